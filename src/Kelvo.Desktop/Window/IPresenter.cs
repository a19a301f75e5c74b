namespace Kelvo.Desktop;

/// <summary>A way of getting the engine's picture into the window.</summary>
internal interface IPresenter : IDisposable
{
    /// <summary>For the log.</summary>
    string Name { get; }

    /// <summary>Shows what the renderer last recorded. <paramref name="whole"/> says that the window lost its contents.</summary>
    /// <returns>False if it can no longer draw into the window, and drew nothing: another way has to take over.</returns>
    bool Present(Renderer renderer, bool whole);

    /// <summary>Lets go of what it keeps of pictures that the last frame did not show; they are made again when shown.</summary>
    void LetGoOfHidden();
}
