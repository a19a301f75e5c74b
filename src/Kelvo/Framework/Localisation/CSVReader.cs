namespace Kelvo.Framework;

/// <summary>
/// The grammar of the localisation tables. It is not ordinary CSV: fields have no enclosing quotes, a comma inside a
/// text is written <c>","</c>, and a doubled quote stands for one.
/// </summary>
public static class CSVReader
{
    public const string COMMENT_KEY = "[@comment]";

    /// <summary>The fields by [column, row], with one spare column and one spare row. A cell without a field is null.</summary>
    public static string?[,] SplitCsvGrid(string text)
    {
        var rows = Array.ConvertAll(SplitCsvGridByRows(text), SplitCsvLine);
        var columns = rows.Select(fields => fields.Length).DefaultIfEmpty().Max();
        var grid = new string?[columns + 1, rows.Length + 1];
        for (var row = 0; row < rows.Length; row++)
        {
            for (var column = 0; column < rows[row].Length; column++)
            {
                grid[column, row] = rows[row][column];
            }
        }

        return grid;
    }

    public static string[] SplitCsvGridByRows(string text) => Array.FindAll(text.Split('\n'), row => !row.Contains(COMMENT_KEY));

    public static string[] SplitCsvLine(string line)
    {
        line = line.Replace("\"\"", "\"");
        var fields = new List<string>();
        var start = 0;
        for (var i = 0; i < line.Length; i++)
        {
            // A comma in the last position cuts nothing: it stays at the end of the last field.
            var isLast = i == line.Length - 1;
            if (isLast || (line[i] == ',' && (i == 0 || line[i - 1] != '"')))
            {
                fields.Add(line[start..(isLast ? line.Length : i)].Replace("\",\"", ","));
                start = i + 1;
            }
        }

        return [.. fields];
    }

    public static void DebugOutputGrid(string?[,] grid)
    {
        for (var row = 0; row < grid.GetLength(1); row++)
        {
            if (!string.IsNullOrEmpty(grid[0, row]))
            {
                EngineLog.Info(string.Concat(Enumerable.Range(0, grid.GetLength(0)).Select(column => grid[column, row] + ", ")));
            }
        }
    }

    public static void SaveCSV(IReadOnlyDictionary<string, string> map, string path) =>
        File.WriteAllText(path, string.Concat(map.Select(entry => Line(entry.Key, entry.Value))));

    public static void SaveLineToCSV(string key, string value, string fileName) =>
        File.AppendAllText($"Assets/Resources/Texts/{fileName}.csv", Line(key, value));

    private static string Line(string key, string value) => $"{key},{value}\n";
}
