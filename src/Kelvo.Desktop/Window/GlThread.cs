using System.Runtime.ExceptionServices;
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
    private readonly SemaphoreSlim _posted = new(0);
    private readonly ManualResetEventSlim _idle = new(true);
    private readonly Thread _thread;
    private Action? _job;
    private ExceptionDispatchInfo? _fault;

    /// <summary>Takes the context, current on the calling thread, to a thread of its own.</summary>
    public GlThread(SDL_Window* window, SDL_GLContextState* context)
    {
        (_window, _context) = ((nint)window, (nint)context);
        SDL_GL_MakeCurrent(window, null);
        _thread = new Thread(Serve) { IsBackground = true, Name = "OpenGL" };
        _thread.Start();
        Run(() => HoldsContext = SDL_GL_MakeCurrent((SDL_Window*)_window, (SDL_GLContextState*)_context));
    }

    /// <summary>Whether the context could be made current on the thread; if not, jobs run with none.</summary>
    public bool HoldsContext { get; private set; }

    /// <summary>Starts a job once the one before is done.</summary>
    public void Post(Action job)
    {
        Wait();
        _idle.Reset();
        _job = job;
        _posted.Release();
    }

    /// <summary>Runs a job and waits for it.</summary>
    public void Run(Action job)
    {
        Post(job);
        Wait();
    }

    /// <summary>Waits for the last job, and throws what it threw.</summary>
    public void Wait()
    {
        _idle.Wait();
        if (_fault is { } fault)
        {
            _fault = null;
            fault.Throw();
        }
    }

    /// <summary>Ends the thread, which lets go of the context, and makes it current on the calling thread again.</summary>
    public void Dispose()
    {
        _idle.Wait();
        _idle.Reset();
        _job = null;
        _posted.Release();
        _thread.Join();
        SDL_GL_MakeCurrent((SDL_Window*)_window, (SDL_GLContextState*)_context);
        _posted.Dispose();
        _idle.Dispose();
    }

    private void Serve()
    {
        while (true)
        {
            _posted.Wait();
            if (_job is not { } job)
            {
                SDL_GL_MakeCurrent((SDL_Window*)_window, null);
                return;
            }

            try
            {
                job();
            }
            catch (Exception e)
            {
                _fault = ExceptionDispatchInfo.Capture(e);
            }

            _idle.Set();
        }
    }
}
