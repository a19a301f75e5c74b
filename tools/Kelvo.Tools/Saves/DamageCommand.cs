using System.CommandLine;

namespace Kelvo.Tools;

/// <summary>Checks that nothing in a save can stop the app: see <see cref="DamageRun"/>.</summary>
internal static class DamageCommand
{
    // Each way of spoiling values, and the ways that spoil a file whole.
    private static readonly List<(Spoiler Spoiler, Damage Damage)> Cases =
    [
        .. Spoiler.All.Select(spoiler => (spoiler, Damage.Values)),
        .. from damage in new[] { Damage.ProfileFile, Damage.PreferenceFiles }
           from spoiler in Spoiler.All.Take(4)
           select (spoiler, damage),
    ];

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
            var (spoiler, damage) = Cases[seed % Cases.Count];
            var run = new DamageRun(seed, spoiler, damage);
            if (run.Run() is { } failure)
            {
                Interlocked.Increment(ref failures);
                Console.Error.WriteLine(failure);
            }
        });

        Console.WriteLine($"{runs - failures} of {runs} spoilt saves could be played on");
        return failures == 0 ? 0 : 1;
    }
}
