namespace Kelvo.Engine;

/// <summary>
/// What nodes and components share: hooks, routines and polled input. An object is live while it is switched on
/// and hangs under active nodes up to a root of the scene; only then do its hooks and routines run.
/// </summary>
public abstract class SceneObject
{
    private Action? _whenDisabled;
    private bool _started;

    public bool IsLive { get; private set; }

    /// <summary>True from the end of the frame in which <see cref="Destroy"/> was called.</summary>
    public bool IsDestroyed { get; private set; }

    public Runtime Runtime { get; } = Runtime.Current;

    /// <summary>The pointer and keys as this object may see them: idle while it is covered or not interactable.</summary>
    protected InputView Input => new(Runtime.Input, Host.ReceivesInput);

    protected Random Random => Runtime.Random;

    /// <summary>Routines belong to an epoch and end when it does.</summary>
    internal int RoutineEpoch { get; private set; }

    internal abstract Node Host { get; }

    internal bool HasStarted => _started;

    /// <summary>
    /// How long from now, in unscaled seconds, the object has nothing to do and shows no change unless it hears from the
    /// player or is called: infinity, the default, for a kind without frame hooks. A kind that adds a frame hook says it
    /// here, beside the hook: 0 for hooks that work in every frame, infinity while they only answer input, the time to its
    /// next change for a drawing that follows the clock. A screen that has stood still runs no frame before the soonest of
    /// these, of the routines' and tweens' waits and of the window's events.
    /// </summary>
    protected internal virtual double IdleFor => double.PositiveInfinity;

    /// <summary>Removes the object for good at the end of this frame.</summary>
    public virtual void Destroy() => Runtime.Graph.Doom(this);

    /// <summary>
    /// Runs the first step at once. The routine ends when this object stops being live, and never starts if it is not.
    /// </summary>
    public Routine StartRoutine(IEnumerator<Wait> steps) => Runtime.Scheduler.Start(this, steps);

    /// <summary>Calls the action after a delay, unless this object stops being live or the routine is stopped first.</summary>
    public Routine After(float seconds, Action action, bool unscaled = false)
    {
        return StartRoutine(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return unscaled ? Wait.UnscaledSeconds(seconds) : Wait.Seconds(seconds);
            action();
        }
    }

    /// <summary>Ends this object's routines and delayed calls; allowed from inside one of them.</summary>
    public void StopAllRoutines() => RoutineEpoch++;

    /// <summary>Runs the action once, the next time this object stops being live.</summary>
    public void WhenDisabled(Action cleanUp) => _whenDisabled += cleanUp;

    internal void SetLive(bool live)
    {
        if (IsLive == live)
        {
            return;
        }

        IsLive = live;
        if (live)
        {
            Runtime.Guard(static o => o.OnEnabled(), this);
            return;
        }

        StopAllRoutines();
        Runtime.Guard(static o => o.OnDisabled(), this);
        (var cleanUps, _whenDisabled) = (_whenDisabled, null);
        Runtime.Guard(cleanUps);
    }

    internal void StartOnce()
    {
        if (!_started)
        {
            _started = true;
            OnStart();
        }
    }

    internal abstract void Detach();

    internal virtual void MarkDestroyed()
    {
        IsDestroyed = true;
        Runtime.Guard(static o => o.OnDestroyed(), this);
    }

    protected virtual void OnEnabled()
    {
    }

    /// <summary>Runs once, just before the object's first frame.</summary>
    protected virtual void OnStart()
    {
    }

    /// <summary>Runs every <see cref="Time.FixedDelta"/> of scaled time, before the frame hooks.</summary>
    protected internal virtual void OnFixedStep()
    {
    }

    protected internal virtual void OnFrame()
    {
    }

    /// <summary>Runs after all frame hooks, routines and tweens, before layout.</summary>
    protected internal virtual void OnLateFrame()
    {
    }

    protected internal virtual void OnFocusChanged(bool hasFocus)
    {
    }

    protected internal virtual void OnQuitting()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    protected virtual void OnDestroyed()
    {
    }
}
