namespace Kelvo.Framework;

/// <summary>
/// The screen that the adapting components fit themselves to, in pixels. In a window that is the whole canvas, with no
/// cut-outs, however the window is shaped.
/// </summary>
public sealed class ScreenMetrics
{
    public static ScreenMetrics Current => Runtime.Current.Get<ScreenMetrics>();

    public Vector2 Size { get; set; } = Scene.Size;

    /// <summary>How much of the width and of the height lies outside the safe area.</summary>
    public Vector2 CutOuts { get; set; }

    public float Width => Size.X;

    public float Height => Size.Y;

    public Vector2 SafeSize => Size - CutOuts;
}

public static class RatioResolution
{
    /// <summary>The screen's longer side divided by its shorter one.</summary>
    public static float GetResolution()
    {
        var screen = ScreenMetrics.Current;
        return Math.Max(screen.Width, screen.Height) / Math.Min(screen.Width, screen.Height);
    }
}
