namespace Kelvo.Shell;

/// <summary>The links that several panels offer. Each is hidden in a build where it would lead nowhere.</summary>
internal static class LinkRows
{
    public static Button GiftCode() =>
        LinkRow("gift", "ExchangeGift.Title", () => UIManager.Instance.OpenUI(UIID.ExchangeGiftDialog)).Shown(Links.HasGiftCodes);

    public static Button Chat() => LinkRow("chat", "Settings.Chat", Links.OpenChat).Shown(Links.HasChat);
}
