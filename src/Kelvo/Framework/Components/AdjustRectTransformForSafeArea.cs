namespace Kelvo.Framework;

/// <summary>Stretches its node over the parent, clear of the screen's cut-outs and of a banner advert.</summary>
public sealed class AdjustRectTransformForSafeArea : Component
{
    private float _widthSafe;
    private float _heightSafe;
    private float _bannerHeight;
    private Vector2 _offSetMax;
    private Vector2 _offSetMin;

    public bool AdjustForBannerAd { get; init; }

    public float BannerHeightMobile { get; init; }

    public float BannerHeightTable { get; init; }

    /// <summary>Screen pixels to one canvas unit.</summary>
    public float Ratio { get; init; } = 1;

    /// <summary>A screen no longer than this, in widths, is a tablet's.</summary>
    public float RatioTablet { get; init; } = 1.5f;

    /// <summary>Extra insets on an ordinary phone, for each unit of its aspect ratio: X at the top, Y at the bottom.</summary>
    public Vector2 AddScreenNormal { get; init; }

    /// <summary>Extra insets on a phone at least twice as long as wide.</summary>
    public Vector2 AddScreenRatioLarge2 { get; init; }

    public Vector2 AddScreenRatioTablet { get; init; }

    /// <summary>From the parent's upper right corner to the node's.</summary>
    public Vector2 OriginOffSetMax { get; init; }

    /// <summary>From the parent's lower left corner to the node's.</summary>
    public Vector2 OriginOffSetMin { get; init; }

    public Vector2 AddOffSetMaxTablet { get; init; }

    public Vector2 AddOffSetMinTablet { get; init; }

    protected override void OnStart()
    {
        var screen = ScreenMetrics.Current;
        var hidden = (int)Math.Max(screen.Width, screen.Height) - (int)Math.Max(screen.SafeSize.X, screen.SafeSize.Y);
        var shape = RatioResolution.GetResolution();
        var isTablet = shape <= RatioTablet;
        var extra = isTablet ? AddScreenRatioTablet : shape >= 2 ? AddScreenRatioLarge2 : shape * AddScreenNormal;
        _widthSafe = hidden + extra.X;
        _heightSafe = hidden + extra.Y;
        _bannerHeight = !AdjustForBannerAd ? 0 : isTablet ? BannerHeightTable : BannerHeightMobile;
        _offSetMax = OriginOffSetMax + (isTablet ? AddOffSetMaxTablet : Vector2.Zero);
        _offSetMin = OriginOffSetMin + (isTablet ? AddOffSetMinTablet : Vector2.Zero);

        EngineLog.Info($"Width : {screen.Width} - Height: {screen.Height}");
        EngineLog.Info($"Safe Area Width : {screen.SafeSize.X} - Height: {screen.SafeSize.Y}");
        EngineLog.Info($"Width Screen Safe : {hidden},Height Screen Safe : {hidden}   ");
    }

    protected override void OnFrame()
    {
        var (far, near) = (_widthSafe / Ratio, _heightSafe / Ratio);
        var screen = ScreenMetrics.Current;
        Node.Stretch(screen.Width <= screen.Height
            ? new Insets(Left: _offSetMin.X, Top: far, Right: -_offSetMax.X, Bottom: near + _bannerHeight)
            : new Insets(Left: near, Top: -_offSetMax.Y, Right: far, Bottom: _offSetMin.Y + _bannerHeight));
    }
}
