namespace Kelvo.Games.Bricks;

/// <summary>The bricks in a well ten columns wide, and what both brick games ask about them.</summary>
public class BrickWell<T> where T : BrickShape
{
    public const int NUM_COL = 10;

    /// <summary>Squares above this row never count towards a full one.</summary>
    private const int LastCountedRow = 20;

    /// <summary>In the order of their creation.</summary>
    public List<T> bricks { get; } = [];

    public bool FindPart(Vector2Int cell, T? exceptBrick = null)
    {
        foreach (var brick in bricks)
        {
            if (brick != exceptBrick && brick.Covers(cell))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Whether no other brick is in the way; the walls and the floor are not tested.</summary>
    public bool CanMove(T brick, Vector2Int delta)
    {
        foreach (var part in brick.parts)
        {
            if (FindPart(brick.brickPos + part.pos + delta, brick))
            {
                return false;
            }
        }

        return true;
    }

    /// <summary>How many rows the brick can fall before it rests on another or on the floor.</summary>
    public int DropOf(T brick)
    {
        var drop = 0;
        while (drop < brick.BottomRow && CanMove(brick, Vector2Int.Down * (drop + 1)))
        {
            drop++;
        }

        return drop;
    }

    /// <summary>The full rows, in the order in which a walk over the bricks completes them.</summary>
    public List<int> GetClearRows()
    {
        var counts = new int[LastCountedRow + 1];
        var rows = new List<int>();
        foreach (var (_, row) in bricks.SelectMany(brick => brick.Cells))
        {
            if (row is >= 0 and <= LastCountedRow && ++counts[row] == NUM_COL)
            {
                rows.Add(row);
            }
        }

        return rows;
    }

    public void Raise(int rows) => bricks.ForEach(brick => brick.brickPos += Vector2Int.Up * rows);
}
