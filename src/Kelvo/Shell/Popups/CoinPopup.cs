namespace Kelvo.Shell;

/// <summary>Free coins for a video. Its argument, a <see cref="ShowType"/>, chooses the title and is remembered.</summary>
public sealed class CoinPopup() : FreeCurrencyPopup(ItemManager.KeyCoinId, VideoCoins)
{
    public const int VideoCoins = 20;

    private ShowType _currentShowType = ShowType.BuyCoin;

    public enum ShowType
    {
        NotEnough,
        BuyCoin,
    }

    public static void Show(ShowType type = ShowType.NotEnough) => UIManager.Instance.OpenUI(UIID.CoinPopup, type);

    public override void Open(object?[] args)
    {
        base.Open(args);
        _currentShowType = args.At(0, _currentShowType);
        Frame.Heading.Localize(_currentShowType == ShowType.BuyCoin ? "CoinUI.Title1" : "CoinUI.Title2");
    }

    protected override Node Layout() => Offer(null, "CoinUI.Offer", "coins_pile");
}
