/*
 * Shows and changes the difficulty held by DropBlockDataManager, with no copy of its own. Both
 * buttons go through Choose, which saves first and then calls Refresh to redraw from the saved
 * value. Refresh also runs on enabling, which picks up a value that was changed elsewhere.
 */
namespace Kelvo.Games.Bricks.Drop;

/// <summary>Chooses and saves the difficulty at which a classic game starts: its number over a row of rising bars.</summary>
public sealed class DifficultyPicker : Stack
{
    private const int Most = DropBlockConst.MAX_DIFFICULTY;

    private readonly Stat _textDiff = new("DropBlock.StartSpeed");
    private readonly Button _left;
    private readonly Button _right;
    /// <summary>
    /// Heights start at 24 and grow by 4 a step, so the third bar is 32 high.
    /// </summary>
    private readonly Box[] _bars = [.. Enumerable.Range(0, Most).Select(step => new Box(radius: 10).High(24 + 4 * step))];

    public DifficultyPicker() : base(Axis.Vertical, 10)
    {
        (_left, _right) = (Step("minus", OnLeftButtonClick), Step("plus", OnRightButtonClick));
        this.Filled(Palette.Paper, Metrics.CardRadius).Padded(30).Flexible().With(
            Row(_left, _textDiff, _right),
            Row([.. _bars.Select(bar => bar.Flexible())]).Spaced(10).Aligned(Align.End));
    }

    private static int currentDifficulty => DropBlockDataManager.Instance.GetDifficulty();

    public void OnLeftButtonClick() => Choose(currentDifficulty - 1);

    public void OnRightButtonClick() => Choose(currentDifficulty + 1);

    protected override void OnEnabled() => Refresh();

    private static Button Step(string icon, Action onClick) => IconButton(icon, onClick, 116);

    private void Choose(int difficulty)
    {
        // The clamp holds even where a button is disabled, because DropBlockGameMode calls the two
        // click handlers directly.
        DropBlockDataManager.Instance.SetDifficulty(Math.Clamp(difficulty, 1, Most));
        Refresh();
        _textDiff.Value.Pulse();
    }

    private void Refresh()
    {
        _textDiff.Value.Text = $"{currentDifficulty}";
        (_left.Interactable, _right.Interactable) = (currentDifficulty > 1, currentDifficulty < Most);
        foreach (var (step, bar) in _bars.Index())
        {
            // Steps count from zero, so difficulty 3 colours bars 0, 1 and 2.
            bar.Color = step < currentDifficulty ? Palette.Purple : Palette.Empty;
        }
    }
}
