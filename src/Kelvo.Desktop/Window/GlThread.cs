using SDL;
using static SDL.SDL3;

namespace Kelvo.Desktop;

/// <summary>
/// A thread that holds an OpenGL context current and runs one job on it at a time, so that a frame need not wait for
/// what the context does after it: each job waits for the one before, and so does <see cref="Wait"/>.
/// </summary>
internal sealed unsafe class GlThread : IDisposable
{
    private readonly nint _window;
    private readonly nint _context;
    private readonly JobThread _thread;

    /// <summary>Takes the context, current on the calling thread, to a thread of its own.</summary>
    public GlThread(SDL_Window* window, SDL_GLContextState* context)
    {
        (_window, _context) = ((nint)window, (nint)context);
        SDL_GL_MakeCurrent(window, null);
        _thread = new JobThread("OpenGL", atEnd: () => SDL_GL_MakeCurrent((SDL_Window*)_window, null));
        Run(() => HoldsContext = SDL_GL_MakeCurrent((SDL_Window*)_window, (SDL_GLContextState*)_context));
    }

    /// <summary>Whether the context could be made current on the thread; if not, jobs run with none.</summary>
    public bool HoldsContext { get; private set; }

    /// <inheritdoc cref="JobThread.Post"/>
    public void Post(Action job) => _thread.Post(job);

    /// <inheritdoc cref="JobThread.Run"/>
    public void Run(Action job) => _thread.Run(job);

    /// <inheritdoc cref="JobThread.Wait"/>
    public void Wait() => _thread.Wait();

    /// <summary>Ends the thread, which lets go of the context, and makes it current on the calling thread again.</summary>
    public void Dispose()
    {
        _thread.Dispose();
        SDL_GL_MakeCurrent((SDL_Window*)_window, (SDL_GLContextState*)_context);
    }
}
