/*
 * Lays out item cells in centred rows inside a vertical stack. Show works out the row length,
 * returns the cells to their pool and deals them out again into pooled rows; ShowInventory feeds
 * it the items marked for show with the number held.
 */
namespace Kelvo.Shell;

/// <summary>A short list of items, centred, which wraps into rows of about equal length.</summary>
public sealed class ItemCellRow : Stack
{
    private readonly Pool<ItemCell> _cells;
    private readonly Pool<Stack> _rows;
    private readonly int _columns;

    public ItemCellRow(float side = ItemCell.DefaultSide, bool showName = true, int columns = 4, float gap = 44)
        : base(Axis.Vertical, 24)
    {
        _columns = columns;
        _cells = new Pool<ItemCell>(this, () => new ItemCell(side, showName));
        _rows = new Pool<Stack>(this, () => Cluster().Spaced(gap));
    }

    public IEnumerable<ItemCell> Cells => _cells.InUse;

    public void Show(IReadOnlyList<ItemCellData> items)
    {
        // Rounds up twice, to spread the items evenly: 5 items in 4 columns need 2 rows of up to
        // 3, giving 3 and 2 rather than 4 and 1. The lower bound of 1 keeps an empty list from
        // dividing by zero and from giving Chunk a size of 0, which it refuses.
        var rowCount = Math.Max((items.Count + _columns - 1) / _columns, 1);
        var perRow = Math.Max((items.Count + rowCount - 1) / rowCount, 1);
        // Done before any Take, so the cells of the last showing can be used again.
        _cells.ReturnAll();
        _rows.Show(items.Chunk(perRow), (row, chunk) => Array.ForEach(chunk, item => row.Add(_cells.Take()).Init(item)));
    }

    /// <summary>Shows how many the player holds of each listed item.</summary>
    public void ShowInventory() => Show([
        .. ConfigItemRes.datas
            .Where(row => row.IsShow == 1)
            .Select(row => new ItemCellData(row.Id, ItemManager.Instance.HaveItemNum(row.Id))),
    ]);
}
