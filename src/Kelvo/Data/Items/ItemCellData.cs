namespace Kelvo.Data;

/// <summary>A count of one item: a reward, an inventory entry, or what an item cell shows. Its text is <c>3001:2</c>.</summary>
public sealed class ItemCellData : ItemData
{
    public ItemCellData()
    {
    }

    public ItemCellData(int id, int num, ConfigItem? config = null, bool showHave = false)
    {
        Id = id;
        Num = num;
        Config = config;
        ShowHave = showHave;
    }

    public ItemCellData(int id, int num, int totalNum, ConfigItem? config)
        : this(id, num, config) => TotalNum = totalNum;

    public ItemCellData(int id, int num, ConfigItem? config, Vector2 pos)
        : this(id, num, config) => Pos = pos;

    public int Id { get; set; }

    public int Num { get; set; }

    public int TotalNum { get; set; }

    /// <summary>The item's row; null for an id that has none.</summary>
    public ConfigItem? Config
    {
        get => field ??= ConfigItem.GetByKey(Id);
        set;
    }

    /// <summary>Where the icon of its cell was when the cell was last tapped.</summary>
    public Vector2 Pos { get; set; }

    public bool ShowHave { get; set; }

    public bool ShowOrder { get; set; }

    public override string ToString() => Join(Id, Num);

    protected override void Read(RecordReader fields)
    {
        Id = fields.Int();
        Num = Math.Max(fields.Int(), 0);
        Config = ConfigItem.GetByKey(Id);
    }
}
