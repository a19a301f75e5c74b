namespace Kelvo.Games.Bricks.Slide;

/// <summary>A few words on a coloured pill that pops up over the well, rises and is gone. Placed from the lower left.</summary>
public sealed class FloatingTip : Stack
{
    private readonly Label _words = Figure(TextStyles.Heavy(40, Color.White));

    public FloatingTip(Color color) : base(Axis.Horizontal)
    {
        this.Filled(color, Round).Padded(new Insets(26, 4)).With(_words).Pin(Anchor.BottomLeft).Hidden();
        (Pivot, Border, BorderColor) = (Anchor.Center, 3, Color.White);
    }

    public void Show(string text, Vector2 at, float rise, float seconds)
    {
        this.KillTweens();
        (_words.Text, Position, Active) = (text, at, true);
        this.PopIn();
        this.MoveYTo(at.Y + rise, seconds).Then(() => Active = false);
    }
}
