using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kelvo.Framework;

/// <summary>Reads and writes an array of plain records as the only member, "private_ad", of a JSON object.</summary>
public static class JsonHelper
{
    /// <param name="format">The wrapper's reader, from the list of JSON types that its records belong to.</param>
    /// <returns>The array; null for an empty text.</returns>
    public static T[]? FromJson<T>(string? json, JsonTypeInfo<Wrapper<T>> format) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize(json, format)?.private_ad;

    public static string ToJson<T>(T[] array, JsonTypeInfo<Wrapper<T>> format) =>
        JsonSerializer.Serialize(new Wrapper<T>(array), format);

    public sealed record Wrapper<T>(T[]? private_ad);
}
