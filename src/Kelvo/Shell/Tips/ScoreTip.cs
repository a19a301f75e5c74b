namespace Kelvo.Shell;

/// <summary>Points or praise, rising from where they were earned. Its white pill keeps it readable over any board.</summary>
public sealed class ScoreTip() : RisingTextTip(
    Cluster().AsCard(Box.Round).Padded(new Insets(28, 4)),
    Figure(TextStyles.Heavy(56, Palette.Orange.Lip())))
{
    protected override double IdleFor => 0;

    protected override void OnLateFrame()
    {
        // It belongs to the board, so it must not float over a dialog that covers the board.
        if (UIManager.Instance.CurrentScreen is { IsDialog: true, IsLeaving: false })
        {
            Return();
        }
    }
}
