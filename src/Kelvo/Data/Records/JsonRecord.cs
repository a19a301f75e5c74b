using System.Text.Json;

namespace Kelvo.Data;

/// <summary>Reads a record that the profile keeps as a JSON text of its own.</summary>
internal static class JsonRecord
{
    /// <summary>The saved record, or <paramref name="current"/> when the profile has none.</summary>
    /// <exception cref="JsonException">The saved text is damaged.</exception>
    public static T Load<T>(Dictionary<string, object?> dict, string key, T current)
        where T : new() =>
        MyJsonData.GetString(dict, key) is { Length: > 0 } text ? JsonSerializer.Deserialize(text, JsonFormats.Of<T>()) ?? new T() : current;
}
