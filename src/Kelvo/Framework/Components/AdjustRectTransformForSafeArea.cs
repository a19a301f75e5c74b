namespace Kelvo.Framework;

/// <summary>Stretches its node over the parent, clear of the screen's cut-outs and of a banner advert.</summary>
public sealed class AdjustRectTransformForSafeArea : Component
{
    private float _widthSafe;
    private float _heightSafe;
    private float _bannerHeight;
    private Vector2 _offSetMax;
    private Vector2 _offSetMin;

    public bool adjustForBannerAd { get; init; }

    public float bannerHeightMobile { get; init; }

    public float bannerHeightTable { get; init; }

    /// <summary>Screen pixels to one canvas unit.</summary>
    public float ratio { get; init; } = 1;

    /// <summary>A screen no longer than this, in widths, is a tablet's.</summary>
    public float ratioTablet { get; init; } = 1.5f;

    /// <summary>On an ordinary phone, for each unit of its aspect ratio. "Width" adds at the top, "height" below.</summary>
    public float addWidthScreenNormal { get; init; }

    public float addHeightScreenNormal { get; init; }

    /// <summary>On a phone at least twice as long as wide.</summary>
    public float addWidthScreenRatioLarge2 { get; init; }

    public float addHeightcreenRatioLarge2 { get; init; }

    public float addWidthScreenRatioTablet { get; init; }

    public float addHeightcreenRatioTablet { get; init; }

    /// <summary>From the parent's upper right corner to the node's.</summary>
    public Vector2 originOffSetMax { get; init; }

    /// <summary>From the parent's lower left corner to the node's.</summary>
    public Vector2 originOffSetMin { get; init; }

    public Vector2 addOffSetMaxTablet { get; init; }

    public Vector2 addOffSetMinTablet { get; init; }

    protected override void OnStart()
    {
        var screen = ScreenMetrics.Current;
        var hidden = (int)Math.Max(screen.Width, screen.Height) - (int)Math.Max(screen.SafeSize.X, screen.SafeSize.Y);
        var shape = RatioResolution.GetResolution();
        var isTablet = shape <= ratioTablet;
        var (top, bottom) = isTablet ? (addWidthScreenRatioTablet, addHeightcreenRatioTablet)
            : shape >= 2 ? (addWidthScreenRatioLarge2, addHeightcreenRatioLarge2)
            : (shape * addWidthScreenNormal, shape * addHeightScreenNormal);
        _widthSafe = hidden + top;
        _heightSafe = hidden + bottom;
        _bannerHeight = !adjustForBannerAd ? 0 : isTablet ? bannerHeightTable : bannerHeightMobile;
        _offSetMax = originOffSetMax + (isTablet ? addOffSetMaxTablet : Vector2.Zero);
        _offSetMin = originOffSetMin + (isTablet ? addOffSetMinTablet : Vector2.Zero);

        EngineLog.Info($"Width : {screen.Width} - Height: {screen.Height}");
        EngineLog.Info($"Safe Area Width : {screen.SafeSize.X} - Height: {screen.SafeSize.Y}");
        EngineLog.Info($"Width Screen Safe : {hidden},Height Screen Safe : {hidden}   ");
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        var (far, near) = (_widthSafe / ratio, _heightSafe / ratio);
        var screen = ScreenMetrics.Current;
        Node.Stretch(screen.Width <= screen.Height
            ? new Insets(Left: _offSetMin.X, Top: far, Right: -_offSetMax.X, Bottom: near + _bannerHeight)
            : new Insets(Left: near, Top: -_offSetMax.Y, Right: far, Bottom: _offSetMin.Y + _bannerHeight));
    }
}
