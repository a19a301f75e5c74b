/*
 * Shows the score, lines and level of a finished block game and leads on to home, a replay, a
 * rating link or the themes. The game mode decides where the figures come from and which game the
 * home and replay buttons restart. UpdateUI is the separate step that raises Zinnia's best score
 * and posts the result.
 */
using Kelvo.Games.Blocks.Falling;

namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>The result of Zinnia or, in any other mode, of the falling-block model.</summary>
public sealed class ZinniaGameOverDialog : ResultDialog
{
    private static ZinniaDataManager Data => ZinniaDataManager.Instance;

    private static UIGameFalling Falling => UIGameFalling.Instance;

    /// <summary>
    /// Read afresh at each use, so ShowResult and PostResult take the counters as they stand at
    /// that moment.
    /// </summary>
    private static (int Score, int Lines, int Level) Result => PlayerData.GameMode == GameMode.zinnia
        ? (Data.curScore, Data.curLine, Data.Level)
        : (Falling.Score, Falling.Line, Falling.CurrentLevel.level.level);

    public override void Open(object?[] args)
    {
        base.Open(args);
        // Close clears this flag, so a new best is announced only if the flag was set before the
        // dialog opened.
        Announce(Data.IsHighScore, advertDelay: 0);
        ShowResult();
    }

    public override void Close()
    {
        Data.IsHighScore = false;
        base.Close();
    }

    /// <summary>Counts the result for the best score and for experience, which opening the dialog does not.</summary>
    public void UpdateUI()
    {
        if (PlayerData.GameMode == GameMode.zinnia)
        {
            // A score equal to the best changes neither the best nor the flag.
            Data.RaiseHighScore(Data.curScore);
        }

        ShowResult();
        BlockModes.PostResult(PlayerData.GameMode, Result.Score, Result.Lines);
    }

    protected override Node Layout() =>
        ResultLayout(OnHomeButtomClick, OnReplayButtomClick,
            SquareButton("star", "Rate.Yes", OnRateButtonClick).Shown(ChannelManager.Instance.ShowRate),
            SquareButton("palette", "Theme.Title", OnThemeBtnClick));

    protected override void OnStart() => Log.Info("ZinniaGameOverDialog started");

    protected override void OnShareButtonPressed()
    {
        EngineLog.Error("Sharing a Zinnia result");
        base.OnShareButtonPressed();
    }

    private static void OnRateButtonClick() => Links.Open(ChannelManager.Instance.RatGames);

    private static void OnThemeBtnClick() => UIManager.Instance.OpenUI(UIID.ThemeUI);

    private void ShowResult()
    {
        Subtitle.Localize("Common.LevelNumber", Result.Level);
        // The stored best may still be behind this result, so the larger one is shown: 3000 points
        // over a stored 2500 give 3000 for both.
        ShowScore(Result.Score, Math.Max(Result.Score, PlayerDataManager.GetHighScoreByMode(PlayerData.GameMode)));
    }

    private void OnHomeButtomClick()
    {
        if (PlayerData.GameMode == GameMode.falling)
        {
            Falling.Restart();
            // Saved after the restart, so that the finished run is not what gets stored.
            BlockModes.SaveGameData();
        }
        else
        {
            ZinniaGameManager.Instance.Restart();
        }

        this.LeaveForHome();
    }

    private void OnReplayButtomClick()
    {
        // Closing first clears the high-score flag before the next run begins.
        Close();
        if (PlayerData.GameMode == GameMode.falling)
        {
            Falling.Restart();
            UIManager.Instance.OpenUI(UIID.InGameUI);
        }
        else
        {
            ZinniaGameManager.Instance.Restart();
            ZinniaGameManager.Instance.StarGame();
        }
    }
}
