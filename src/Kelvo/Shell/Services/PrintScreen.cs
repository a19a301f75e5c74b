namespace Kelvo.Shell;

/// <summary>Makes the small share picture: the screen under a logo that only the picture ever shows.</summary>
public sealed class PrintScreen : Node
{
    private const int PictureWidth = 300;
    private const int PictureHeight = 540;

    private readonly Node _logoObj1 = Logo().Pin(Anchor.Bottom, y: Metrics.Margin);

    // Falling blocks pile up at the bottom, so there the logo stands at the top.
    private readonly Node _logoObj2 = Logo().Pin(Anchor.Top, y: Metrics.Margin).Hidden();

    public PrintScreen() => this.Stretch().Hidden().With(_logoObj1, _logoObj2);

    public static PrintScreen Instance => NativeShareScript.Instance.CanvasShareObj.Children.OfType<PrintScreen>().Single();

    /// <summary>Makes and saves the picture. Returns its path, or null when it could not be written.</summary>
    public string? ShareTexture()
    {
        SetUI(true);
        var png = Runtime.Renderer.CapturePng(PictureWidth, PictureHeight);
        SetUI(false);
        var path = ShareManager.Instance.SavePicture(ShareManager.PictureName, png);
        if (path is not null)
        {
            EngineLog.Error("save path1===" + path);
        }

        return path;
    }

    public void SetUI(bool show) => Active = show;

    public void SetLogo(bool isShow)
    {
        var isFalling = PlayerData.GameMode == GameMode.falling;
        _logoObj1.Active = isShow && !isFalling;
        _logoObj2.Active = isShow && isFalling;
    }

    private static Stack Logo() =>
        Cluster(Picture("logo", 120), Title("App.Name")).Spaced(24).AsCard().Padded(new Insets(36, 24));
}
