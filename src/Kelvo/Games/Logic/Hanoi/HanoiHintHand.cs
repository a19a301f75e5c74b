/*
 * Moves a hand image between two towers in an endless loop, pressing at each, from a call to Show
 * until the node is disabled.
 */
namespace Kelvo.Games.Logic.Hanoi;

/// <summary>The hand that taps one tower and then another, over and over.</summary>
public sealed class HanoiHintHand : Image
{
    private const float PressedScale = 0.75f;
    private const float PressSeconds = 0.12f;

    public HanoiHintHand() : base(Art("hand")) => this.Sized(96).Hidden().Pivot = Anchor.Top;

    public void Show(Vector2 screenFrom, Vector2 screenTo)
    {
        // The node needs a parent by now, as positions are set in the parent's space.
        var (from, to) = (Parent!.ToLocal(screenFrom), Parent.ToLocal(screenTo));
        // An earlier loop would go on pulling at the position and scale set next.
        this.KillTweens();
        (Position, Scale, Active) = (from, Vector2.One, true);
        // One round takes 2.08 seconds and ends at the first tower in full size, so it repeats
        // without a jump.
        var loop = this.Sequence();
        Press(loop.Pause(0.4f)).Append(this.MoveTo(to, 0.5f).Eased(Ease.InOutQuad));
        Press(loop.Pause(0.3f)).Append(this.MoveTo(from, 0.4f).Eased(Ease.InOutQuad));
        loop.Loop();
    }

    protected override void OnDisabled() => this.KillTweens();

    private Sequence Press(Sequence loop) =>
        loop.Append(this.ScaleTo(PressedScale, PressSeconds)).Append(this.ScaleTo(1, PressSeconds));
}
