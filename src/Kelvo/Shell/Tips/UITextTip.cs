namespace Kelvo.Shell;

/// <summary>The toast, always in the middle of the screen. All toasts have one size, so a later one covers an earlier.</summary>
public sealed class UITextTip() : RisingTextTip(
    new Box(Palette.Ink, Metrics.CardRadius).Sized(820, 150),
    Body().Colored(Color.White).Sized(750, 120))
{
    public override void Show(Vector2 position, object? args)
    {
        base.Show(position, args);
        Position = Vector2.Zero;
    }
}
