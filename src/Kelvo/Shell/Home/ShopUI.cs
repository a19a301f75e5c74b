/*
 * Lists the player's items above the gifts of the shop table. Open starts listening for item
 * changes and fills both lists, and Close, which HomeUI calls as the page starts to slide away,
 * stops the listening. A change of an item in between redraws both lists, whatever its type.
 */
namespace Kelvo.Shell;

/// <summary>The home screen's shop: what the player holds, and the day's gifts.</summary>
public sealed class ShopUI : HomePanel
{
    private readonly ItemCellRow _items = new(side: 150, gap: 72);
    private readonly Pool<BuyGiftItem> _gifts;

    public ShopUI() : base("Home.Shop")
    {
        var giftList = Column();
        _gifts = new Pool<BuyGiftItem>(giftList, () => new BuyGiftItem());
        Add(Page(Section("Shop.Items"), Card(_items), Section("Shop.Gifts"), giftList));
    }

    public override void Open()
    {
        this.Listen<ItemType>(eEventType.ItemChanged, OnItemChanged);
        Refresh();
    }

    /// <summary>
    /// Must name the same event and method as Open, or the listener is not found.
    /// </summary>
    public override void Close() => EventCenter<ItemType>.RemoveListener(eEventType.ItemChanged, OnItemChanged);

    private static Label Section(string key) => Words(key, TextStyles.Heavy(44, Palette.Muted)).Left().Flexible();

    private void OnItemChanged(ItemType type) => Refresh();

    private void Refresh()
    {
        _items.ShowInventory();
        // The pool reuses the cards, so a refresh binds them again through Init.
        _gifts.Show(ConfigShop.datas, static (cell, gift) => cell.Init(gift));
    }
}
