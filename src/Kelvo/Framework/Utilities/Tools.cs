namespace Kelvo.Framework;

// Within Kelvo's namespaces the developer tools' namespace hides this name, so tests write Framework.Tools.
public static class Tools
{
    /// <summary>The value of exactly that name; 0 for an empty text and, with a log line, for an unknown name.</summary>
    public static T StringToEnum<T>(string? value) where T : struct, Enum
    {
        if (string.IsNullOrEmpty(value))
        {
            return default;
        }

        if (Enum.TryParse(value, out T result) && Enum.IsDefined(result))
        {
            return result;
        }

        EngineLog.Error($"\"{value}\" is not a {typeof(T).Name}.");
        return default;
    }
}
