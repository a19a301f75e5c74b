namespace Kelvo.Data;

/// <summary>The argument of the award dialog: items that have already been granted.</summary>
public sealed class AwardItemData(List<ItemCellData> datas, string title, string desc, Vector2 pos) : ItemData
{
    public string Title => title;

    public string Desc => desc;

    public List<ItemCellData> ItemCellDatas => datas;

    public Vector2 Pos => pos;
}
