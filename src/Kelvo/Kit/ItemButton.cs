namespace Kelvo.Kit;

/// <summary>A game's button for an item, with the owned count on a badge. It is named after the item's type.</summary>
public sealed class ItemButton : Button
{
    public const float Side = 150;

    public ItemButton(ItemType itemType, Action onClick) : base(onClick)
    {
        ItemType = itemType;
        BorderColor = Palette.Blue;
        var count = new ItemChangeText(itemType, TextStyles.Heavy(34, Color.White)).OneLine().Sized(48, 44);
        this.Named(itemType.ToString()).AsCard().Sized(Side, Side + Metrics.CardLip).With(new ButtonHelp()).With(
            new Image(ItemManager.Instance.ItemIcon(itemType)).Sized(100),
            new Box(Palette.Red, Round).Sized(58).Pin(Anchor.TopRight, -20, -20).With(count));
    }

    public ItemType ItemType { get; }

    /// <summary>Marks an item that waits for its target, such as a hammer.</summary>
    public bool IsArmed
    {
        get => Border > 0;
        set => (Border, Color) = value ? (7, Palette.Blue.Backdrop()) : (0, Palette.Card);
    }
}
