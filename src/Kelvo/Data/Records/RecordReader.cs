using System.Globalization;

namespace Kelvo.Data;

/// <summary>
/// Hands out the fields of a record's text one after the other. Records grow at the end, so a read that takes the
/// field's current value gives it back when an older text has run out.
/// </summary>
public sealed class RecordReader(string text)
{
    private readonly string[] _pieces = text.Split(ItemData.FieldSeparator);
    private int _next;

    /// <summary>The whole text, for a record with a layout of its own.</summary>
    public string Source => text;

    public bool HasMore => _next < _pieces.Length;

    /// <summary>A number that has to be there; anything else ends the reading.</summary>
    public int Int() => HasMore ? Int(0) : throw new FormatException($"Field {_next + 1} of '{text}' is missing.");

    /// <summary>An optional number; a piece that is not a number ends the reading.</summary>
    public int Int(int current) => HasMore ? int.Parse(Text(), CultureInfo.InvariantCulture) : current;

    /// <summary>An optional number; a piece that is not a number reads as 0, and the record counts as unreadable.</summary>
    public int LenientInt(int current)
    {
        if (!HasMore)
        {
            return current;
        }

        if (int.TryParse(Text(), CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }

        UnreadableRecords.Add();
        return 0;
    }

    /// <summary>An optional 64-bit number; an empty piece counts as absent.</summary>
    public long Long(long current) => Text() is { Length: > 0 } piece ? long.Parse(piece, CultureInfo.InvariantCulture) : current;

    /// <summary>An optional flag, true exactly for "1".</summary>
    public bool Flag(bool current) => HasMore ? Text() == "1" : current;

    public string Text(string current = "") => HasMore ? _pieces[_next++] : current;
}
