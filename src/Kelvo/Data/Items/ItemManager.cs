namespace Kelvo.Data;

/// <summary>Counts, grants and spends items. Coins and gems are kept by <see cref="PlayerInfo"/>, the rest here.</summary>
public sealed partial class ItemManager : Singleton<ItemManager>
{
    public const int KeyCoinId = 1001;
    public const int KeyGemId = 2001;
    public const int KeyHintId = 3001;
    public const int KeyHammerId = 4001;
    public const int KeyUndoId = 5001;
    public const int KeyShuffleId = 6001;
    public const int KeyReviveId = 7001;
    public const int KeyAddStep5Id = 8001;
    public const int KeyChangeColorId = 9001;

    private static readonly int[] NewPlayerGift =
        [KeyHintId, KeyHammerId, KeyUndoId, KeyShuffleId, KeyReviveId, KeyAddStep5Id, KeyGemId, KeyChangeColorId];

    private readonly RecordList<ItemCellData> _inventory = [];

    /// <summary>The inventory, keyed by the <c>ResId</c> of each item's row.</summary>
    public IReadOnlyList<ItemCellData> ItemDataList => _inventory;

    public override void LoadData(Dictionary<string, object?> dict) => _inventory.Load(dict, PlayerInfo.KeyItems);

    public override void SaveData(Dictionary<string, object?> dict) => dict[PlayerInfo.KeyItems] = GetItemsData();

    public string GetItemsData() => _inventory.ToString();

    public void SetItemsData(string text) => _inventory.FromString(text);

    public int HaveItemNum(int configId) => ConfigItem.GetByKey(configId) switch
    {
        null => 0,
        { ItemType: ItemType.Coin or ItemType.Gem } currency => HaveItemNum(currency.ItemType),
        var item => _inventory.Find(entry => entry.Id == item.ResId)?.Num ?? 0,
    };

    public int HaveItemNum(ItemCellData dt) => HaveItemNum(dt.Id);

    public int HaveItemNum(ItemType itemType) => itemType switch
    {
        ItemType.Coin => PlayerInfo.Instance.Coin,
        ItemType.Gem => PlayerInfo.Instance.Gem,
        _ => _inventory.Find(entry => entry.Config?.ItemType == itemType)?.Num ?? 0,
    };

    public bool EnoughItemNum(int configId, int needNum) => HaveItemNum(configId) >= needNum;

    public bool EnoughItemNum(ItemCellData dt) => EnoughItemNum(dt.Id, dt.Num);

    /// <summary>False for an empty list.</summary>
    public bool EnoughItemNum(List<ItemCellData>? list) => list is { Count: > 0 } && list.TrueForAll(EnoughItemNum);

    public List<ItemCellData> NotEnoughItemList(List<ItemCellData> list) => list.FindAll(entry => !EnoughItemNum(entry));

    /// <summary>The same as <see cref="AddItemNum"/>: pass -1 to spend one.</summary>
    public bool UseItem(int id, int num) => AddItemNum(id, num);

    /// <summary>
    /// Changes a count by a signed amount, saves, and raises <c>ItemChanged</c>. False, with nothing changed, for an unknown
    /// item or for spending more than is held.
    /// </summary>
    public bool AddItemNum(int id, int num) => Change([new ItemCellData(id, num)]).Count > 0;

    /// <summary>Grants the item at once; its award dialog follows after <paramref name="delay"/> seconds of game time.</summary>
    public void AddItemData(ItemCellData dt, bool showDialog = true, float delay = 0)
    {
        AddItemNum(dt.Id, dt.Num);
        if (showDialog)
        {
            Delay.Call(delay, () => ShowAwardItemDialog(dt));
        }
    }

    /// <summary>
    /// Changes the counts of a list in its order, as <see cref="AddItemNum"/> does each entry, but saves once and raises
    /// <c>ItemChanged</c> once for each type: a list may be as long as a reply from outside. The award dialog shows each
    /// item that changed once, with its total.
    /// </summary>
    public void AddItemDataList(List<ItemCellData>? list, bool showDialog = true)
    {
        if (list is null)
        {
            return;
        }

        var changed = Change(list);
        if (showDialog)
        {
            ShowAwardItemDialog([
                .. from entry in changed
                   group entry.Num by entry.Id into item
                   select new ItemCellData(item.Key, int.CreateSaturating(item.Sum(num => (long)num))),
            ]);
        }
    }

    public void GiveNewPlayerGift()
    {
        foreach (var id in NewPlayerGift)
        {
            AddItemNum(id, 1);
        }
    }

    /// <summary>Applies the entries that can be applied, then saves and tells; returns those.</summary>
    private List<ItemCellData> Change(List<ItemCellData> entries)
    {
        // Each count is followed here from entry to entry, so that the rule of the balance holds for each one.
        var counts = new OrderedDictionary<int, Count>();
        var changed = new List<ItemCellData>();
        foreach (var entry in entries)
        {
            if (ConfigItem.GetByKey(entry.Id) is not { } item)
            {
                continue;
            }

            var place = item.ItemType is ItemType.Coin or ItemType.Gem ? -(int)item.ItemType : item.ResId;
            var count = counts.TryGetValue(place, out var known) ? known : new Count(item, HaveItemNum(entry.Id), 0);
            if (Balance.Add(count.Held, entry.Num) is { } held)
            {
                counts[place] = count with { Held = held, Granted = count.Granted + Math.Max(entry.Num, 0) };
                changed.Add(entry);
            }
        }

        if (changed.Count == 0)
        {
            return changed;
        }

        var player = PlayerInfo.Instance;
        foreach (var (item, held, granted) in counts.Values)
        {
            switch (item.ItemType)
            {
                case ItemType.Coin:
                    player.Coin = held;
                    break;
                case ItemType.Gem:
                    player.Gem = held;
                    break;
                default:
                    _inventory.GetOrAdd(entry => entry.Id == item.ResId, () => new(item.ResId, 0)).Num = held;
                    ReportGrant(item.ItemType, int.CreateSaturating(granted));
                    break;
            }
        }

        player.SaveData();
        foreach (var itemType in counts.Values.Select(count => count.Item.ItemType).Distinct())
        {
            EventCenter<ItemType>.NotifyEvent(eEventType.ItemChanged, itemType);
        }

        return changed;
    }

    private static void ReportGrant(ItemType itemType, int num)
    {
        if (num > 0)
        {
            var name = itemType.ToString();
            var uid = PlayerInfo.Instance.SdkUid;
            LogEventManager.Instance.LogEvent(name, new() { ["uid"] = uid, ["itemType"] = name, ["num"] = num });
        }
    }

    /// <summary>What is held of an item while a list is applied, and how much of it the list has granted so far.</summary>
    private readonly record struct Count(ConfigItem Item, int Held, long Granted);
}
