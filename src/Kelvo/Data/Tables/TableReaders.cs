namespace Kelvo.Data;

/// <summary>
/// Makes rows of the table classes. The build writes a reader for each: its public properties that can be set are the
/// columns, a number or text column may be missing and is then 0 or empty, and an enumeration column may not.
/// </summary>
internal static partial class TableReaders
{
    public static Func<Dictionary<string, object?>, TRow> Of<TRow>()
        where TRow : ConfigBase =>
        ReaderOf(typeof(TRow)) as Func<Dictionary<string, object?>, TRow>
            ?? throw new InvalidOperationException($"{typeof(TRow).Name} is not a table of this assembly.");

    private static TEnum Enumeration<TEnum>(Dictionary<string, object?> cells, string column)
        where TEnum : struct, Enum =>
        (cells.GetValueOrDefault(column)
            ?? throw new FormatException($"row {MyJsonData.GetInt(cells, nameof(ConfigBase.Id))} has no {column}")).toEnum<TEnum>();

    /// <summary>A reader of <c>Func&lt;Dictionary&lt;string, object?&gt;, TRow&gt;</c>, or null for a type that is no table.</summary>
    private static partial object? ReaderOf(Type row);
}
