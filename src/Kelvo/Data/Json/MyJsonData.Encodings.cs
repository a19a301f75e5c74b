/*
 * Turns dictionaries, lists and arrays into flat strings and back, in two layouts: keys and values
 * alternating between commas, or one item per line. JoinPairs and ListToString write them; the
 * readers split the text and, for dictionaries of single values, let Pairs put keys and values
 * together again. ReadPairs adds the conversion to numbers, bools and enum names, dropping what
 * does not convert. Nothing is escaped, so a key or value must not contain the separator of its
 * layout, or the pairs after it shift.
 */
using System.Globalization;

namespace Kelvo.Data;

// Flat text forms of dictionaries and lists, for values that have to fit into one string.
public static partial class MyJsonData
{
    public static string ConvertIntIntDictionaryToString(Dictionary<int, int> source) => JoinPairs(source);

    /// <summary>
    /// A key that is no number drops its pair silently, while a bad value is also logged:
    /// "1,10,x,20,3,y" gives only 1 = 10, with one log entry, for y.
    /// </summary>
    public static Dictionary<int, int> ConvertStringToIntIntDictionary(string source) =>
        ReadPairs<int, int>(source, key => int.TryParse(key, CultureInfo.InvariantCulture, out var id) ? id : null, "int");

    public static string convertStringStringDictionaryToString(Dictionary<string, string> source) => JoinPairs(source);

    public static Dictionary<string, string> convertStringToStringStringDictionary(string source)
    {
        var result = new Dictionary<string, string>();
        foreach (var (key, value) in Pairs(source.Split(',')))
        {
            // The indexer lets the last of several equal keys win, where Add would throw.
            result[key] = value;
        }

        return result;
    }

    public static string convertEnumIntDictionaryToString<TEnum>(Dictionary<TEnum, int> source)
        where TEnum : struct, Enum => JoinPairs(source);

    /// <summary>
    /// The float is written in the invariant culture, as 1.5; a culture with a decimal comma would
    /// write 1,5 and break the pair in two.
    /// </summary>
    public static string convertEnumFloatDictionaryToString<TEnum>(Dictionary<TEnum, float> source)
        where TEnum : struct, Enum => JoinPairs(source);

    public static string convertEnumBoolDictionaryToString<TEnum>(Dictionary<TEnum, bool> source)
        where TEnum : struct, Enum => JoinPairs(source);

    public static Dictionary<TEnum, int> convertStringToEnumIntDictionary<TEnum>(string source)
        where TEnum : struct, Enum => ReadPairs<TEnum, int>(source, Named<TEnum>, "int");

    public static Dictionary<TEnum, float> convertStringToEnumFloatDictionary<TEnum>(string source)
        where TEnum : struct, Enum => ReadPairs<TEnum, float>(source, Named<TEnum>, "float");

    public static Dictionary<TEnum, bool> convertStringToEnumBoolDictionary<TEnum>(string source)
        where TEnum : struct, Enum => ReadPairs<TEnum, bool>(source, Named<TEnum>, "bool");

    /// <summary>Writes <c>Name-1,2,3;Name-4,5</c>.</summary>
    public static string convertEnumIntArrayDictionaryToString<TEnum>(Dictionary<TEnum, int[]> source)
        where TEnum : struct, Enum =>
        string.Join(';', source.Select(entry => $"{entry.Key}-{string.Join(',', ConvertAllIntToString(entry.Value))}"));

    public static Dictionary<TEnum, int[]> convertStringToEnumIntArrayDictionary<TEnum>(string source)
        where TEnum : struct, Enum
    {
        var result = new Dictionary<TEnum, int[]>();
        foreach (var entry in source.Split(';'))
        {
            // Only the first "-" separates, so negative numbers survive: "Name--1,2" splits into
            // "Name" and "-1,2". An entry without "-" or with an unknown name is skipped.
            if (entry.Split('-', 2) is [var name, var numbers] && Named<TEnum>(name) is { } key)
            {
                // An unreadable number becomes 0 instead of being dropped, so the others keep
                // their index: "1,x,3" gives 1, 0, 3.
                result[key] = Array.ConvertAll(numbers.Split(','), number => ParseOrLog<int>(number, "int") ?? 0);
            }
        }

        return result;
    }

    /// <summary>One line for each key, followed by one for its value.</summary>
    public static string DictToString<TKey, TValue>(Dictionary<TKey, TValue> source)
        where TKey : notnull => ListToString(source.SelectMany(entry => new object?[] { entry.Key, entry.Value }));

