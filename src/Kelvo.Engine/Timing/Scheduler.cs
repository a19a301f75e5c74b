namespace Kelvo.Engine;

/// <summary>Resumes routines in the order in which they were started.</summary>
internal sealed class Scheduler
{
    private readonly List<Routine> _routines = [];

    public Routine Start(SceneObject owner, IEnumerator<Wait> steps)
    {
        var routine = new Routine(owner, steps);
        _routines.Add(routine);
        routine.Resume(endOfFrame: false);
        return routine;
    }

    /// <summary>The unscaled seconds until a routine's next step is due; infinity when none is running.</summary>
    public double SecondsUntilDue()
    {
        var soonest = double.PositiveInfinity;
        foreach (var routine in _routines)
        {
            soonest = Math.Min(soonest, routine.SecondsUntilDue());
        }

        return soonest;
    }

    public void Resume(bool endOfFrame)
    {
        for (int i = 0, count = _routines.Count; i < count; i++)
        {
            _routines[i].Resume(endOfFrame);
        }

        for (var i = _routines.Count - 1; i >= 0; i--)
        {
            if (_routines[i] is { IsRunning: false } ended)
            {
                _routines.RemoveAt(i);
                ended.Unwind();
            }
        }
    }
}
