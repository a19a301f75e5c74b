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
    public bool AddItemNum(int id, int num)
    {
        if (ConfigItem.GetByKey(id) is not { } item || Balance.Add(HaveItemNum(id), num) is not { } count)
        {
            return false;
        }

        var player = PlayerInfo.Instance;
        switch (item.ItemType)
        {
            case ItemType.Coin:
                player.Coin = count;
                break;
            case ItemType.Gem:
                player.Gem = count;
                break;
            default:
                _inventory.GetOrAdd(entry => entry.Id == item.ResId, () => new(item.ResId, 0)).Num = count;
                ReportGrant(item.ItemType, num);
                break;
        }

        player.SaveData();
        EventCenter<ItemType>.NotifyEvent(eEventType.ItemChanged, item.ItemType);
        return true;
    }

    /// <summary>Grants the item at once; its award dialog follows after <paramref name="delay"/> seconds of game time.</summary>
    public void AddItemData(ItemCellData dt, bool showDialog = true, float delay = 0)
    {
        AddItemNum(dt.Id, dt.Num);
        if (showDialog)
        {
            Delay.Call(delay, () => ShowAwardItemDialog(dt));
        }
    }

    public void AddItemDataList(List<ItemCellData>? list, bool showDialog = true)
    {
        if (list is null)
        {
            return;
        }

        foreach (var entry in list)
        {
            AddItemNum(entry.Id, entry.Num);
        }

        if (showDialog)
        {
            ShowAwardItemDialog(list);
        }
    }

    public void GiveNewPlayerGift()
    {
        foreach (var id in NewPlayerGift)
        {
            AddItemNum(id, 1);
        }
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
}
