using System.CommandLine;

namespace Kelvo.Tools;

/// <summary>Checks that nothing in a save can stop the app: see <see cref="DamageRun"/>.</summary>
internal static class DamageCommand
{
    public static Command Create()
    {
        var runs = new Option<int>("--runs") { DefaultValueFactory = _ => Spoiler.All.Count };
        var command = new Command("damage", "Spoils everything that was saved, then plays every game.") { runs };
        command.SetAction(parsed => Run(parsed.GetValue(runs)));
        return command;
    }

    private static int Run(int runs)
    {
        var failures = 0;
        Parallel.For(0, runs, Discovery.OnEveryCore, seed =>
        {
            var run = new DamageRun(seed, Spoiler.All[seed % Spoiler.All.Count]);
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
