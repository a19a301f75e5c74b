using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.Json.Serialization.Metadata;

namespace Kelvo.Data;

/// <summary>
/// The types that the profile and the requests are read and written as, with their readers and writers made when the app
/// is compiled. A plain value written as <see cref="object"/> is written as the type it holds, so each of those types is
/// listed too. A game's level files have a list of their own, beside them.
/// </summary>
[JsonSerializable(typeof(object))]
[JsonSerializable(typeof(Dictionary<string, object>))]
[JsonSerializable(typeof(List<object>))]
[JsonSerializable(typeof(object[]))]
[JsonSerializable(typeof(string))]
[JsonSerializable(typeof(bool))]
[JsonSerializable(typeof(int))]
[JsonSerializable(typeof(long))]
[JsonSerializable(typeof(float))]
[JsonSerializable(typeof(double))]
[JsonSerializable(typeof(int[]))]
[JsonSerializable(typeof(string[]))]
[JsonSerializable(typeof(List<int>))]
[JsonSerializable(typeof(List<string>))]
[JsonSerializable(typeof(Dictionary<string, string>))]
[JsonSerializable(typeof(Dictionary<string, int>))]
[JsonSerializable(typeof(ShopData))]
[JsonSerializable(typeof(SignedData))]
public sealed partial class JsonFormats : JsonSerializerContext
{
    /// <summary>How <typeparamref name="T"/>, one of the types above, is read and written with the default options.</summary>
    /// <exception cref="NotSupportedException">The type is not listed above.</exception>
    public static JsonTypeInfo<T> Of<T>() => Of<T>(Default.Options);

    /// <summary>How <typeparamref name="T"/> is read and written with options that resolve through this list.</summary>
    public static JsonTypeInfo<T> Of<T>(JsonSerializerOptions options) =>
        options.TryGetTypeInfo(typeof(T), out var info) && info is JsonTypeInfo<T> typed
            ? typed
            : throw new NotSupportedException($"{typeof(T)} is not one of the types read and written as JSON.");
}
