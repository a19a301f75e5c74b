namespace Kelvo.Data;

/// <summary>The rows of a table, read from a JSON array of objects whose members are named like the row's properties.</summary>
public sealed record ConfigRows<TRow>(IReadOnlyList<TRow> InOrder, IReadOnlyDictionary<int, TRow> ById)
    where TRow : ConfigBase, new()
{
    private static readonly Func<Dictionary<string, object?>, TRow> ReadRow = TableReaders.Of<TRow>();

    /// <summary>A number or text column may be missing and is then 0 or empty; an enumeration column may not.</summary>
    /// <exception cref="FormatException">The JSON is not such an array, or repeats an id.</exception>
    public static ConfigRows<TRow> FromJson(string json)
    {
        var elements = JsonText.Parse(json) as List<object?> ?? throw new FormatException("it is not an array");
        var inOrder = new List<TRow>(elements.Count);
        var byId = new Dictionary<int, TRow>(elements.Count);
        foreach (var element in elements)
        {
            var row = ReadRow(element as Dictionary<string, object?> ?? throw new FormatException("a row is not an object"));
            if (!byId.TryAdd(row.Id, row))
            {
                throw new FormatException($"two rows have the Id {row.Id}");
            }

            inOrder.Add(row);
        }

        return new(inOrder, byId);
    }
}
