using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Falling;
using Kelvo.Games.Blocks.Hexa;
using Kelvo.Games.Blocks.Zinnia;

namespace Kelvo.Games.Blocks;

/// <summary>What the panels that serve every block game ask of whichever one is being played.</summary>
public static class BlockModes
{
    /// <summary>The hexagon game in its mode, and the 10x10 game in any other.</summary>
    public static BlockGameManager Manager =>
        PlayerData.GameMode == GameMode.hexa ? HexaBlockGameManager.Instance : Block1010GameManager.Instance;

    /// <summary>Stores the 10x10 or hexagon game if one is on show. It is the game itself that is stored, never a copy.</summary>
    public static void SaveGameData()
    {
        if (UIManager.Instance.HasOpenUI(ScreenOf(Manager)) && PlayerData.GameMode != GameMode.zinnia)
        {
            Manager.SaveGameData();
        }
    }

    /// <summary>Starts a new game and brings its screen to the front.</summary>
    public static void Retry(BlockGameManager manager)
    {
        manager.RestartGame();
        UIManager.Instance.OpenUI(ScreenOf(manager));
    }

    /// <param name="blockGame">The game to take back a move in, unless the mode has a revive of its own.</param>
    public static void Revive(BlockGameManager blockGame)
    {
        switch (PlayerData.GameMode)
        {
            case GameMode.zinnia:
                ZinniaGameManager.Instance.Revive();
                break;
            case GameMode.falling:
                UIGameFalling.Instance.ContinueLevelStart();
                UIManager.Instance.OpenUI(UIID.InGameUI);
                break;
            default:
                blockGame.ProcessUndo();
                break;
        }
    }

    public static void GameOver()
    {
        if (PlayerData.GameMode == GameMode.zinnia)
        {
            ZinniaGameManager.Instance.GameOver();
        }
        else if (PlayerData.GameMode != GameMode.falling)
        {
            Manager.GameOver();
        }
    }

    /// <summary>Hands a score to the profile, and grants the experience for it.</summary>
    public static void PostResult(GameMode mode, int score, int lines)
    {
        var player = PlayerInfo.Instance;
        player.SubmitScoreToLeadBoard(mode, score, lines);
        player.UserExp += player.GetExpByScore(mode, score);
    }

    /// <summary>Slides a dialog out and the home screen in. The game under the dialog stores itself and leaves too.</summary>
    public static void LeaveForHome(this BaseUI dialog)
    {
        EventCenter.NotifyEvent(eEventType.MenuDialogBack);
        dialog.GoBack(UIID.HomeUI);
    }

    private static UIID ScreenOf(BlockGameManager manager) =>
        manager is HexaBlockGameManager ? UIID.HexaBlockGameUI : UIID.Block1010GameUI;
}
