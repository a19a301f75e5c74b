/*
 * Takes the wanted shots in parallel and reports on them together at the end. Create binds the
 * parsed options to Run, which filters the list, lets each shot write into the folder and gathers
 * the failures in one queue that the parallel bodies share. A shot that throws does not stop the
 * others.
 */
using System.Collections.Concurrent;
using System.CommandLine;

namespace Kelvo.Tools;

/// <summary>Writes a picture of every panel, with no display.</summary>
internal static class ShotsCommand
{
    public static Command Create()
    {
        var folder = new Argument<string>("dir") { Description = "Where the pictures go." };
        var language = new Option<LanguageType>("--language") { DefaultValueFactory = _ => LanguageType.English };
        var height = new Option<int>("--height") { Description = "In pixels.", DefaultValueFactory = _ => 960 };
        var only = Discovery.OnlyOption();
        var command = new Command("shots", "Writes DIR/<UIID>.png for every panel.") { folder, language, height, only };
        command.SetAction(parsed => Run(
            parsed.GetRequiredValue(folder), parsed.GetValue(language), parsed.GetValue(height), parsed.GetValue(only) ?? []));
        return command;
    }

    private static int Run(string folder, LanguageType language, int height, string[] only)
    {
        var shots = Shot.All().FindAll(shot => Discovery.IsWanted(shot.Name, only));
        var failures = new ConcurrentQueue<string>();
        Parallel.ForEach(shots, Discovery.OnEveryCore, shot =>
        {
            try
            {
                shot.Take(folder, language, height);
            }
            catch (Exception e)
            {
                // An AppFaultException is told by its message alone, anything else whole, with its
                // type and stack trace.
                failures.Enqueue($"{shot.Name}: {(e is AppFaultException ? e.Message : e)}");
            }
        });

        // Shots finish in no fixed order, so the failures are sorted for a steady report.
        foreach (var failure in failures.Order())
        {
            Console.Error.WriteLine(failure);
        }

        Console.WriteLine($"{shots.Count - failures.Count} of {shots.Count} pictures are in {folder}");
        // A filter that matches nothing prints "0 of 0" and also gives 1.
        return shots.Count > 0 && failures.IsEmpty ? 0 : 1;
    }
}
