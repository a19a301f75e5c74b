using System.Text;

namespace Kelvo.Content;

/// <summary>Ordinary CSV, as a spreadsheet writes it. Empty lines and lines that start with <c>#</c> are skipped.</summary>
internal static class Csv
{
    public static IEnumerable<(string[] Fields, int Line)> Read(string text)
    {
        var fields = new List<string>();
        var field = new StringBuilder();
        var quoted = false;
        var firstLine = 0;
        foreach (var (index, line) in text.Split('\n').Index())
        {
            if (quoted)
            {
                field.Append('\n');
            }
            else if (string.IsNullOrWhiteSpace(line) || line.StartsWith('#'))
            {
                continue;
            }
            else
            {
                firstLine = index + 1;
            }

            quoted = ReadLine(line, quoted, field, fields);
            if (!quoted)
            {
                yield return ([.. fields, field.ToString()], firstLine);
                fields.Clear();
                field.Clear();
            }
        }

        if (quoted)
        {
            // The field whose quote never closes is left out, so the row comes up short.
            yield return ([.. fields], firstLine);
        }
    }

    /// <returns>Whether the line ends inside a quoted field.</returns>
    private static bool ReadLine(string line, bool quoted, StringBuilder field, List<string> fields)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (quoted && line.AsSpan(i).StartsWith("\"\""))
            {
                field.Append(line[i++]);
            }
            else if (line[i] == '"' && (quoted || field.Length == 0))
            {
                quoted = !quoted;
            }
            else if (line[i] == ',' && !quoted)
            {
                fields.Add(field.ToString());
                field.Clear();
            }
            else
            {
                field.Append(line[i]);
            }
        }

        return quoted;
    }
}
