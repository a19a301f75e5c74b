namespace Kelvo.Framework;

/// <summary>Scales its node from the size it was designed at to the screen's.</summary>
public sealed class CanvasScaler(Vector2 referenceSize) : Component
{
    /// <summary>0 matches the screen's width and 1 its height.</summary>
    public float MatchWidthOrHeight { get; set; }

    protected override double IdleFor => 0;

    protected override void OnLateFrame()
    {
        var fit = ScreenMetrics.Current.Size / referenceSize;
        Node.Scale = new Vector2(float.Lerp(fit.X, fit.Y, MatchWidthOrHeight));
    }
}

/// <summary>Makes its node's <see cref="CanvasScaler"/> match the width of a screen at least twice as high as wide.</summary>
public sealed class ScreenSetting : Component
{
    protected override void OnCreated()
    {
        var screen = ScreenMetrics.Current;
        Node.GetComponent<CanvasScaler>()?.MatchWidthOrHeight = screen.Height < 2 * screen.Width ? 1 : 0;
    }
}
