/*
 * Plays many seeded MonkeyRuns in parallel and reports their failures and the panels they reached.
 * Create turns the options into a list of runs, one for each pair of repetition and start, and Run
 * plays them, prints the totals and gives the exit code. The runs share only the failure counter;
 * what each one reached is gathered once all have ended.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Kelvo.Tools;

/// <summary>Looks for exceptions, missing assets and texts, and dead ends.</summary>
internal static class MonkeyCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { DefaultValueFactory = _ => 1 };
        var frames = new Option<long>("--frames") { Description = "For each run.", DefaultValueFactory = _ => 20_000 };
        var runs = new Option<int>("--runs") { Description = "How many seeds, counting up.", DefaultValueFactory = _ => 1 };
        var start = new Option<string?>("--start")
        {
            Description = "The panel or picture scene to begin in.",
            HelpName = "NAME",
        };
        var everyScene = new Option<bool>("--every-scene")
        {
            Description = "Gives each seed one run from each picture scene, and each game one from its tile, "
                + "so that panels only a winner or a rare dialog finds are played too.",
        };
        var command = new Command("monkey", "Plays at random until something breaks.")
        {
            seed, frames, runs, start, everyScene,
        };
        command.SetAction(parsed =>
        {
            // With --every-scene, --start is ignored. Without either, the only start is null, and
            // the run begins at home.
            var starts = parsed.GetValue(everyScene) ? EveryStart() : [parsed.GetValue(start)];
            var seeds = Enumerable.Range(0, parsed.GetValue(runs));
            // The index counts across all starts, so no two runs share a seed: with --seed 1,
            // --runs 2 and three starts, the runs get seeds 1 to 6.
            return Run(
                [
                    .. seeds.SelectMany(_ => starts).Select((each, index) =>
                        new MonkeyRun(parsed.GetValue(seed) + index, parsed.GetValue(frames), each)),
                ],
                mustReachAll: parsed.GetValue(everyScene));
        });
        return command;
    }

    /// <summary>Every tile's game, then every scene that does not begin in one.</summary>
    private static List<string?> EveryStart()
    {
        using var app = TestApp.AtHome();
        // Both lists are filled before the app is disposed on return.
        var tiles = GameTile.All().Select(tile => tile.Opens.ToString()).Distinct().ToList();
        // A MonkeyRun looks for a tile by this name before a scene, so a scene named like a tile's
        // panel would only repeat that game.
        return [.. tiles, .. Shot.All().Select(shot => shot.Name).Except(tiles)];
    }

    private static int Run(List<MonkeyRun> runs, bool mustReachAll)
    {
        var watch = Stopwatch.StartNew();
        var failures = 0;
        Parallel.ForEach(runs, Discovery.OnEveryCore, run =>
        {
            // A run returns its failure as text instead of throwing, which would keep the
            // remaining runs from starting.
            if (run.Run() is { } failure)
            {
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine(failure);
            }
        });

        // Panels outside the catalog are dropped here, so they appear in neither list.
        var reached = runs.SelectMany(run => run.Reached).Intersect(PanelCatalog.Ids).ToHashSet();
        var missed = PanelCatalog.Ids.Except(reached).ToList();
        Console.WriteLine($"Reached: {Names(reached)}");
        Console.WriteLine($"Not reached: {Names(missed)}");
        Console.WriteLine(
            $"{runs.Count - failures} of {runs.Count} runs ran clean, {runs.Sum(run => run.Frames)} frames in {watch.Elapsed.TotalSeconds:F0} s");
        // A missed panel fails the command even when every run went well.
        if (mustReachAll && missed.Count > 0)
        {
            Console.Error.WriteLine($"No run reached {Names(missed)}.");
            return 1;
        }

        return failures == 0 ? 0 : 1;
    }

    private static string Names(IEnumerable<UIID> ids) => string.Join(' ', ids.Select(id => id.ToString()).Order());
}
