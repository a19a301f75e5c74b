namespace Kelvo.Services;

/// <summary>Shares a text with a picture of the screen through the plug-in.</summary>
public sealed class ShareManager : Singleton<ShareManager>
{
    /// <summary>The one file in the data folder that every share overwrites.</summary>
    public const string PictureName = "screenshot.png";

    private const float ShareDelay = 0.1f;

    public void Share(string title, string content)
    {
        Log.Info($"ShareManager Share {title} {content}");
        if (CaptureAndSaveScreenshot(PictureName) is { } imagePath)
        {
            Delay.Call(ShareDelay, () => SdkShare(title, content, imagePath), unscaled: true);
        }
    }

    /// <summary>
    /// The screen as a PNG, at the canvas's own size times <paramref name="scale"/>, whatever the window's size.
    /// </summary>
    public byte[] CaptureScreenshot(int scale = 1) =>
        Runtime.Current.Renderer.CapturePng((int)Scene.Width * scale, (int)Scene.Height * scale);

    /// <summary>Returns the picture's path, or null when it could not be written.</summary>
    public string? CaptureAndSaveScreenshot(string fileName) => SavePicture(fileName, CaptureScreenshot());

    /// <summary>
    /// Writes a picture into the data folder and returns its path; a failure is told to the player and gives null.
    /// </summary>
    public string? SavePicture(string fileName, byte[] png)
    {
        var path = Path.Combine(Runtime.Current.DataFolder, fileName);
        try
        {
            AtomicFile.Write(path, png);
            return path;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The picture {path} could not be saved: {e.Message}");
            UIManager.Instance.OpenTip(Localization.GetString("Share.Failed"));
            return null;
        }
    }

    public void SdkShare(string title, string content, string imagePath) =>
        KelvoSdkManager.Instance.ShareGame(title, content, imagePath);
}
