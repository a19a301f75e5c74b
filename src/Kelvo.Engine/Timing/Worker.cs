namespace Kelvo.Engine;

/// <summary>Work off the main thread, with its result handed back on it.</summary>
public static class Worker
{
    /// <summary>Runs the work on the thread pool. If it throws, that is logged and there is no result.</summary>
    public static void Run<T>(Func<T> work, Action<T> onDone) =>
        WhenDone(Task.Run(work), task => onDone(task.GetAwaiter().GetResult()));

    /// <summary>Hands the task back on the main thread once it has ended, however it ended.</summary>
    public static void WhenDone<TTask>(TTask task, Action<TTask> onDone) where TTask : Task
    {
        var runtime = Runtime.Current;
        runtime.PendingWork++;
        task.ContinueWith(
            _ => runtime.Post(() =>
            {
                runtime.PendingWork--;
                onDone(task);
            }),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);
    }
}
