using System.Diagnostics;

namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The solver on a worker task. It answers on the main thread; a failure is logged and is no path.</summary>
public static class SolverWork
{
    public static void Start(Func<List<int>?> solve, Action<List<int>?> onDone) =>
        Worker.WhenDone(Task.Run(solve), task =>
        {
            if (task.Exception?.InnerException is { } failure)
            {
                EngineLog.Error($"[Hint] The solver failed: {failure}");
            }

            onDone(task.IsCompletedSuccessfully ? task.Result : null);
        });

    /// <summary>
    /// A path that was ready within the time for a hint. The fallback after a search that used all of that time is always
    /// too late, so that it never depends on the timing of a frame whether an item is spent on it.
    /// </summary>
    public static List<int>? SolveInTime(int[] state)
    {
        var clock = Stopwatch.StartNew();
        var path = Solver.SolveFullIDAStar(state);
        return clock.Elapsed.TotalSeconds < Solver.HintSeconds ? path : null;
    }
}
