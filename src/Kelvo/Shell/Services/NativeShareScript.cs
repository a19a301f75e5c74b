namespace Kelvo.Shell;

/// <summary>The block games' way of sharing: a picture sent through the platform's own chooser, one share at a time.</summary>
public sealed class NativeShareScript : Component
{
    private const float PictureSeconds = 0.3f;
    private const float ChooserSeconds = 1;
    private const float HideSeconds = 0.1f;

    private readonly PrintScreen _printScreen = new();
    private bool _isProcessing;

    public NativeShareScript() => CanvasShareObj = UIManager.Instance.tipsFullRoot.Add(new Node(_printScreen).Stretch().Hidden());

    public static NativeShareScript Instance => Scene.Persistent<NativeShareScript>();

    public static string PicPath => Path.Combine(Runtime.Current.DataFolder, ShareManager.PictureName);

    /// <summary>Active while a share runs.</summary>
    public Node CanvasShareObj { get; }

    /// <summary>Shares a small picture of the screen with the logo on it.</summary>
    public void ShareBtnPress() => Share(_printScreen.ShareTexture);

    /// <summary>Shares the whole screen at twice its resolution.</summary>
    public void ShareBtnPress2() =>
        Share(() => ShareManager.Instance.SavePicture(ShareManager.PictureName, ShareManager.Instance.CaptureScreenshot(2)));

    /// <summary>Saves a picture of the screen without sending it anywhere.</summary>
    public void Screenshot()
    {
        CanvasShareObj.Active = true;
        StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Frame;
            yield return Wait.EndOfFrame;
            if (ShareManager.Instance.CaptureAndSaveScreenshot(ShareManager.PictureName) is { } path)
            {
                EngineLog.Error("NativeShare path===" + path);
            }

            After(HideSeconds, HideObj, unscaled: true);
        }
    }

    public void HideObj() => CanvasShareObj.Active = false;

    private void Share(Func<string?> savePicture)
    {
        if (!_isProcessing)
        {
            _isProcessing = true;
            CanvasShareObj.Active = true;
            StartRoutine(ShareSteps(savePicture));
        }
    }

    private IEnumerator<Wait> ShareSteps(Func<string?> savePicture)
    {
        yield return Wait.EndOfFrame;
        var destination = savePicture();
        yield return Wait.UnscaledSeconds(PictureSeconds);
        if (destination is not null && Runtime.Find<INativeActivity>() is { } activity)
        {
            var intent = new SendIntent("image/jpeg", destination, "Can you beat my score? " + Constants.GooglePlayPage);
            activity.StartChooser(intent, "Share your new score");
            yield return Wait.UnscaledSeconds(ChooserSeconds);
        }

        // The player is back from the chooser.
        yield return Wait.Until(() => Runtime.HasFocus);
        HideObj();
        _isProcessing = false;
    }
}
