namespace Kelvo.Framework;

// An award string is entries of an item id and a count, such as "1001:50|3001:2".
public static partial class Utils
{
    /// <summary>The entries in text order, unmerged. One that cannot be read is logged and skipped.</summary>
    public static List<ItemCellData> StrToAwardList(string? content, bool showHave = false)
    {
        var awards = new List<ItemCellData>();
        foreach (var entry in NonEmptyPieces(content, '|'))
        {
            if (StrToAward(entry) is { } award)
            {
                award.ShowHave = showHave;
                awards.Add(award);
            }
            else
            {
                LogSkipped(entry, content);
            }
        }

        return awards;
    }

    /// <summary>One entry; null when it cannot be read.</summary>
    public static ItemCellData? StrToAward(string? content) =>
        content?.Split(':') is [var first, var second, ..] && TryParse(first, out int id) && TryParse(second, out int count)
            ? new ItemCellData { Id = id, Num = count, Config = ConfigItem.GetByKey(id) }
            : null;

    /// <summary>A cost: the entries with their counts negated.</summary>
    public static List<ItemCellData> StrToReduceItemList(string? content)
    {
        var costs = StrToAwardList(content);
        costs.ForEach(cost => cost.Num = -cost.Num);
        return costs;
    }

    /// <summary>Several award strings joined by commas, merged one after the other.</summary>
    public static List<ItemCellData> StrToAwardListAdd(string? content, bool showHave = false) =>
        (content ?? "").Split(',').Select(awards => StrToAwardList(awards, showHave)).Aggregate(ListUnionData);

    /// <summary>
    /// A new list of the old entries, whose counts grow in place, followed by the added entries of ids they lack.
    /// </summary>
    public static List<ItemCellData> ListUnionData(List<ItemCellData> oldList, List<ItemCellData> addList)
    {
        List<ItemCellData> union = [.. oldList];
        foreach (var added in addList)
        {
            if (oldList.Find(old => old.Id == added.Id) is { } same)
            {
                same.Num += added.Num;
            }
            else
            {
                union.Add(added);
            }
        }

        return union;
    }
}
