namespace Kelvo.Engine;

/// <summary>What the app asks of the desktop around its window.</summary>
public interface IPlatform
{
    string Clipboard { get; set; }

    void OpenUrl(string url);

    /// <summary>Starts sending text and composition events for a field at the given place on the screen.</summary>
    void StartTextInput(Rect screenArea);

    void StopTextInput();
}

/// <summary>A platform with no desktop, which remembers what it was asked.</summary>
public sealed class HeadlessPlatform : IPlatform
{
    public string Clipboard { get; set; } = "";

    public List<string> OpenedUrls { get; } = [];

    public bool TakesText { get; private set; }

    public void OpenUrl(string url) => OpenedUrls.Add(url);

    public void StartTextInput(Rect screenArea) => TakesText = true;

    public void StopTextInput() => TakesText = false;
}
