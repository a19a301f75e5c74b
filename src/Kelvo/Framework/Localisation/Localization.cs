namespace Kelvo.Framework;

/// <summary>Every visible text comes from here, by a key of <c>content/texts</c>.</summary>
public static class Localization
{
    public static Font? CurrentFont => LocalizationManager.Instance.currentFont;

    public static LanguageType Language => LocalizationManager.Instance.languageType;

    /// <inheritdoc cref="LocalizationManager.GetTextByKey"/>
    public static string GetString(string key, params object?[] values) => LocalizationManager.Instance.GetString(key, values);

    public static bool HasKey(string key) => LocalizationManager.Instance.AllTexts.ContainsKey(key);
}
