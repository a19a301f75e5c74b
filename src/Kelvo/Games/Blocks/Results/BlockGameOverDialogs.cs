using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Hexa;

namespace Kelvo.Games.Blocks;

/// <summary>Ends the game in progress and shows its result. Its argument is a line on why it ended.</summary>
public abstract class BlockGameOverDialog : ResultDialog
{
    private const float AdvertDelay = 0.3f;

    protected abstract BlockGameManager Manager { get; }

    public override void Open(object?[] args)
    {
        base.Open(args);
        ShowReason($"{args.At<object>(0)}");
        var game = Manager.Game;
        Announce(Manager.IsHighScore, AdvertDelay);
        ShowScore(game.Score, Manager.HighScore);
        BlockModes.PostResult(game.Mode, game.Score, game.Line);
        Manager.ClearGameProgress();
    }

    protected override Node Layout() => ResultLayout(OnHomeButtonPressed, OnRetryButtonPressed);

    protected void ShowReason(string reason) => (Subtitle.Text, Subtitle.Active) = (reason, reason != "");

    protected virtual void OnRetryButtonPressed()
    {
        Close();
        BlockModes.Retry(Manager);
    }

    private void OnHomeButtonPressed()
    {
        Close();
        EventCenter.NotifyEvent(eEventType.MenuDialogBack);
    }
}

/// <summary>The result of the 10x10 game or, in the hexagon mode, of that one.</summary>
public sealed class Block1010GameOverDialog : BlockGameOverDialog
{
    protected override BlockGameManager Manager => BlockModes.Manager;

    public override void Open(object?[] args)
    {
        base.Open(args);
        Block1010DataManager.Instance.Block1010ClassicData = "";
    }

    /// <summary>Only the reason is shown; the figures stay those of the game that ended.</summary>
    public void setScore(GameMode mode, int score, int bestScore, string reason) => ShowReason(reason);

    protected override void OnRetryButtonPressed()
    {
        if (Manager is Block1010GameManager)
        {
            Block1010DataManager.Instance.Block1010ClassicData = $"{Block1010GameManager.ChosenMode}";
        }

        base.OnRetryButtonPressed();
    }
}

public sealed class HexaBlockGameOverDialog : BlockGameOverDialog
{
    protected override BlockGameManager Manager => HexaBlockGameManager.Instance;
}
