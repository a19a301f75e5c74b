namespace Kelvo.Shell;

/// <summary>A free gem for a video.</summary>
public sealed class BuyGemDialog() : FreeCurrencyPopup(ItemManager.KeyGemId, amount: 1)
{
    public static void Show() => UIManager.Instance.OpenUI(UIID.BuyGemDialog);

    protected override Node Layout() => Offer("GemUI.Title", "GemUI.Offer", "gems_pile");
}
