using SDL;

namespace Kelvo.Desktop;

/// <summary>
/// Draws into the window one way until that way gives up, and from then on another, beginning with the frame in which
/// the first gave up, so that the window is never left unpainted.
/// </summary>
internal sealed class FallbackPresenter(IPresenter first, Func<IPresenter> fallback) : IPresenter
{
    private IPresenter _current = first;
    private bool _fellBack;

    public string Name => _current.Name;

    /// <summary>Draws one way until that gives up, and from then on on the window's plain surface.</summary>
    public static unsafe FallbackPresenter ToSurface(IPresenter first, SDL_Window* window) =>
        new(first, () => new SurfacePresenter(window));

    public bool Present(Renderer renderer, bool whole)
    {
        if (_current.Present(renderer, whole) || _fellBack)
        {
            return true;
        }

        var refused = _current.Name;
        _current.Dispose();
        (_current, _fellBack) = (fallback(), true);
        EngineLog.Warning($"Drawing with {_current.Name} from now on: {refused} can no longer draw into the window.");
        return _current.Present(renderer, whole: true);
    }

    public void LetGoOfHidden() => _current.LetGoOfHidden();

    public void Dispose() => _current.Dispose();
}
