/*
 * Turns a tween's linear progress into eased progress. At picks a formula by enum value, and most
 * Out and InOut forms call back into it with mirrored time, so changing an In curve changes them
 * too. Back and elastic results can leave the range 0 to 1.
 */
namespace Kelvo.Engine;

public enum Ease
{
    Linear,
    InQuad,
    OutQuad,
    InOutQuad,
    InCubic,
    OutCubic,
    InOutCubic,
    InSine,
    OutSine,
    InOutSine,
    InOutCirc,
    OutExpo,
    InBack,
    OutBack,
    OutElastic,
    OutBounce,
}

/// <summary>The curves behind <see cref="Ease"/>; each runs from 0 at 0 to 1 at 1.</summary>
public static class Easing
{
    /// <summary>
    /// Makes InBack dip to about -0.1 near t = 0.42.
    /// </summary>
    private const float Overshoot = 1.70158f;

    /// <summary>
    /// The end cases come first because OutExpo's formula reaches only about 0.999 at 1, while
    /// ValueTween applies its exact target only at 1. Linear falls to the last arm.
    /// </summary>
    public static float At(this Ease ease, float t) => ease switch
    {
        _ when t <= 0 => 0,
        _ when t >= 1 => 1,
        Ease.InQuad => t * t,
        Ease.OutQuad => Out(Ease.InQuad, t),
        Ease.InOutQuad => InOut(Ease.InQuad, t),
        Ease.InCubic => t * t * t,
        Ease.OutCubic => Out(Ease.InCubic, t),
        Ease.InOutCubic => InOut(Ease.InCubic, t),
        Ease.InSine => 1 - MathF.Cos(t * MathF.PI / 2),
        Ease.OutSine => Out(Ease.InSine, t),
        Ease.InOutSine => InOut(Ease.InSine, t),
        Ease.InOutCirc => t < 0.5f ? Circle(2 * t) / 2 : 1 - Circle(2 - 2 * t) / 2,
        Ease.OutExpo => 1 - MathF.Pow(2, -10 * t),
        Ease.InBack => t * t * ((Overshoot + 1) * t - Overshoot),
        Ease.OutBack => Out(Ease.InBack, t),
        Ease.OutElastic => 1 - MathF.Pow(2, -10 * t) * MathF.Cos(t * MathF.Tau / 0.3f),
        Ease.OutBounce => Bounce(t),
        _ => t,
    };

    private static float Out(Ease easeIn, float t) => 1 - easeIn.At(1 - t);

    /// <summary>
    /// With InQuad, 0.75 gives 1 - 0.25 / 2 = 0.875.
    /// </summary>
    private static float InOut(Ease easeIn, float t) => t < 0.5f ? easeIn.At(2 * t) / 2 : 1 - easeIn.At(2 - 2 * t) / 2;

    private static float Circle(float t) => 1 - MathF.Sqrt(1 - t * t);

    // A fall and three hops, each half as long and a quarter as high as the one before.
    private static float Bounce(float t)
    {
        var time = t * 2.75f;
        var (apex, height) = time switch
        {
            < 1 => (0f, 1f),
            < 2 => (1.5f, 1 / 4f),
            < 2.5f => (2.25f, 1 / 16f),
            _ => (2.625f, 1 / 64f),
        };
        // Each height is its hop's half-width squared, so neighbouring arcs meet at 1.
        return 1 - height + (time - apex) * (time - apex);
    }
}
