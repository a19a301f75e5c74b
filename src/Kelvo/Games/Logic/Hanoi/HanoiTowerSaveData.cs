using System.Globalization;

namespace Kelvo.Games.Logic.Hanoi;

/// <summary>
/// The unlocked level and two lists of "key:value" entries, as in <c>8:3:7,4:15:6:3,7:2</c>: the fewest moves by number of
/// disks (<c>3:7,4:15</c>) and the stars by level (<c>6:3,7:2</c>).
/// </summary>
public sealed class HanoiTowerSaveData : ItemData
{
    public int unlockedLevel { get; set; } = 1;

    public string bestStepsDict { get; set; } = "";

    public string starDict { get; set; } = "";

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{unlockedLevel}:{bestStepsDict}:{starDict}");

    protected override void Read(RecordReader fields)
    {
        if (fields.Source.Length == 0)
        {
            return;
        }

        unlockedLevel = fields.LenientInt(unlockedLevel);
        if (fields.HasMore)
        {
            bestStepsDict = ReadList(fields);
        }

        if (fields.HasMore)
        {
            starDict = string.Join(FieldSeparator, Rest(fields));
        }
    }

    /// <summary>Inside a list every piece is "value,next key", so the first piece without a comma ends it.</summary>
    private static string ReadList(RecordReader fields)
    {
        var list = fields.Text();
        for (var goesOn = list.Length > 0; goesOn && fields.HasMore;)
        {
            var piece = fields.Text();
            list += FieldSeparator + piece;
            goesOn = piece.Contains(',');
        }

        return list;
    }

    private static IEnumerable<string> Rest(RecordReader fields)
    {
        while (fields.HasMore)
        {
            yield return fields.Text();
        }
    }
}
