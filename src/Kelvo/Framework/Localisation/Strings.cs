namespace Kelvo.Framework;

/// <summary>The lookups of <see cref="Localization"/> under their older names.</summary>
public static class Strings
{
    public static string GetString(string key) => Localization.GetString(key);

    public static string GetStringFormat(string key, params object?[] values) => Localization.GetString(key, values);
}
