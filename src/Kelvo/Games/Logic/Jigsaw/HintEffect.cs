namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>Makes its node breathe, so that a hint is not taken for a piece.</summary>
public sealed class HintEffect : Component
{
    private const float Faintest = 0.2f;
    private const float Strongest = 0.65f;
    private const double Seconds = 0.6;

    protected override double IdleFor => 0;

    protected override void OnFrame() =>
        Node.Alpha = float.Lerp(Strongest, Faintest, (float)Math.Abs(Time.Now / Seconds % 2 - 1));
}
