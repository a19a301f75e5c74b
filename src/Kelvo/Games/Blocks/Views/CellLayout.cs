namespace Kelvo.Games.Blocks;

/// <summary>Where the cells of a board or a piece lie, and how one is drawn.</summary>
/// <param name="Pitch">From the centre of a cell to the centre of its neighbour.</param>
public abstract record CellLayout(float Pitch)
{
    /// <summary>From a cell to the one so many rows down and columns along.</summary>
    public abstract Vector2 Offset(float rows, float columns);

    public Vector2 Offset(BlockShapeDetails part) => Offset(part.rowID, part.columnId);

    /// <summary>The rectangle around a piece whose anchor cell lies at the origin.</summary>
    public Rect BoundsOf(BlockShape shape)
    {
        var centers = shape.objectBlocksids.Select(Offset).ToList();
        return Rect.Between(centers.Aggregate(Vector2.Min), centers.Aggregate(Vector2.Max)).Inset(-Pitch / 2);
    }

    public abstract void DrawSlot(Painter painter, Vector2 center, Color color);

    public abstract void DrawPiece(Painter painter, Vector2 center, Color color);
}

public sealed record SquareCells(float Pitch) : CellLayout(Pitch)
{
    private float Side => Pitch * 0.92f;

    public override Vector2 Offset(float rows, float columns) => new Vector2(columns, -rows) * Pitch;

    public override void DrawSlot(Painter painter, Vector2 center, Color color) => painter.Slot(Rect.Around(center, Side), color);

    public override void DrawPiece(Painter painter, Vector2 center, Color color) =>
        painter.Piece(Rect.Around(center, Side), color);
}

public sealed record HexCells(float Pitch) : CellLayout(Pitch)
{
    private static readonly float RowHeight = MathF.Sqrt(3) / 2;

    private float Radius => Pitch * 0.54f;

    public override Vector2 Offset(float rows, float columns) => new Vector2(columns - rows / 2, -rows * RowHeight) * Pitch;

    public override void DrawSlot(Painter painter, Vector2 center, Color color) => painter.HexSlot(center, Radius, color);

    public override void DrawPiece(Painter painter, Vector2 center, Color color) => painter.HexPiece(center, Radius, color);
}
