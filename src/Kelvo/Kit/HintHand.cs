/*
 * Loops a tap or a drag until it is hidden or another move is shown. Both start in Begin, which
 * resets the picture and makes it active, and Hide only turns it off, leaving OnDisabled to end
 * the tweens.
 */
namespace Kelvo.Kit;

/// <summary>The hand that shows a move over and over. Points are its fingertip's, from its parent's centre.</summary>
public sealed class HintHand : Image
{
    private const float PressedScale = 0.86f;

    public HintHand(float size = 150) : base(Art("hand"))
    {
        this.Sized(size).At(0, 0).Hidden();
        Pivot = Anchor.Top;
    }

    public void ShowTap(Vector2 at)
    {
        Begin(at);
        this.ScaleTo(PressedScale, 0.4f).Eased(Ease.InOutSine).PingPong().Unscaled();
    }

    public void ShowDrag(Vector2 from, Vector2 to, float seconds = 0.9f)
    {
        Begin(from);
        // The opening call undoes the last round, which ended faded out at the far point. By
        // default a round takes 0.25 + 0.9 + 0.15 + 0.25 + 0.15 = 1.7 seconds.
        this.Sequence()
            .Call(() => (Position, Scale, Alpha) = (from, Vector2.One, 1))
            .Append(this.ScaleTo(PressedScale, 0.25f))
            .Append(this.MoveTo(to, seconds).Eased(Ease.InOutSine))
            .Append(this.FadeTo(0, 0.25f).Delayed(0.15f))
            .Pause(0.15f)
            .Loop()
            .Unscaled();
    }

    public void Hide() => Active = false;

    protected override void OnDisabled() => this.KillTweens();

    private void Begin(Vector2 at)
    {
        // Without this, an earlier loop would go on moving the hand against the new one.
        this.KillTweens();
        (Position, Scale, Alpha, Active) = (at, Vector2.One, 1, true);
        BringToFront();
    }
}
