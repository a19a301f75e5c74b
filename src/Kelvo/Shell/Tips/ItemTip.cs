namespace Kelvo.Shell;

/// <summary>A glimpse of an item's description. Its argument is a text array: a name, the description, the item's id.</summary>
public sealed class ItemTip : BaseTip
{
    private readonly Image _icon = Picture(null, 64);
    private readonly Label _description = Body();

    public ItemTip() => Add(Cluster(_icon, _description).AsCard().Padded(new Insets(30, 18)));

    public int ItemId { get; private set; }

    public override void UpdateTip()
    {
        var texts = Args as string[] ?? [];
        _description.Text = texts.ElementAtOrDefault(1) ?? "";
        ItemId = int.TryParse(texts.ElementAtOrDefault(2), out var id) ? id : 0;
        _icon.Sprite = ItemManager.Instance.ItemIcon(ConfigItem.GetByKey(ItemId));
        _icon.Active = _icon.Sprite is not null;
        After(duration, Return, unscaled: true);
    }
}
