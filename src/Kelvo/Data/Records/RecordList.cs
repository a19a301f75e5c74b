using System.Text.RegularExpressions;

namespace Kelvo.Data;

/// <summary>A list of saved records. Its text is theirs joined by "-", as in <c>3:0:1-4:-1:0</c>.</summary>
public sealed class RecordList<T> : List<T>
    where T : ItemData, new()
{
    public override string ToString() => string.Join('-', this);

    /// <summary>Replaces the records by those of the text. A damaged record is kept with what could be read of it.</summary>
    public void FromString(string text)
    {
        Clear();
        foreach (var piece in RecordSeparator.Split(text))
        {
            var record = new T();
            record.FromString(piece);
            Add(record);
        }
    }

    /// <summary>Reads the list from the profile. False, with nothing changed, when the key is missing.</summary>
    public bool Load(Dictionary<string, object?> dict, string key)
    {
        if (!dict.ContainsKey(key))
        {
            return false;
        }

        FromString(MyJsonData.GetString(dict, key));
        return true;
    }

    /// <summary>The first record that matches; when there is none, a new one is appended.</summary>
    public T GetOrAdd(Predicate<T> match, Func<T> create)
    {
        if (Find(match) is not { } record)
        {
            record = create();
            Add(record);
        }

        return record;
    }
}

internal static partial class RecordSeparator
{
    public static IEnumerable<string> Split(string text) => Pattern().Split(text).Where(piece => piece.Length > 0);

    // A "-" directly after ":" is the sign of a field.
    [GeneratedRegex("(?<!:)-")]
    private static partial Regex Pattern();
}
