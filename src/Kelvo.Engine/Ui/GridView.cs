namespace Kelvo.Engine;

/// <summary>A cell of a <see cref="GridView{T}"/>, reused for whichever item scrolls into view.</summary>
public abstract class GridCell<T> : Node
{
    public int Index { get; internal set; } = -1;

    /// <summary>Runs once, when the grid has made and sized the cell.</summary>
    public virtual void Initialize()
    {
    }

    public abstract void UpdateContent(T item);

    /// <summary>Runs as the cell scrolls: its place from the top (0) to the bottom (1) of the view, and as a distance.</summary>
    public virtual void UpdatePosition(float normalizedPosition, float localPosition)
    {
    }
}

/// <summary>A scrolling grid, or with one column a list, that only has cells for the items in view.</summary>
public class GridView<T>(int columns, Vector2 cellSize, float gap, Func<GridCell<T>> createCell) : ScrollView(new Node())
{
    private readonly List<GridCell<T>> _cells = [];
    private IReadOnlyList<T> _items = [];

    /// <summary>Room above the first row and below the last.</summary>
    public float Margin { get; set; } = 16;

    public IReadOnlyList<T> Items => _items;

    private float RowHeight => cellSize.Y + gap;

    /// <summary>Shows these items, refreshing every cell in view; the scroll position stays.</summary>
    public void UpdateContents(IEnumerable<T> items)
    {
        _items = [.. items];
        _cells.ForEach(static cell => cell.Index = -1);
        ArrangeNow();
    }

    public void ScrollTo(int index)
    {
        Offset = Margin + index / columns * RowHeight + (cellSize.Y - Height) / 2;
        ArrangeNow();
    }

    protected override void Arrange(float room)
    {
        var extent = Grid.Extent(_items.Count, columns, cellSize, new Vector2(gap));
        Content.Height = extent.Y + 2 * Margin;
        ClampOffset();

        var first = (int)(Math.Max(Offset - Margin, 0) / RowHeight) * columns;
        var slots = ((int)MathF.Ceiling(Math.Max(Height, 0) / RowHeight) + 1) * columns;
        while (_cells.Count < Math.Min(slots, _items.Count))
        {
            _cells.Add(Content.Add(createCell().Sized(cellSize.X, cellSize.Y)));
            _cells[^1].Initialize();
        }

        // Item i always goes to cell i modulo the cell count, so scrolling refills only the row that comes into view.
        for (var index = first; index < first + _cells.Count; index++)
        {
            var cell = _cells[index % _cells.Count];
            cell.Active = index < _items.Count;
            if (cell.Active)
            {
                Show(cell, index, extent);
            }
        }

        base.Arrange(room);
    }

    private void Show(GridCell<T> cell, int index, Vector2 extent)
    {
        cell.CenterAt(Grid.CellCenter(index, columns, cellSize, new Vector2(gap), extent));
        if (cell.Index != index)
        {
            cell.Index = index;
            cell.UpdateContent(_items[index]);
        }

        var fromTop = Content.Height / 2 - cell.Y - Offset;
        cell.UpdatePosition(fromTop / Height, fromTop);
    }
}
