using Kelvo.Games.Blocks.Hexa;

namespace Kelvo.Games.Blocks;

/// <summary>Stores the hexagon game and offers to go on, start again or leave.</summary>
public sealed class HexaBlockPauseDialog : BaseUI
{
    public override void Open(object?[] args)
    {
        base.Open(args);
        BlockModes.SaveGameData();
    }

    /// <summary>Unlike other panels, it does not raise <see cref="BaseUI.OnShow"/>.</summary>
    public override void OnActivate()
    {
    }

    protected override Node Layout() =>
        DialogFrame("Blocks.Paused", onDismiss: Close,
            PrimaryButton("Common.Continue", Close, "play"),
            Row(QuietButton("Common.Home", this.LeaveForHome, "home"), QuietButton("Common.Retry", OnRestart, "retry")));

    private void OnRestart()
    {
        Close();
        BlockModes.Retry(HexaBlockGameManager.Instance);
    }
}
