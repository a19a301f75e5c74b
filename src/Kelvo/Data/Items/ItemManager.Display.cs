namespace Kelvo.Data;

// How items appear: names, icons, the award dialog, and the counters that flying icons travel to.
public sealed partial class ItemManager
{
    private readonly List<ItemTargetData> _targets = [];

    public IReadOnlyList<ItemTargetData> ItemTargetDataList => _targets;

    /// <summary>Shows items that have been granted; it grants nothing itself.</summary>
    public void ShowAwardItemDialog(List<ItemCellData> list, string title = "", string desc = "")
    {
        if (list.Count > 0)
        {
            UIManager.Instance.OpenUI(UIID.AwardItemDialog, new AwardItemData(list, title, desc, Vector2.Zero));
        }
    }

    /// <summary>A single item is always shown without title and description.</summary>
    public void ShowAwardItemDialog(ItemCellData? item, string title = "", string desc = "")
    {
        if (item is not null)
        {
            ShowAwardItemDialog([item]);
        }
    }

    public Sprite? ItemIcon(string iconName) => AssetsManager.Instance.LoadSprite(iconName);

    public Sprite? ItemIcon(ConfigItem? config) =>
        config is not null && ConfigItemRes.GetByKey(config.ResId) is { } display ? ItemIcon(display.IconName) : null;

    public Sprite? ItemIcon(ItemType itemType) => ItemIcon(ConfigItem.datas.FirstOrDefault(row => row.ItemType == itemType));

    public Sprite? ItemQualityIcon(int quality) => ItemIcon($"item_quality_{quality}");

    public string ItemName(int resId) => ConfigItemRes.GetByKey(resId) is { } display ? Localization.GetString(display.Name) : "";

    /// <summary>The first target of a type stays for the run.</summary>
    public void AddItemTargetData(ItemType itemType, Node target)
    {
        if (TargetOf(itemType) is null)
        {
            _targets.Add(new(itemType, target));
        }
    }

    public Vector2 GetItemTargetPos(ItemType itemType) => TargetOf(itemType)?.WorldPosition ?? Vector2.Zero;

    private Node? TargetOf(ItemType itemType) => _targets.Find(entry => entry.ItemType == itemType)?.Target;
}
