using System.Globalization;

namespace Kelvo.Framework;

/// <summary>Holds the language and its table of texts, parsed on the first lookup. A missing key reads as itself.</summary>
public sealed class LocalizationManager
{
    private const string FontName = "Font_Simplified";

    private string? _cachedFileName;
    private Dictionary<string, string>? _allTexts;

    public static LocalizationManager Instance => Runtime.Current.Get<LocalizationManager>();

    public static bool InstanceIfExist => Runtime.Current.Find<LocalizationManager>() is not null;

    public LanguageType languageType { get; set; } = ChooseLanguage();

    public Font? currentFont { get; set; }

    public IReadOnlyDictionary<string, string> AllTexts => _allTexts ??= LoadTable();

    private string FileName => "Localization_" + languageType;

    /// <summary>The text of <paramref name="source"/> when it is a key, else <paramref name="source"/> itself.</summary>
    public static string LocalizedStringOrSource(string source) =>
        InstanceIfExist ? Utils.ReplaceStr(Instance.AllTexts.GetValueOrDefault(source, source)) : source;

    /// <summary>The language for a system's locale name, such as "en-GB", "zh-Hant" or "zh_TW.UTF-8".</summary>
    public static LanguageType LanguageOf(string locale) => locale.ToLowerInvariant().Split('-', '_', '.', '@') switch
    {
        ["zh", "hant" or "cht" or "tw" or "hk" or "mo", ..] => LanguageType.ChineseTraditional,
        ["zh", ..] => LanguageType.ChineseSimplified,
        _ => LanguageType.English,
    };

    /// <summary>The texts by key of one table.</summary>
    public static Dictionary<string, string> ParseTable(string table)
    {
        var texts = new Dictionary<string, string>();
        var grid = CSVReader.SplitCsvGrid(table);
        for (var row = 0; row < grid.GetLength(1); row++)
        {
            if (grid[0, row] is not { Length: > 0 } key)
            {
                continue;
            }

            if (texts.ContainsKey(key))
            {
                EngineLog.Error("KEY ALLREADY EXISTS = " + key);
            }
            else if (grid[1, row] is { Length: > 0 } text)
            {
                texts[key] = text.Replace(LocalizationTags.LINE, "\n");
            }
            else
            {
                EngineLog.Warning("Null ref in key : " + key);
            }
        }

        return texts;
    }

    public void Init()
    {
        currentFont = AssetsManager.Instance.LoadObjectByName<Font>(FontName);
        languageType = ChooseLanguage();
        if (FileName != _cachedFileName)
        {
            _allTexts = null;
            _cachedFileName = null;
        }
    }

    /// <summary>The key's text, as a composite format when values are given, with each <c>\n</c> made a line break.</summary>
    public string GetTextByKey(string key, params object?[] values) =>
        Utils.ReplaceStr(values.Length == 0 ? Find(key) ?? key : GetFormatTextByKey(key, values));

    public string GetString(string key, params object?[] values) => GetTextByKey(key, values);

    /// <summary>The key's text formatted with the values; <c>\n</c> is left as written.</summary>
    public string GetFormatTextByKey(string key, object?[] values)
    {
        if (Find(key) is not { } text)
        {
            return key;
        }

        try
        {
            return string.Format(CultureInfo.CurrentCulture, text, values);
        }
        catch (FormatException)
        {
            EngineLog.Fault($"The text \"{key}\" cannot be formatted with {values.Length} value(s).");
            return text;
        }
    }

    private static LanguageType ChooseLanguage() => AppSettings.Current.Language ?? LanguageOf(Runtime.Current.Culture);

    private string? Find(string key)
    {
        if (!AllTexts.TryGetValue(key, out var text) && key.Length > 0)
        {
            EngineLog.Fault($"Missing text: \"{key}\"");
        }

        return text;
    }

    private Dictionary<string, string> LoadTable()
    {
        if (AssetsManager.Instance.LoadObjectByName<TextAsset>(FileName) is not { } table)
        {
            EngineLog.Error("Localization file not found: " + FileName);
            return [];
        }

        _cachedFileName = FileName;
        return ParseTable(table.Text);
    }
}
