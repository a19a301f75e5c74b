/*
 * Turns each level file into a bundle: a pack gives one asset per usable line, any other file a
 * single asset. JSON is parsed only to find mistakes, which go to the package as problems while
 * the text is shipped unchanged. Build therefore carries on after a bad level and gathers the
 * problems of all files in one pass.
 */
using System.Text.Json;

namespace Kelvo.Content;

/// <summary>Level files become text assets. A <c>.pack</c> holds many, one to a line: a name, a blank and the text.</summary>
internal static class Levels
{
    private const string Root = Package.Root + "Configs/";

    public static void Build(IEnumerable<SourceFile> files, Package package)
    {
        foreach (var file in files)
        {
            var text = file.ReadText();
            if (file.Extension == ".json")
            {
                CheckJson(text, file.At(), package);
            }

            Asset[] levels = file.Extension == ".pack"
                ? [.. Unpack(file, text, package)]
                : [new(Root + file.Stem, text, file.At())];
            package.AddBundle(file.BundleName, BareName.WhenUnique, levels);
        }
    }

    private static IEnumerable<Asset> Unpack(SourceFile file, string text, Package package)
    {
        // "a/b/x.pack" gives "a/b/". Without a slash LastIndexOf is -1, so the folder part is
        // empty.
        var folder = Root + file.Relative[..(file.Relative.LastIndexOf('/') + 1)];
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
            {
                continue;
            }

            var place = file.At(index + 1);
            // Splitting into at most two parts keeps the blanks inside the level's text. A name
            // alone gives one part and is reported.
            if (line.Trim().Split([' ', '\t'], 2, StringSplitOptions.TrimEntries) is not [var name, var level])
            {
                package.Report(place, "A line of a pack is a name, a blank and the level's text.");
                continue;
            }

            if (level.StartsWith('{'))
            {
                CheckJson(level, place, package);
            }

            yield return new Asset(folder + name, level, place);
        }
    }

    /// <summary>
    /// The exception counts lines from zero, so its number is added to the starting line as it is.
    /// </summary>
    private static void CheckJson(string text, Place start, Package package)
    {
        try
        {
            JsonDocument.Parse(text).Dispose();
        }
        catch (JsonException e)
        {
            package.Report(start with { Line = start.Line + (e.LineNumber ?? 0) }, e.Message);
        }
    }
}
