namespace Kelvo.Framework;

/// <summary>A delayed call on game time and, as an object, a repeating alarm.</summary>
public sealed class Timer(float time)
{
    private float _currentTime;

    /// <summary>Calls the task once, unless the object is inactive now or becomes so first.</summary>
    public static void Schedule(SceneObject behaviour, float delay, Action task) => behaviour.After(delay, task);

    /// <summary>Stops every routine of the object, also those that were not scheduled here.</summary>
    public static void StopSchedule(SceneObject behaviour) => behaviour.StopAllRoutines();

    /// <summary>True each time the seconds added up pass the alarm time.</summary>
    public bool Tick(float seconds)
    {
        _currentTime += seconds;
        var rings = _currentTime > time;
        if (rings)
        {
            Clear();
        }

        return rings;
    }

    public void Clear() => _currentTime = 0;
}
