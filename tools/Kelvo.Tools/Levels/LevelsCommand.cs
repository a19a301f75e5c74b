/*
 * Finds the methods marked with LevelGeneratorAttribute and runs those that the command line
 * names, each into its own sub-folder of the output folder. Create declares the arguments and
 * hands the parsed values to Run, whose result becomes the exit code. All names are checked before
 * the first generator starts, so a misspelt one leaves the disk untouched.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Kelvo.Tools;

/// <summary>Runs the level generators.</summary>
internal static class LevelsCommand
{
    public static Command Create()
    {
        var names = new Argument<string[]>("names") { Description = "The generators to run; all when none is named." };
        var output = new Option<string>("--out")
        {
            Description = "The folder that holds one sub-folder for each generator.",
            DefaultValueFactory = _ => Path.Combine("content", "levels"),
        };
        var command = new Command("levels", "Generates the level files.") { names, output };
        command.SetAction(parsed => Run(parsed.GetValue(names) ?? [], parsed.GetRequiredValue(output)));
        return command;
    }

    private static int Run(string[] names, string output)
    {
        var generators = Discovery.Find<LevelGeneratorAttribute, Action<string>>().ToList();
        var known = generators.Select(generator => generator.Mark.Name).Distinct().ToList();
        if (names.Except(known).FirstOrDefault() is { } unknown)
        {
            Console.Error.WriteLine($"No generator is named '{unknown}'. There are: {string.Join(", ", known)}.");
            return 1;
        }

        // Generators that share a name all run, one after the other, into the same folder.
        foreach (var (mark, generate) in generators.Where(each => names.Length == 0 || names.Contains(each.Mark.Name)))
        {
            var watch = Stopwatch.StartNew();
            var folder = Directory.CreateDirectory(Path.Combine(output, mark.Name));
            generate(folder.FullName);
            // Counts what the folder holds afterwards, including older files that the generator
            // left in place. The division drops the remainder: 2047 bytes show as 1 KB.
            var files = folder.GetFiles("*", SearchOption.AllDirectories);
            var kilobytes = files.Sum(file => file.Length) / 1024;
            Console.WriteLine($"{mark.Name}: {files.Length} files, {kilobytes} KB, {watch.Elapsed.TotalSeconds:F1} s");
        }

        return 0;
    }
}
