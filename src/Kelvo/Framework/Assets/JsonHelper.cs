using System.Text.Json;

namespace Kelvo.Framework;

/// <summary>Reads and writes an array of plain records as the only member, "private_ad", of a JSON object.</summary>
public static class JsonHelper
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    /// <returns>The array; null for an empty text.</returns>
    public static T[]? FromJson<T>(string? json) =>
        string.IsNullOrWhiteSpace(json) ? null : JsonSerializer.Deserialize<Wrapper<T>>(json, Options)?.private_ad;

    public static string ToJson<T>(T[] array) => JsonSerializer.Serialize(new Wrapper<T>(array), Options);

    private sealed record Wrapper<T>(T[]? private_ad);
}
