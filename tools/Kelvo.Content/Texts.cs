/*
 * Checks the CSV sheets of the texts area and builds one table of keys and texts for each name in
 * LanguageType. Accepted rows from all sheets go into one list, so a key must be unique across
 * sheets, while a faulty row is reported and left out. Checks and output both rely on the order of
 * Header: the key, then the languages.
 */
using System.Text;
using System.Text.RegularExpressions;

namespace Kelvo.Content;

/// <summary>Turns the text sheets, a column to a language, into one localisation table for each language.</summary>
internal static partial class Texts
{
    private static readonly string[] Languages = Enum.GetNames<LanguageType>();
    /// <summary>
    /// Must stay below Languages, since static fields are set in the order they are written and
    /// this one reads it.
    /// </summary>
    private static readonly string[] Header = ["Key", .. Languages];

    public static void Build(IEnumerable<SourceFile> files, Package package)
    {
        var keys = new Dictionary<string, Place>();
        var rows = new List<string[]>();
        foreach (var file in files.Where(file => file.Extension == ".csv"))
        {
            var sheet = Csv.Read(file.ReadText()).ToList();
            if (sheet.Count == 0 || !sheet[0].Fields.SequenceEqual(Header))
            {
                package.Report(file.At(), $"The first line must be {string.Join(',', Header)}.");
                // Without the right header the columns cannot be matched to languages, so the
                // whole sheet is left out.
                continue;
            }

            foreach (var (fields, line) in sheet.Skip(1))
            {
                if (FindProblem(fields) is { } problem)
                {
                    package.Report(file.At(line), problem);
                }
                else if (!keys.TryAdd(fields[0], file.At(line)))
                {
                    package.Report(file.At(line), $"The key \"{fields[0]}\" is already taken by {keys[fields[0]]}.");
                }
                else
                {
                    rows.Add(fields);
                }
            }
        }

        foreach (var (index, language) in Languages.Index())
        {
            var name = "Localization_" + language;
            // Column 0 is the key, so the language with index 0 has its text in column 1.
            var table = string.Concat(rows.Select(row => $"{Escape(row[0])},{Escape(row[index + 1])}\n"));
            var asset = new Asset($"{Package.Root}Texts/{name}", table, new Place(name));
            package.AddBundle($"texts/{name}.csv", BareName.Unique, asset);
        }
    }

    private static string? FindProblem(string[] fields)
    {
        // The length comes first because the checks below index fields and Header together.
        if (fields.Length != Header.Length)
        {
            return $"A row has {Header.Length} fields, not {fields.Length}. A text with a comma goes in double quotes.";
        }

        var key = fields[0];
        if (key.Length == 0 || key.AsSpan().ContainsAny(",\"\n") || fields.Any(field => field.Contains("[@comment]")))
        {
            return "A key is not empty and holds no comma, quote or line break, and no field holds [@comment].";
        }

        for (var column = 1; column < fields.Length; column++)
        {
            if (string.IsNullOrWhiteSpace(fields[column]))
            {
                return $"\"{key}\" has no {Header[column]} text.";
            }

            // The first language is the yardstick. Order and repeats do not matter: "{0} of {1}"
            // agrees with "{1}: {0}, {0}".
            if (!Placeholders(fields[column]).SetEquals(Placeholders(fields[1])))
            {
                return $"The {Header[column]} text of \"{key}\" does not have the placeholders of the {Header[1]} one.";
            }
        }

        return null;
    }

    private static HashSet<string> Placeholders(string text) =>
        [.. Placeholder().Matches(text).Select(match => match.Groups[1].Value).Where(index => index.Length > 0)];

    // The reverse of the reader's steps: it halves every run of quotes first, and then reads "," as a comma.
    private static string Escape(string text) =>
        new StringBuilder(text).Replace(",", "\",\"").Replace("\"", "\"\"").Replace("\n", LocalizationTags.LINE).ToString();

    /// <summary>
    /// The first branch uses up an escaped brace, so "{{0}}" gives no index, whereas "{0:N1}" gives
    /// 0. Its empty group is what Placeholders filters out.
    /// </summary>
    [GeneratedRegex(@"\{\{|\{(\d+)[^{}]*\}")]
    private static partial Regex Placeholder();
}
