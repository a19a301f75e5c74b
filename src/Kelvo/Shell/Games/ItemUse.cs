namespace Kelvo.Shell;

/// <summary>What a game's item button does: use one if the player has one, and otherwise offer to buy it.</summary>
public static class ItemUse
{
    /// <param name="apply">Does what the item does. The item is spent only when this answers true.</param>
    /// <param name="afterBuying">Use the item as soon as it is bought, rather than at the next press.</param>
    /// <returns>Whether an item was spent now.</returns>
    public static bool Try(ItemType type, Func<bool> apply, bool afterBuying = false) =>
        HasOrOffer(type, afterBuying ? () => Try(type, apply) : null) && apply() && Spend(type);

    /// <summary>For an item that is armed first and spent when it lands. With none held, opens the buy dialog.</summary>
    public static bool HasOrOffer(ItemType type, Action? onBought = null)
    {
        if (ItemManager.Instance.HaveItemNum(type) > 0)
        {
            return true;
        }

        BuyItemDialog.Show(type, onBought);
        return false;
    }

    /// <summary>Takes one item; false when none is held.</summary>
    public static bool Spend(ItemType type) =>
        ConfigItem.datas.FirstOrDefault(row => row.ItemType == type) is { } item && ItemManager.Instance.UseItem(item.Id, -1);
}
