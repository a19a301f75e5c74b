using System.CommandLine;

namespace Kelvo.Tools;

/// <summary>Checks that nothing in a save can stop the app: see <see cref="DamageRun"/>.</summary>
internal static class DamageCommand
{
    // Each way of spoiling values, the ways that spoil a file whole, and what can stand in the place of a file.
    private static readonly List<(Spoiler Spoiler, Damage Damage, string? File)> Cases =
    [
        .. Spoiler.All.Select(spoiler => (spoiler, Damage.Values, (string?)null)),
        .. from damage in new[] { Damage.ProfileFile, Damage.PreferenceFiles }
           from spoiler in Spoiler.All.Take(4)
           select (spoiler, damage, (string?)null),
        .. from damage in new[] { Damage.PipeInstead, Damage.FolderInstead }
           from file in new[] { null, "preferences.json", "preferences.bin" }
           select (Spoiler.All[0], damage, file),
    ];

    // A run that takes longer has been held up, and would hold the command up for ever.
    private static readonly TimeSpan LongestRun = TimeSpan.FromMinutes(5);

    public static Command Create()
    {
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => Cases.Count };
        var command = new Command("damage", "Spoils what was saved, values or whole files, then plays every game.") { runs };
        command.SetAction(parsed => Run(parsed.GetValue(runs)));
        return command;
    }

    private static int Run(int runs)
    {
        var failures = 0;
        Parallel.For(0, runs, Discovery.OnEveryCore, seed =>
        {
            var (spoiler, damage, file) = Cases[seed % Cases.Count];
            var run = new DamageRun(seed, spoiler, damage, file);
            var running = Task.Run(run.Run);
            if (!running.Wait(LongestRun))
            {
                Console.Error.WriteLine($"Run {seed} ({run.Name}) was held up for {LongestRun.TotalMinutes} minutes.");
                Environment.Exit(1);
            }

            if (running.Result is { } failure)
            {
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine(failure);
            }
        });

        Console.WriteLine($"{runs - failures} of {runs} spoilt saves could be played on");
        return failures == 0 ? 0 : 1;
    }
}
