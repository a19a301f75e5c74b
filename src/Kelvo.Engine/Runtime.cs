using System.Collections.Concurrent;

namespace Kelvo.Engine;

/// <summary>
/// One running app: its scene, clocks, random source, input and every single instance. A runtime becomes
/// <see cref="Current"/> for the code that creates or steps it, so several can live in one process.
/// </summary>
public sealed class Runtime : IDisposable
{
    private static readonly AsyncLocal<Runtime?> Ambient = new();

    private readonly RuntimeOptions _options;
    private readonly Dictionary<Type, object> _instances = [];
    private readonly Lock _instancesLock = new();
    private readonly ConcurrentQueue<Action> _posted = new();
    private bool _disposed;

    public Runtime(RuntimeOptions options)
    {
        _options = options;
        MakeCurrent();
        Random = options.Seed is { } seed ? new Random(seed) : new Random();
        Graph = new SceneGraph(this);
        Input = new InputSystem(this);
        Renderer = new Renderer(Graph);
        Saves = new SaveWriter(this);
    }

    /// <summary>Raised at the end of every frame that runs; a still screen may run none until something is due.</summary>
    public event Action? FrameEnded;

    public event Action<bool>? FocusChanged;

    /// <summary>Raised once at the end, after the scene's quitting hooks and before anything is disposed.</summary>
    public event Action? Quitting;

    public static Runtime Current => Ambient.Value ?? throw new InvalidOperationException("No runtime is current.");

    public string DataFolder => _options.DataFolder;

    public string ContentFolder => _options.ContentFolder;

    /// <summary>The device language as a culture name, such as "en-GB" or "zh-TW".</summary>
    public string Culture => _options.Culture;

    public IPlatform Platform => _options.Platform;

    public TimeProvider Clock => _options.Clock;

    /// <summary>The local date and time.</summary>
    public DateTime Now => Clock.GetLocalNow().DateTime;

    public Random Random { get; }

    public EngineLog Log { get; } = new();

    public InputSystem Input { get; }

    public Renderer Renderer { get; }

    /// <summary>Writes the files that a frame changed once it has ended, away from the main thread.</summary>
    public SaveWriter Saves { get; }

    /// <summary>The pace at which the host should call <see cref="Step"/>.</summary>
    public int TargetFrameRate { get; set; } = 60;

    /// <summary>
    /// Called from any thread when work comes for the main thread, a posted action or a save's answer, so that a host
    /// that waits out a still screen runs a frame for it.
    /// </summary>
    public Action? WakeHost { get; set; }

    public bool HasFocus { get; private set; } = true;

    public bool QuitRequested { get; private set; }

    /// <summary>Worker tasks whose results have not yet reached the main thread.</summary>
    public int PendingWork { get; internal set; }

    internal SceneGraph Graph { get; }

    internal FrameClock Clocks { get; } = new();

    internal Scheduler Scheduler { get; } = new();

    internal TweenEngine Tweens { get; } = new();

    public void MakeCurrent()
    {
        if (Ambient.Value != this)
        {
            Ambient.Value = this;
        }
    }

    /// <summary>This app's one <typeparamref name="T"/>, created on first use.</summary>
    public T Get<T>() where T : class, new() => Get(static () => new T());

    public T Get<T>(Func<T> create) where T : class
    {
        lock (_instancesLock)
        {
            if (!_instances.TryGetValue(typeof(T), out var instance))
            {
                instance = create();
                _instances[typeof(T)] = instance;
            }

            return (T)instance;
        }
    }

    /// <summary>The <typeparamref name="T"/> that was set or created, or null.</summary>
    public T? Find<T>() where T : class
    {
        lock (_instancesLock)
        {
            return (T?)_instances.GetValueOrDefault(typeof(T));
        }
    }

    public void Set<T>(T instance) where T : class
    {
        lock (_instancesLock)
        {
            _instances[typeof(T)] = instance;
        }
    }

    /// <summary>Runs the action on the main thread at the start of the next frame. Safe from any thread.</summary>
    public void Post(Action action)
    {
        _posted.Enqueue(action);
        Wake();
    }

    /// <summary>
    /// The unscaled seconds from now until the next frame has something to do that no event from the player or the
    /// system brings: a routine's or a delayed call's wait, an object's frame hooks or a drawing that follows the clock,
    /// posted work or a save's answer. 0 when only running frames can tell, as for a routine that waits on a condition
    /// or a tween, which counts its time in frames; infinity when nothing waits but for input.
    /// </summary>
    public double SecondsUntilDue()
    {
        if (!_posted.IsEmpty || Saves.HasAnswers || Tweens.AnyUnderWay(Clocks))
        {
            return 0;
        }

        return Math.Min(Scheduler.SecondsUntilDue(), Graph.SecondsUntilDue());
    }

    /// <summary>Runs one frame, <paramref name="seconds"/> after the previous one.</summary>
    /// <param name="afterRest">
    /// The host waited for the window with nothing moving and nothing due before the end of the wait: the clocks then
    /// pass all of it, where a longer gap is otherwise taken for a stall, and the frame stands for one frame.
    /// </param>
    public void Step(float seconds, bool afterRest = false)
    {
        MakeCurrent();
        Clocks.Advance(seconds, afterRest);
        Saves.Deliver();
        for (var due = _posted.Count; due > 0 && _posted.TryDequeue(out var action); due--)
        {
            Guard(action);
        }

        Input.Dispatch();
        Graph.Broadcast(static o => o.StartOnce());
        while (Clocks.TakeFixedStep())
        {
            Graph.Repeat(static o => o.OnFixedStep());
        }

        Graph.Repeat(static o => o.OnFrame());
        Scheduler.Resume(endOfFrame: false);
        Tweens.Advance(Clocks);
        Graph.Repeat(static o => o.OnLateFrame());
        Graph.Arrange();
        Scheduler.Resume(endOfFrame: true);
        Graph.SweepDestroyed();
        Guard(FrameEnded);
        Saves.EndBatch();
    }

    public void SetFocus(bool hasFocus)
    {
        if (HasFocus == hasFocus)
        {
            return;
        }

        MakeCurrent();
        HasFocus = hasFocus;
        if (!hasFocus)
        {
            Input.ReleaseEverything();
        }

        Graph.Broadcast(o => o.OnFocusChanged(hasFocus));
        Guard(() => FocusChanged?.Invoke(hasFocus));
    }

    /// <summary>Asks the host to end the app after this frame.</summary>
    public void RequestQuit() => QuitRequested = true;

    /// <summary>Runs the quitting hooks, disposes the single instances, newest first, and waits for their saves.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        MakeCurrent();
        Input.ReleaseEverything();
        Graph.Broadcast(static o => o.OnQuitting());
        Guard(Quitting);
        foreach (var instance in _instances.Values.OfType<IDisposable>().Distinct().Reverse().ToList())
        {
            Guard(instance.Dispose);
        }

        Saves.Flush();
        Renderer.Dispose();
    }

    internal void Wake() => WakeHost?.Invoke();

    /// <summary>Runs each handler on its own, so that one failure stops neither the others nor the loop.</summary>
    internal void Guard(Action? handlers)
    {
        foreach (var handler in Delegate.EnumerateInvocationList(handlers))
        {
            Guard(static action => action(), handler);
        }
    }

    internal void Guard<T>(Action<T>? action, T argument)
    {
        try
        {
            action?.Invoke(argument);
        }
        catch (Exception exception)
        {
            Log.Write(LogLevel.Fault, exception.ToString());
        }
    }
}
