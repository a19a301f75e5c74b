namespace Kelvo.Kit;

/// <summary>The hammer item at work. Keep one over a board; it shows itself only while it swings.</summary>
public sealed class CleanBlock : Node
{
    /// <summary>From the start of a swing to the blow.</summary>
    public const float SwingSeconds = 0.3f;

    private const float RaisedDegrees = -20;
    private const float StruckDegrees = 78;
    private const float LingerSeconds = 0.1f;
    private const float FadeSeconds = 0.15f;

    // Places in the hammer's picture, as fractions of its size.
    private static readonly Vector2 Grip = new(0.18f, 0.14f);
    private static readonly Vector2 Face = new(0.42f, 0.88f);

    private readonly Image _hammer;

    public CleanBlock(float size = 190)
    {
        _hammer = Add(Picture("item_hammer", size));
        _hammer.Pivot = Grip;
        var struck = Matrix3x2.CreateRotation(float.DegreesToRadians(StruckDegrees));
        _hammer.Position = -Vector2.Transform((Face - Grip) * size, struck);
        this.At(0, 0).Hidden();
    }

    /// <summary>Swings at a point given from the parent's centre. Hiding the node calls off the blow.</summary>
    public void PlayAnimation(Vector2 target, Action? onBlow = null)
    {
        this.KillTweens(complete: true);
        (Position, Alpha, Active, _hammer.Rotation) = (target, 1, true, 0);
        BringToFront();

        // The handle points away from the nearer edge of the window.
        Scale = new Vector2(ScreenPosition.X > Scene.Width / 2 ? -1 : 1, 1);
        this.Sequence()
            .Append(_hammer.RotateTo(RaisedDegrees, SwingSeconds / 2))
            .Append(_hammer.RotateTo(StruckDegrees, SwingSeconds / 2).Eased(Ease.InCubic).Then(onBlow))
            .Append(this.FadeTo(0, FadeSeconds).Delayed(LingerSeconds))
            .Then(() => Active = false);
    }

    protected override void OnDisabled() => this.KillTweens();
}
