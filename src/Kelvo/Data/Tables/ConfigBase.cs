namespace Kelvo.Data;

/// <summary>A row of a configuration table, and the check of a table's text: digest, ":::", JSON.</summary>
public abstract class ConfigBase
{
    private const string Separator = ":::";
    private const int DigestLength = 32;

    public int Id { get; init; }

    /// <summary>The verified JSON of a table's text asset.</summary>
    /// <exception cref="FormatException">The asset is missing or fails its check.</exception>
    public static string JsonStr(string jsonName)
    {
        var text = AssetsManager.Instance.LoadObjectByName<TextAsset>(jsonName)?.Text
            ?? throw new FormatException("its text asset is missing");
        return CheckAndReturn(text)
            ?? throw new FormatException(checkData(text) ? "its digest does not match" : "it has no digest");
    }

    public static bool checkData(string? str) => str is not null && str.Contains(Separator, StringComparison.Ordinal);

    /// <summary>The JSON part of a table's text; null unless the digest before it matches.</summary>
    public static string? CheckAndReturn(string str)
    {
        var separator = str.IndexOf(Separator, StringComparison.Ordinal);
        if (separator < DigestLength)
        {
            return null;
        }

        var digest = str[(separator - DigestLength)..separator];
        var json = WithoutEnding(WithoutEnding(str[(separator + Separator.Length)..], "\r\n"), "\n");
        return PlayerInfo.getCheckSum(json) == digest ? json : null;
    }

    private static string WithoutEnding(string text, string ending) =>
        text.EndsWith(ending, StringComparison.Ordinal) ? text[..^ending.Length] : text;
}

/// <summary>
/// Makes a table of a row class: its public properties are the columns, and its name is the name of the text asset.
/// The table loads on first use. One that fails to load is logged, has no rows, and is tried again at the next use.
/// </summary>
public abstract class ConfigBase<TRow> : ConfigBase
    where TRow : ConfigBase<TRow>, new()
{
    public static string jsonName => typeof(TRow).Name;

    public static bool HasLoad => Table.HasLoad;

    /// <summary>The rows in file order.</summary>
    public static IReadOnlyList<TRow> datas => Table.Rows.InOrder;

    public static IReadOnlyDictionary<int, TRow> map => Table.Rows.ById;

    private static ConfigTable<TRow> Table => Runtime.Current.Get<ConfigTable<TRow>>();

    public static TRow? GetByKey(int key) => map.GetValueOrDefault(key);
}
