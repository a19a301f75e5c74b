using System.Globalization;

namespace Kelvo.Data;

/// <summary>
/// Base of every record that the profile keeps as text, and of the data behind list cells. A saved record writes its
/// fields with <see cref="Join"/> and takes them back, in the same order, in <see cref="Read"/>.
/// </summary>
public class ItemData
{
    public const char FieldSeparator = ':';

    /// <summary>A separator, a sign and nineteen digits.</summary>
    private const int LongestField = 21;

    /// <summary>What the log calls this kind of record.</summary>
    protected virtual string LogName => GetType().Name;

    public override string ToString() => "";

    /// <summary>Sets the fields from a saved text. Damage is logged, and the fields before it are kept.</summary>
    public virtual void FromString(string text)
    {
        try
        {
            Read(new RecordReader(text));
        }
        catch (Exception e) when (e is FormatException or OverflowException or ArgumentException)
        {
            EngineLog.Error($"{LogName} FromString ex:{e.Message}");
            UnreadableRecords.Add();
        }
    }

    /// <summary>Reads this record from the profile. False, with nothing changed, when the key is missing or empty.</summary>
    public bool Load(Dictionary<string, object?> dict, string key)
    {
        var text = MyJsonData.GetString(dict, key);
        if (text.Length == 0)
        {
            return false;
        }

        FromString(text);
        return true;
    }

    protected virtual void Read(RecordReader fields)
    {
    }

    // Runs for every level record at every save, so it builds nothing but its result.
    protected static string Join(params ReadOnlySpan<long> fields)
    {
        Span<char> text = stackalloc char[fields.Length * LongestField];
        var length = 0;
        foreach (var field in fields)
        {
            if (length > 0)
            {
                text[length++] = FieldSeparator;
            }

            field.TryFormat(text[length..], out var written, provider: CultureInfo.InvariantCulture);
            length += written;
        }

        return new string(text[..length]);
    }
}
