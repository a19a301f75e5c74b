namespace Kelvo.Engine;

/// <summary>A method that runs in steps over several frames, or a delayed call. It ends with its owner.</summary>
public sealed class Routine
{
    // Frame times are floats: without this, thirty frames of 1/60 s could fall just short of half a second.
    private const double Tolerance = 1e-5;

    private readonly SceneObject _owner;
    private readonly int _epoch;
    private readonly Stack<IEnumerator<Wait>> _steps = new();
    private Wait _wait;
    private long _frame;
    private double _due;
    private bool _stopped;

    internal Routine(SceneObject owner, IEnumerator<Wait> steps)
    {
        (_owner, _epoch, _stopped) = (owner, owner.RoutineEpoch, !owner.IsLive);
        _steps.Push(steps);
    }

    public bool IsRunning => !_stopped && _epoch == _owner.RoutineEpoch;

    private FrameClock Clocks => _owner.Runtime.Clocks;

    public void Stop() => _stopped = true;

    internal void Resume(bool endOfFrame)
    {
        try
        {
            if (IsRunning && (_frame == 0 || IsDue(endOfFrame)))
            {
                Advance();
            }
        }
        catch (Exception exception)
        {
            Stop();
            EngineLog.Exception(exception);
        }
    }

    /// <summary>
    /// The unscaled seconds until the routine's next step is due: 0 for one that waits for a frame or for a condition,
    /// which only running frames can tell, and infinity for one that has ended or waits on game time standing still.
    /// </summary>
    internal double SecondsUntilDue()
    {
        if (!IsRunning)
        {
            return double.PositiveInfinity;
        }

        return _frame == 0 ? 0 : _wait.Kind switch
        {
            WaitKind.Seconds => Clocks.Scale > 0 ? Math.Max(_due - Clocks.Now, 0) / Clocks.Scale : double.PositiveInfinity,
            WaitKind.UnscaledSeconds => Math.Max(_due - Clocks.UnscaledNow, 0),
            _ => 0,
        };
    }

    /// <summary>Runs the finally blocks of a routine that was cut short.</summary>
    internal void Unwind()
    {
        while (_steps.TryPop(out var steps))
        {
            _owner.Runtime.Guard(static steps => steps.Dispose(), steps);
        }
    }

    private bool IsDue(bool endOfFrame) => _wait.Kind switch
    {
        WaitKind.EndOfFrame => endOfFrame,
        _ when endOfFrame || Clocks.Frame < _frame => false,
        WaitKind.Seconds => Clocks.Now >= _due,
        WaitKind.UnscaledSeconds => Clocks.UnscaledNow >= _due,
        WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
        _ => true,
    };

    private void Advance()
    {
        while (IsRunning && _steps.TryPeek(out var steps))
        {
            if (!steps.MoveNext())
            {
                _steps.Pop();
            }
            else if (steps.Current is { Kind: WaitKind.Steps, Subject: IEnumerator<Wait> inner })
            {
                _steps.Push(inner);
            }
            else
            {
                _wait = steps.Current;
                _frame = Clocks.Frame + 1;
                _due = (_wait.Kind == WaitKind.Seconds ? Clocks.Now : Clocks.UnscaledNow) + _wait.Duration - Tolerance;
                return;
            }
        }

        Stop();
    }
}
