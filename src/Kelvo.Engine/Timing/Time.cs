namespace Kelvo.Engine;

/// <summary>
/// The frame clocks of the current runtime, in seconds. Scaled time stands still at a <see cref="Scale"/> of 0.
/// </summary>
public static class Time
{
    public const float FixedDelta = 0.02f;

    public static float Scale
    {
        get => Clocks.Scale;
        set => Clocks.Scale = value;
    }

    public static float Delta => Clocks.Delta;

    public static float UnscaledDelta => Clocks.UnscaledDelta;

    public static double Now => Clocks.Now;

    public static double UnscaledNow => Clocks.UnscaledNow;

    public static long Frame => Clocks.Frame;

    /// <summary>How far this frame lies between the last fixed step (0) and the next (1), for smooth drawing.</summary>
    public static float FixedBlend => Clocks.FixedDebt / FixedDelta;

    private static FrameClock Clocks => Runtime.Current.Clocks;
}

internal sealed class FrameClock
{
    // A longer gap is a stall (a suspend, a dragged window), and the game must not play on through it.
    private const float LongestFrame = 0.25f;
    private const float FrameAfterStall = 1 / 60f;

    public float Scale { get; set; } = 1;

    public float Delta { get; private set; }

    public float UnscaledDelta { get; private set; }

    public double Now { get; private set; }

    public double UnscaledNow { get; private set; }

    public long Frame { get; private set; }

    public float FixedDebt { get; private set; }

    /// <param name="afterRest">
    /// The gap was a rest in which nothing moved and nothing was due before its end: the clocks pass all of it, however
    /// long, for what waits on them, and the frame itself stands for one frame, as for what a tap at its end starts.
    /// </param>
    public void Advance(float seconds, bool afterRest = false)
    {
        var gap = Math.Max(seconds, 0);
        UnscaledDelta = gap > LongestFrame || (afterRest && gap > FrameAfterStall) ? FrameAfterStall : gap;
        Delta = UnscaledDelta * Scale;
        var passed = afterRest ? gap : UnscaledDelta;
        UnscaledNow += passed;
        Now += passed * Scale;
        FixedDebt += Delta;
        Frame++;
    }

    public bool TakeFixedStep()
    {
        if (FixedDebt < Time.FixedDelta)
        {
            return false;
        }

        FixedDebt -= Time.FixedDelta;
        return true;
    }
}
