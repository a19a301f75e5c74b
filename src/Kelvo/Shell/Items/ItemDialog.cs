/*
 * Fills its row of items on opening and again whenever an item count changes while it listens.
 */
namespace Kelvo.Shell;

/// <summary>Lists the player's items.</summary>
public sealed class ItemDialog : SlidingDialog
{
    private ItemCellRow _items = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        _items.ShowInventory();
        this.Listen<ItemType>(eEventType.ItemChanged, OnItemChanged);
    }

    protected override Node Layout() =>
        DialogFrame("Shop.Items", Dismiss, _items = new ItemCellRow(), LinkRows.GiftCode(), LinkRows.Chat());

    /// <summary>
    /// The type is not looked at: the whole row is rebuilt from the current counts.
    /// </summary>
    private void OnItemChanged(ItemType type) => _items.ShowInventory();
}
