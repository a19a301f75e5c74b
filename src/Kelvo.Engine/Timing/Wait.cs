namespace Kelvo.Engine;

/// <summary>What a routine yields: the thing it waits for before its next step.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float duration = 0, object? subject = null) =>
        (Kind, Duration, Subject) = (kind, duration, subject);

    public static Wait Frame => new(WaitKind.Frame);

    /// <summary>Until layout is done, in this frame if that is still to come.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }

    internal float Duration { get; }

    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    public static Wait UnscaledSeconds(float seconds) => new(WaitKind.UnscaledSeconds, seconds);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>Runs other steps as part of this routine.</summary>
    public static Wait For(IEnumerator<Wait> steps) => new(WaitKind.Steps, subject: steps);

    public static Wait For(Routine routine) => Until(() => !routine.IsRunning);

    public static Wait For(Tween tween) => Until(() => !tween.IsRunning);

    public static Wait For(Task task)
    {
        var done = false;
        Worker.WhenDone(task, _ => done = true);
        return Until(() => done);
    }
}

internal enum WaitKind
{
    Frame,
    EndOfFrame,
    Seconds,
    UnscaledSeconds,
    Condition,
    Steps,
}
