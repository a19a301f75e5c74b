namespace Kelvo.Data;

/// <summary>Typed getters over a parsed JSON object. A missing, null or unreadable value gives the type's default.</summary>
public static partial class MyJsonData
{
    public static string GetString(Dictionary<string, object?> dict, string key) => dict.GetValueOrDefault(key).toStr();

    public static int GetInt(Dictionary<string, object?> dict, string key) => Get<int>(dict, key);

    public static long GetLong(Dictionary<string, object?> dict, string key) => Get<long>(dict, key);

    public static float GetFloat(Dictionary<string, object?> dict, string key) => Get<float>(dict, key);

    public static double GetDouble(Dictionary<string, object?> dict, string key) => Get<double>(dict, key);

    public static bool GetBool(Dictionary<string, object?> dict, string key) => Get<bool>(dict, key);

    public static Dictionary<string, object?>? GetDictionary(Dictionary<string, object?> dict, string key) =>
        dict.GetValueOrDefault(key) as Dictionary<string, object?>;

    public static List<object?>? GetList(Dictionary<string, object?> dict, string key) =>
        dict.GetValueOrDefault(key) as List<object?>;

    /// <summary>Null unless the value is an array of integers; each is cut to its low 32 bits.</summary>
    public static int[]? GetIntArray(Dictionary<string, object?> dict, string key) =>
        GetList(dict, key) is { } list && list.TrueForAll(element => element is long)
            ? [.. list.Cast<long>().Select(element => unchecked((int)element))]
            : null;

    private static T Get<T>(Dictionary<string, object?> dict, string key)
        where T : struct, IParsable<T> => JsonValueExtensions.ParseOrDefault<T>(dict.GetValueOrDefault(key));
}
