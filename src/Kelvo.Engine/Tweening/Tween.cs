namespace Kelvo.Engine;

/// <summary>
/// A change over time. It runs from the moment it is made, reads its start value when its delay is over, and
/// goes on while its owner is inactive; only killing it or destroying the owner cuts it short. Of two tweens on one
/// value the later wins.
/// </summary>
public abstract class Tween
{
    public const int Forever = -1;

    private Action? _completed;
    private float _delay;
    private float _elapsed;
    private int _passes = 1;
    private int _pass;
    private bool _pingPong;
    private bool _unscaled;
    private bool _begun;
    private bool _finished;
    private bool _killed;
    private bool _waitsAFrame;

    private protected Tween(SceneObject? owner, float duration)
    {
        (Owner, Duration) = (owner, duration);
        Runtime.Current.Tweens.Add(this);
    }

    public bool IsRunning => !_finished && !_killed && Owner?.IsDestroyed != true;

    public bool IsPaused { get; set; }

    internal SceneObject? Owner { get; }

    /// <summary>Set when a sequence has taken over the tween's clock.</summary>
    internal bool IsInSequence { get; set; }

    internal float Length => _delay + Duration * Math.Max(_passes, 1);

    private protected float Duration { get; set; }

    private protected Func<float, float>? Curve { get; private set; }

    private protected Ease Ease { get; private set; } = Ease.OutQuad;

    public static Tween Value(float from, float to, float seconds, Action<float> apply, SceneObject? owner = null) =>
        Of(() => from, to, seconds, float.Lerp, apply, owner);

    /// <summary>Tweens a value of any type that can be blended.</summary>
    public static Tween Of<T>(
        Func<T> from, T to, float seconds, Func<T, T, float, T> blend, Action<T> apply, SceneObject? owner = null) =>
        new ValueTween<T>(owner, from, to, seconds, blend, apply);

    /// <summary>Replaces the default ease, <see cref="Ease.OutQuad"/>.</summary>
    public Tween Eased(Ease ease)
    {
        (Ease, Curve) = (ease, null);
        return this;
    }

    public Tween Eased(Func<float, float> curve)
    {
        Curve = curve;
        return this;
    }

    public Tween Delayed(float seconds)
    {
        _delay = seconds;
        return this;
    }

    /// <summary>
    /// Stands at its start through its first frame, the one that made it, and runs from the next: a window that pops
    /// in so stays unseen for a frame, in which what its first frames draw is made ready.
    /// </summary>
    public Tween FromNextFrame()
    {
        _waitsAFrame = true;
        return this;
    }

    public Tween Loop(int passes = Forever)
    {
        _passes = passes;
        return this;
    }

    /// <summary>Loops with every second pass running backwards. Not for sequences.</summary>
    public Tween PingPong(int passes = Forever)
    {
        _pingPong = true;
        return Loop(passes);
    }

    /// <summary>Runs on while the game's time stands still.</summary>
    public Tween Unscaled()
    {
        _unscaled = true;
        return this;
    }

    /// <summary>Adds a completion, which may start or kill tweens.</summary>
    public Tween Then(Action? completion)
    {
        _completed += completion;
        return this;
    }

    /// <summary>
    /// Stops the tween where it is, or with <paramref name="complete"/> jumps to its end and runs its completion.
    /// </summary>
    public void Kill(bool complete = false)
    {
        if (complete && _passes != Forever)
        {
            Seek(float.MaxValue);
        }

        _killed = true;
    }

    internal void Advance(FrameClock clocks)
    {
        if (!IsPaused && !IsInSequence)
        {
            Seek(_waitsAFrame ? _elapsed : _elapsed += _unscaled ? clocks.UnscaledDelta : clocks.Delta);
            _waitsAFrame = false;
        }
    }

    // Its time is counted in frames, so even its delay is waited out frame by frame; paused or on game time standing
    // still, it waits for a call.
    internal bool IsUnderWay(FrameClock clocks) =>
        IsRunning && !IsPaused && !IsInSequence && (_unscaled || clocks.Scale > 0);

    internal void Seek(float time)
    {
        time -= _delay;
        if (!IsRunning || time < 0)
        {
            return;
        }

        if (!_begun)
        {
            _begun = true;
            Begin();
        }

        var passes = Duration > 0 ? time / Duration : float.MaxValue;
        var done = Duration <= 0 || (_passes != Forever && passes >= _passes);
        var pass = done ? Math.Max(_passes - 1, 0) : (int)passes;
        if (pass != _pass)
        {
            _pass = pass;
            NextPass();
        }

        var progress = done ? 1 : passes - pass;
        Apply(_pingPong && pass % 2 == 1 ? 1 - progress : progress);
        if (done && IsRunning)
        {
            _finished = true;
            _completed?.Invoke();
        }
    }

    internal virtual void Rewind() => (_finished, _pass) = (false, 0);

    private protected virtual void Begin()
    {
    }

    private protected virtual void NextPass()
    {
    }

    private protected abstract void Apply(float progress);

    private sealed class ValueTween<T>(
        SceneObject? owner, Func<T> from, T to, float seconds, Func<T, T, float, T> blend, Action<T> apply)
        : Tween(owner, seconds)
    {
        private T _start = default!;

        private protected override void Begin() => _start = from();

        private protected override void Apply(float progress)
        {
            var amount = Curve?.Invoke(progress) ?? Ease.At(progress);
            apply(amount == 1 ? to : blend(_start, to, amount));
        }
    }
}