    /// <summary>Reads up to the first empty line. Any failure gives an empty dictionary.</summary>
    public static Dictionary<TKey, TValue> StringToDict<TKey, TValue>(
        string text, Func<string, TKey> parseKey, Func<string, TValue> parseValue)
        where TKey : notnull
    {
        try
        {
            // Trimmed first, because a leading line break would otherwise count as the empty line
            // that ends the reading.
            var lines = Lines(text.Trim()).TakeWhile(line => line.Length > 0);
            // ToDictionary runs the lazy steps here, inside the try, and throws on a duplicate
            // key, so one repeated key empties the whole result.
            return Pairs(lines).ToDictionary(pair => parseKey(pair.Key), pair => parseValue(pair.Value));
        }
        catch (Exception)
        {
            return [];
        }
    }

    /// <summary>
    /// Each item ends with a line break, the last one too: 1 and 2 give "1\n2\n". A null item
    /// becomes an empty line, which StringToList skips.
    /// </summary>
    public static string ListToString<T>(IEnumerable<T> source) => string.Concat(source.Select(item => item.toStr() + '\n'));

    /// <summary>One element for each line that is not empty and converts without failing.</summary>
    public static List<T> StringToList<T>(string text, Func<string, T> parse)
    {
        var result = new List<T>();
        foreach (var line in Lines(text).Where(line => line.Length > 0))
        {
            // The try stands inside the loop, so a failing line costs only itself, unlike in
            // StringToDict.
            try
            {
                result.Add(parse(line));
            }
            catch (Exception)
            {
                continue;
            }
        }

        return result;
    }

    /// <summary>
    /// Strict, unlike the dictionary readers: the first text that is no int, or is out of range,
    /// throws and no array is returned.
    /// </summary>
    public static int[] ConvertAllStringToInt(string[] source) =>
        Array.ConvertAll(source, text => int.Parse(text, CultureInfo.InvariantCulture));

    public static bool[] ConvertAllStringToBool(string[] source) => Array.ConvertAll(source, bool.Parse);

    public static string[] ConvertAllIntToString(int[] source) => Array.ConvertAll(source, number => number.toStr());

    public static string[] ConvertAllBoolToString(bool[] source) => Array.ConvertAll(source, flag => flag.toStr());

    /// <summary>
    /// The invariant culture goes first, so "03/04/2024" is March 4 on every device; the current
    /// culture only gets what that refuses. Null text gives the default.
    /// </summary>
    public static DateTime StringToDateTime(string? text, DateTime defaultValue) =>
        DateTime.TryParse(text, CultureInfo.InvariantCulture, out var date)
        || DateTime.TryParse(text, CultureInfo.CurrentCulture, out date)
            ? date
            : defaultValue;

    private static string JoinPairs<TKey, TValue>(Dictionary<TKey, TValue> source)
        where TKey : notnull => string.Join(',', source.Select(entry => $"{entry.Key.toStr()},{entry.Value.toStr()}"));

    private static Dictionary<TKey, TValue> ReadPairs<TKey, TValue>(string source, Func<string, TKey?> parseKey, string kind)
        where TKey : struct
        where TValue : struct, IParsable<TValue>
    {
        var result = new Dictionary<TKey, TValue>();
        foreach (var pair in Pairs(source.Split(',')))
        {
            // The key is tested first, so a pair with a bad key is dropped before its value is
            // parsed or logged.
            if (parseKey(pair.Key) is { } key && ParseOrLog<TValue>(pair.Value, kind) is { } value)
            {
                result[key] = value;
            }
        }

        return result;
    }

    /// <summary>
    /// Null marks a failure, which keeps an unreadable text apart from a real 0 or false.
    /// </summary>
    private static T? ParseOrLog<T>(string text, string kind)
        where T : struct, IParsable<T>
    {
        if (T.TryParse(text, CultureInfo.InvariantCulture, out var value))
        {
            return value;
        }

        EngineLog.Error("Source string could not parse " + kind);
        return null;
    }

    /// <summary>
    /// Only an exact name counts, in its own letter case. Enum.Parse alone would also accept a
    /// number, even one that no member has.
    /// </summary>
    private static TEnum? Named<TEnum>(string name)
        where TEnum : struct, Enum => Enum.IsDefined(typeof(TEnum), name) ? Enum.Parse<TEnum>(name) : null;

    /// <summary>
    /// Chunk leaves a single piece at the end of an odd count, and it is dropped: "a,1,b" gives
    /// only (a, 1). An empty text thus gives no pairs.
    /// </summary>
    private static IEnumerable<(string Key, string Value)> Pairs(IEnumerable<string> pieces) =>
        pieces.Chunk(2).Where(pair => pair.Length == 2).Select(pair => (pair[0], pair[1]));

    /// <summary>
    /// Windows line endings are normalised first, or each line would keep a "\r" at its end.
    /// </summary>
    private static string[] Lines(string text) => text.ReplaceLineEndings("\n").Split('\n');
}
