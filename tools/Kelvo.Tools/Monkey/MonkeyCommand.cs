using System.CommandLine;
using System.Diagnostics;

namespace Kelvo.Tools;

/// <summary>Looks for exceptions, missing assets and texts, and dead ends.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var frames = new Option<long>("--frames") { Description = "For each seed.", DefaultValueFactory = _ => 20_000 };
        var runs = new Option<int>("--runs") { Description = "How many seeds, counting up.", DefaultValueFactory = _ => 1 };
        var start = new Option<UIID?>("--start") { Description = "The panel to begin in.", HelpName = "UIID" };
        var command = new Command("monkey", "Plays at random until something breaks.") { seed, frames, runs, start };
        command.SetAction(parsed => Run(
        [
            .. Enumerable.Range(parsed.GetValue(seed), parsed.GetValue(runs))
                .Select(each => new MonkeyRun(each, parsed.GetValue(frames), parsed.GetValue(start))),
        ]));
        return command;
    }

    private static int Run(List<MonkeyRun> runs)
    {
        var watch = Stopwatch.StartNew();
        var failures = 0;
        Parallel.ForEach(runs, Discovery.OnEveryCore, run =>
        {
            if (run.Run() is { } failure)
            {
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine(failure);
            }
        });

        var reached = runs.SelectMany(run => run.Reached).ToHashSet();
        Console.WriteLine($"Reached: {Names(reached)}");
        Console.WriteLine($"Not reached: {Names(PanelCatalog.Ids.Except(reached))}");
        Console.WriteLine($"{runs.Count - failures} of {runs.Count} seeds ran clean in {watch.Elapsed.TotalSeconds:F0} s");
        return failures == 0 ? 0 : 1;
    }

    private static string Names(IEnumerable<UIID> ids) => string.Join(' ', ids.Select(id => id.ToString()).Order());
}
