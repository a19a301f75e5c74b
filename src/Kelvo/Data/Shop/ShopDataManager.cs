using System.Diagnostics.CodeAnalysis;

namespace Kelvo.Data;

/// <summary>The gifts of the shop, each of which can be taken a few times a day.</summary>
public sealed class ShopDataManager : Singleton<ShopDataManager>
{
    /// <summary>From this many revives on, free gifts are no longer advertised.</summary>
    private const int PlentyOfRevives = 10;

    public ShopData shopData { get; private set; } = new();

    public override void LoadData(Dictionary<string, object?> dict)
    {
        shopData = JsonRecord.Load(dict, PlayerInfo.KeyShopData, shopData);
        shopData.CheckAndResetDaily();
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict[PlayerInfo.KeyShopData] = JsonText.Write(shopData);

    public ConfigShop? GetGiftConfig(int giftId) => ConfigShop.GetByKey(giftId);

    public IReadOnlyList<ConfigShop> GetAllGifts() => ConfigShop.datas;

    public List<ItemCellData>? GetGiftAwards(int giftId) =>
        GetGiftConfig(giftId) is { } gift ? Utils.StrToAwardList(gift.Awards, false) : null;

    public int GetGiftBuyCount(int giftId) => shopData.TakenToday(giftId);

    public bool CanBuyGift(int giftId) => GetGiftConfig(giftId) is { } gift && GetGiftBuyCount(giftId) < gift.BuyTimes;

    public bool CanBuyAllGift() => GetAllGifts().Any(gift => CanBuyGift(gift.Id));

    /// <summary>Only shapes how the gift is shown; it can be taken all the same.</summary>
    public bool IsFullFreeGift(int giftId) =>
        GetGiftConfig(giftId) is not { } gift
        || (gift.GiftType == GiftType.FreeGift && ItemManager.Instance.EnoughItemNum(ItemManager.KeyReviveId, PlentyOfRevives));

    public bool HaveRedDot(int giftId) => CanBuyGift(giftId) && !IsFullFreeGift(giftId);

    public bool HaveAllRedDot() => GetAllGifts().Any(gift => HaveRedDot(gift.Id));

    public void TryBuyGift(int giftId)
    {
        if (GetGiftConfig(giftId) is not { } gift || !CanBuyGift(giftId))
        {
            return;
        }

        shopData.Buy(giftId);
        ItemManager.Instance.AddItemDataList(GetGiftAwards(giftId), showDialog: true);
        PlayerInfo.Instance.SaveData();
        EventCenter.NotifyEvent(eEventType.BuyGiftSuccess);
        var taken = gift.GiftType == GiftType.VideoGift ? LogEventType.BuyVideGiftSuccess : LogEventType.BuyFreeGiftSuccess;
        LogEventManager.Instance.LogEvent(taken, new() { ["uid"] = PlayerInfo.Instance.SdkUid, ["giftId"] = giftId });
    }
}

/// <summary>How often each gift was taken on the day of the last take. The property names are those of the saved JSON.</summary>
public sealed class ShopData
{
    [AllowNull]
    public Dictionary<int, int> boughtMap { get; init => field = value ?? []; } = [];

    public string? lastBuyDate { get; set; }

    public void CheckAndResetDaily()
    {
        if (lastBuyDate != SavedDate.Today)
        {
            boughtMap.Clear();
        }
    }

    public int TakenToday(int giftId)
    {
        // The app may have been left running past midnight.
        CheckAndResetDaily();
        return boughtMap.GetValueOrDefault(giftId);
    }

    public void Buy(int giftId)
    {
        boughtMap[giftId] = TakenToday(giftId) + 1;
        lastBuyDate = SavedDate.Today;
    }
}
