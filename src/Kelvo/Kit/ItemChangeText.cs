using System.Globalization;

namespace Kelvo.Kit;

/// <summary>How many of an item the player owns, kept up to date; "+" for none.</summary>
public sealed class ItemChangeText(ItemType itemType, TextStyle style) : Label("", style)
{
    public int Count => ItemManager.Instance.HaveItemNum(itemType);

    protected override void OnEnabled()
    {
        this.Listen<ItemType>(eEventType.ItemChanged, Refresh);
        Refresh(itemType);
    }

    private void Refresh(ItemType changed)
    {
        if (changed == itemType)
        {
            Text = Count > 0 ? Count.ToString(CultureInfo.InvariantCulture) : "+";
        }
    }
}
