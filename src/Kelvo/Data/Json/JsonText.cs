using System.Buffers;
using System.Text.Encodings.Web;
using System.Text.Json;
using System.Text.Json.Serialization.Metadata;

namespace Kelvo.Data;

/// <summary>
/// Reads JSON into plain values (null, string, long, double, bool, list, dictionary) and writes values as compact JSON.
/// </summary>
public static class JsonText
{
    // The text goes into files and requests, never into a web page, so only what JSON itself requires is escaped.
    private static readonly JsonSerializerOptions Compact = new()
    {
        Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping,
        TypeInfoResolver = JsonFormats.Default,
    };

    private static readonly JsonTypeInfo<object?> AnyValue = JsonFormats.Of<object?>(Compact);

    /// <exception cref="JsonException">The text is not JSON.</exception>
    public static object? Parse(string text)
    {
        using var document = JsonDocument.Parse(text);
        try
        {
            return ToValue(document.RootElement);
        }
        catch (InvalidOperationException e)
        {
            // An escape that is half a surrogate pair is only noticed when its string is read.
            throw new JsonException(e.Message, e);
        }
    }

    /// <exception cref="JsonException">The text is not a JSON object.</exception>
    public static Dictionary<string, object?> ParseObject(string text) =>
        Parse(text) as Dictionary<string, object?> ?? throw new JsonException("The text is not a JSON object.");

    /// <summary>Null for a text that is not JSON: for what a server or a plug-in sends.</summary>
    public static object? TryParse(string text)
    {
        try
        {
            return Parse(text);
        }
        catch (JsonException)
        {
            return null;
        }
    }

    /// <summary>The value as compact JSON; a value that is no list or dictionary of plain values has to be listed in
    /// <see cref="JsonFormats"/>.</summary>
    public static string Write(object? value) => JsonSerializer.Serialize(value, AnyValue);

    /// <summary>The same text as <see cref="Write(object?)"/>, as UTF-8 into a buffer.</summary>
    public static void Write(object? value, IBufferWriter<byte> buffer)
    {
        using var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Encoder = Compact.Encoder });
        JsonSerializer.Serialize(writer, value, AnyValue);
    }

    private static object? ToValue(JsonElement element) => element.ValueKind switch
    {
        JsonValueKind.Object => ToDictionary(element),
        JsonValueKind.Array => element.EnumerateArray().Select(ToValue).ToList(),
        JsonValueKind.String => element.GetString(),
        JsonValueKind.Number when element.TryGetInt64(out var whole) => whole,
        JsonValueKind.Number => element.GetDouble(),
        JsonValueKind.True or JsonValueKind.False => element.GetBoolean(),
        _ => null,
    };

    private static Dictionary<string, object?> ToDictionary(JsonElement element)
    {
        var members = new Dictionary<string, object?>();
        foreach (var member in element.EnumerateObject())
        {
            members[member.Name] = ToValue(member.Value);
        }

        return members;
    }
}
