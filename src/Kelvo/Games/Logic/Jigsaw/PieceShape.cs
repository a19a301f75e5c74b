namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>A piece as its level gives it. Pieces never turn.</summary>
/// <param name="id">Its place in the level's list, which picks its colour.</param>
/// <param name="defaultPositions">The cells of its home on the board, the centre first.</param>
/// <param name="bottomPosition">The cell of its centre in the tray.</param>
/// <param name="isExtra">A decoy, which the solution does without.</param>
public sealed record PieceShape(int id, IReadOnlyList<Vector2Int> defaultPositions, Vector2Int bottomPosition, bool isExtra)
{
    public Vector2Int center => defaultPositions[0];

    public IEnumerable<Vector2Int> TrayCells => GetMatchPositions(bottomPosition);

    /// <summary>The cells that it covers with its centre on the given one.</summary>
    public IEnumerable<Vector2Int> GetMatchPositions(Vector2Int target)
    {
        // Moved by an odd number of columns, the hexagons in every second column would slip half a row.
        var slip = int.IsEvenInteger(target.X - center.X) ? Vector2Int.Zero
            : int.IsEvenInteger(target.X) ? Vector2Int.Down : Vector2Int.Up;
        return defaultPositions.Select(cell => cell - center + target + (int.IsOddInteger(cell.X - center.X) ? slip : default));
    }

    /// <summary>Whether it has the other's shape, hexagon for hexagon, and so can stand in for it.</summary>
    public bool IsSameAs(PieceShape other) => GetMatchPositions(other.center).SequenceEqual(other.defaultPositions);
}
