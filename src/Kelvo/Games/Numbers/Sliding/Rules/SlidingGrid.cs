namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The board in play, with every move that led to it.</summary>
public sealed class SlidingGrid
{
    private readonly Stack<MoveRecord> _moveHistory = new();
    private int[] _numbers = Boards.Goal(3);

    public int Size => Boards.SizeOf(_numbers);

    public int Hole => Array.IndexOf(_numbers, 0);

    public int MoveCount => _moveHistory.Count;

    public bool IsSolved => Boards.IsGoalState(_numbers);

    public void Reset(int[] numbers)
    {
        _numbers = [.. numbers];
        _moveHistory.Clear();
    }

    /// <summary>A copy, which a worker task may keep.</summary>
    public int[] CaptureCurrentState() => [.. _numbers];

    /// <summary>The tiles' distances from their places, without conflicts.</summary>
    public int ComputeHeuristicFromBlocks() => Heuristics.Manhattan(_numbers);

    public bool Matches(int[] state) => _numbers.AsSpan().SequenceEqual(state);

    public int CellOf(int number) => Array.IndexOf(_numbers, number);

    /// <summary>The way a tile can slide, with y up as on the screen; zero unless it is in line with the hole.</summary>
    public Vector2Int WayToHole(int cell)
    {
        var offset = new Vector2Int(Hole % Size - cell % Size, cell / Size - Hole / Size);
        return offset.X == 0 || offset.Y == 0 ? new Vector2Int(Math.Sign(offset.X), Math.Sign(offset.Y)) : Vector2Int.Zero;
    }

    /// <summary>The cell next to the hole whose tile would slide that way; null at the edge.</summary>
    public int? CellThatSlides(Vector2Int way) =>
        Boards.GetNeighborPositions(Hole, Size).Cast<int?>().FirstOrDefault(cell => WayToHole(cell!.Value) == way);

    /// <summary>Slides the cell's tile, and all between it and the hole, as one move. False when it is not in line.</summary>
    public bool Move(int cell)
    {
        if (WayToHole(cell) == Vector2Int.Zero)
        {
            return false;
        }

        _moveHistory.Push(new MoveRecord(cell, Hole));
        ExecuteShift(cell, Hole);
        return true;
    }

    public bool Undo()
    {
        if (!_moveHistory.TryPop(out var move))
        {
            return false;
        }

        ExecuteShift(move.To, move.From);
        return true;
    }

    private void ExecuteShift(int from, int hole)
    {
        var step = Math.Sign(from - hole) * (from / Size == hole / Size ? 1 : Size);
        for (; hole != from; hole += step)
        {
            Boards.Swap(_numbers, hole, hole + step);
        }
    }

    /// <summary>The cell that was touched, and the hole's cell before the move.</summary>
    private readonly record struct MoveRecord(int From, int To);
}
