/*
 * Turns delimited text from tables and replies into numbers, strings, vectors and colours. The
 * public number-list methods differ only in element type, separator and logging, and all hand over
 * to ParseList, which splits the text and tries each piece through TryParse. Null or empty text
 * gives an empty list there. StrToVector and ResNameToColors keep one result per piece instead,
 * replacing what they cannot read with a default.
 */
using System.Globalization;

namespace Kelvo.Framework;

// Lists in tables and server replies are joined by "|" unless a method says otherwise.
public static partial class Utils
{
    public static List<int> StrToIntList(string? str) => ParseList<int>(str, '|', logSkipped: true);

    /// <summary>Integers joined by commas.</summary>
    public static List<int> StrToIntListXY(string? str) => ParseList<int>(str, ',', logSkipped: true);

    public static List<float> StrToFloatList(string? str) => ParseList<float>(str, '|', logSkipped: true);

    /// <summary>
    /// Same result as StrToIntList, but unreadable pieces are dropped without a log entry.
    /// </summary>
    public static List<int> StrToArrayByInt(string? str) => ParseList<int>(str, '|', logSkipped: false);

    public static List<long> StrToArrayByLong(string? str) => ParseList<long>(str, '|', logSkipped: false);

    public static List<float> StrToArrayByFloat(string? str) => ParseList<float>(str, '|', logSkipped: false);

    /// <summary>The pieces, empty ones included.</summary>
    public static List<string> StrToStringList(string? str) => string.IsNullOrEmpty(str) ? [] : [.. str.Split('|')];

    /// <summary>
    /// Goes through joined text, so the result can be shorter than the input when elements are
    /// empty or unreadable, and longer when an element itself holds a "|".
    /// </summary>
    public static int[] ConvertStringArrayToIntArray(string[] tmp) => [.. StrToIntList(string.Join('|', tmp))];

    /// <summary>Two or three numbers; one that cannot be read counts 0.</summary>
    public static Vector3 StrToVector(string? str) =>
        StrToStringList(str).ConvertAll(piece => TryParse(piece, out float value) ? value : 0) switch
        {
            [var x, var y, var z, ..] => new Vector3(x, y, z),
            [var x, var y] => new Vector3(x, y, 0),
            _ => Vector3.Zero,
        };

    /// <summary>HTML colours joined by ampersands; one that cannot be read is transparent black.</summary>
    public static Color[]? ResNameToColors(string? colorMsg) =>
        string.IsNullOrEmpty(colorMsg) ? null : Array.ConvertAll(colorMsg.Split('&'), ParseHtmlColor);

    /// <summary>Turns each backslash-n pair into a line break.</summary>
    public static string ReplaceStr(string str) => str.Replace("\\n", "\n");

    internal static bool TryParse<T>(string? text, out T value) where T : struct, INumber<T>
    {
        // The invariant culture keeps "1.5" readable whatever the device's language. As an int the
        // same text fails, as does a number too large for its type.
        var style = typeof(T) == typeof(float) ? NumberStyles.Float : NumberStyles.Integer;
        return T.TryParse(text, style, CultureInfo.InvariantCulture, out value);
    }

    private static string[] NonEmptyPieces(string? text, char separator) =>
        text?.Split(separator, StringSplitOptions.RemoveEmptyEntries) ?? [];

    private static void LogSkipped(string entry, string? list) =>
        EngineLog.Error($"Skipped the entry \"{entry}\" of \"{list}\".");

    /// <summary>
    /// Skipped pieces leave no gap, so indexes may not match the text: "1||x|3" gives [1, 3], and
    /// only "x" can be logged, because empty pieces are removed before parsing.
    /// </summary>
    private static List<T> ParseList<T>(string? text, char separator, bool logSkipped) where T : struct, INumber<T>
    {
        var numbers = new List<T>();
        foreach (var piece in NonEmptyPieces(text, separator))
        {
            if (TryParse(piece, out T number))
            {
                numbers.Add(number);
            }
            else if (logSkipped)
            {
                LogSkipped(piece, text);
            }
        }

        return numbers;
    }

    private static Color ParseHtmlColor(string text)
    {
        // Colour names are tried first, in any letter case; other text goes to Color.TryParse.
        if (System.Drawing.Color.FromName(text) is { IsKnownColor: true } named)
        {
            // ToArgb carries alpha in its top byte, so alpha is set again from A, scaled from
            // 0–255 to 0–1.
            return Color.Hex((uint)named.ToArgb()).WithAlpha(named.A / 255f);
        }

        return Color.TryParse(text, out var color) ? color : Color.Clear;
    }
}
