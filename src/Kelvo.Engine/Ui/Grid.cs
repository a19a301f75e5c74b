namespace Kelvo.Engine;

/// <summary>
/// Gives its active children one size and sets them in rows from the top left. For long lists see
/// <see cref="GridView{T}"/>.
/// </summary>
public class Grid : Box
{
    public Grid(int columns, Vector2 cellSize, float gap = 0)
    {
        (Columns, CellSize, Gap) = (columns, cellSize, new Vector2(gap));
        AutoWidth = AutoHeight = true;
    }

    public int Columns { get; set; }

    public Vector2 CellSize { get; set; }

    public Vector2 Gap { get; set; }

    public Insets Padding { get; set; }

    protected override void Arrange(float room)
    {
        var count = 0;
        for (var i = 0; i < Children.Count; i++)
        {
            count += Children[i] is { Active: true, Floats: false } ? 1 : 0;
        }

        var content = Extent(count, Columns, CellSize, Gap);
        Hug(content + new Vector2(Padding.Horizontal, Padding.Vertical));
        var middle = new Vector2(Padding.Left - Padding.Right, Padding.Bottom - Padding.Top) / 2;
        for (int i = 0, index = 0; i < Children.Count; i++)
        {
            if (Children[i] is { Active: true, Floats: false } child)
            {
                child.Size = CellSize;
                child.CenterAt(middle + CellCenter(index++, Columns, CellSize, Gap, content));
            }
        }

        base.Arrange(room);
    }

    internal static Vector2 Extent(int count, int columns, Vector2 cell, Vector2 gap) =>
        Vector2.Max(new Vector2(columns, (count + columns - 1) / columns) * (cell + gap) - gap, Vector2.Zero);

    /// <summary>From the centre of a grid of the given extent to the centre of one of its cells.</summary>
    internal static Vector2 CellCenter(int index, int columns, Vector2 cell, Vector2 gap, Vector2 extent) =>
        (new Vector2(index % columns, index / columns) * (cell + gap) + (cell - extent) / 2) * new Vector2(1, -1);
}
