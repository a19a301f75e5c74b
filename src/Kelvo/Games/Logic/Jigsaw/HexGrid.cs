namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>Flat-topped hexagons in columns. Row 0 is at the bottom, and odd columns sit half a row higher.</summary>
public static class HexGrid
{
    public static Vector2 GetLocalPosition(Vector2Int cell) =>
        new((cell.X * 1.5f + 1) * Tile.EDGE_SIZE, (cell.Y + (int.IsOddInteger(cell.X) ? 1 : 0.5f)) * Tile.HEIGHT);

    /// <summary>The rectangle that some cells take up.</summary>
    public static Rect BoundsOf(IEnumerable<Vector2Int> cells) =>
        cells.Select(cell => Rect.Around(GetLocalPosition(cell), new Vector2(Tile.WIDTH, Tile.HEIGHT)))
            .Aggregate((all, next) => all.Union(next));
}
