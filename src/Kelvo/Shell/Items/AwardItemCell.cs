namespace Kelvo.Shell;

/// <summary>An <see cref="ItemCell"/> for a grid of awards, which refuses a record of an unknown item.</summary>
public sealed class AwardItemCell : Cell
{
    private readonly ItemCell _itemCell = new();

    public AwardItemCell() => Size = Add(_itemCell.Hidden()).Size;

    public ItemCellData? Data { get; private set; }

    public void Init(ItemCellData? data)
    {
        Data = data;
        if (data?.Config is not null)
        {
            Active = true;
            _itemCell.Init(data);
        }
        else if (data is not null)
        {
            Log.Error($"ItemCellData error id:{data.Id}");
        }
    }

    public override void UpdateContent(ItemData item) => Init(item as ItemCellData);
}
