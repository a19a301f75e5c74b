namespace Kelvo.Framework;

/// <summary>The base of the recycled cells of lists and grids of records.</summary>
public class Cell : GridCell<ItemData>
{
    public override void UpdateContent(ItemData item)
    {
    }
}
