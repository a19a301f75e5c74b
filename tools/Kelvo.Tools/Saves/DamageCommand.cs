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

    private static int AllCases => Cases.Count + IdentityAttack.All.Count;

    public static Command Create()
    {
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => AllCases };
        var seeds = new Option<int[]>("--seed") { Description = "Repeats only the runs of these seeds.", AllowMultipleArgumentsPerToken = true };
        var flips = new Option<int>("--flips") { Description = "Flips this many single bits of played profiles instead." };
        var command = new Command("damage", "Spoils what was saved, values or whole files, then plays every game.") { runs, seeds, flips };
        command.SetAction(parsed => parsed.GetValue(flips) is > 0 and var count
            ? Flip(count)
            : Run(parsed.GetValue(seeds) is [_, ..] chosen ? chosen : [.. Enumerable.Range(0, parsed.GetValue(runs))]));
        return command;
    }

    private static int Run(int[] seeds)
    {
        var failures = 0;
        Parallel.ForEach(seeds, Discovery.OnEveryCore, seed =>
        {
            var index = seed % AllCases;
            Func<string?> run = index < Cases.Count
                ? new DamageRun(seed, Cases[index].Spoiler, Cases[index].Damage, Cases[index].File).Run
                : new IdentityRun(seed, IdentityAttack.All[index - Cases.Count]).Run;
            var running = Task.Run(run);
            if (!running.Wait(LongestRun))
            {
                Console.Error.WriteLine($"Run {seed} was held up for {LongestRun.TotalMinutes} minutes.");
                Environment.Exit(1);
            }

            if (running.Result is { } failure)
            {
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine(failure);
            }
        });

        Console.WriteLine($"{seeds.Length - failures} of {seeds.Length} spoilt saves could be played on");
        return failures == 0 ? 0 : 1;
    }

    // Each core flips bits of a profile of its own. A flip that still reads must cost nothing or be told.
    private static int Flip(int flips)
    {
        var workers = Environment.ProcessorCount;
        var results = new (int Flips, int Readable, int Unchanged, int Told, List<string> Silent)[workers];
        Parallel.For(0, workers, Discovery.OnEveryCore, worker =>
            results[worker] = IdentityRun.Flips(worker, flips / workers + (worker < flips % workers ? 1 : 0)));

        var silent = results.SelectMany(result => result.Silent).ToList();
        foreach (var change in silent.Take(20))
        {
            Console.Error.WriteLine("Changed without a word: " + change);
        }

        Console.WriteLine(
            $"{results.Sum(result => result.Flips)} flipped bits: {results.Sum(result => result.Readable)} still read, " +
            $"{results.Sum(result => result.Unchanged)} of them cost nothing, {results.Sum(result => result.Told)} were kept and told, " +
            $"{silent.Count} changed the profile without a word");
        return silent.Count == 0 ? 0 : 1;
    }
}
