using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Kelvo.Games.Numbers.Sliding;

public enum SearchEnd
{
    AlreadySolved,
    Found,

    /// <summary>The time ran out between two iterations.</summary>
    OutOfTime,

    /// <summary>The time ran out during an iteration.</summary>
    Aborted,
    TooDeep,
}

/// <summary>
/// One iterative-deepening A* search, which leaves the frozen top rows alone. It moves in place on a copy of the board and
/// adjusts the estimate by the one tile that moved, so a node allocates nothing and costs at most one line's scan.
/// </summary>
public sealed class BoundSearch
{
    private const int Solved = 0;
    private const int NoBound = int.MaxValue;

    // Reading the clock costs more than visiting a node.
    private const int NodesBetweenClockReads = 4096;

    private readonly int[] _state;
    private readonly int _size;
    private readonly int _frozenRows;
    private readonly int[][] _neighbours;
    private readonly (int Row, int Column)[] _places;
    private readonly (int Row, int Column)[] _goals;
    private readonly Stopwatch _clock = new();
    private int[] _path = [];
    private int _pathLength;
    private double _maxSeconds;
    private long _nextClockRead;
    private bool _timedOut;

    public BoundSearch(int[] state, int frozenRows = 0)
    {
        (_state, _size, _frozenRows) = ([.. state], Boards.SizeOf(state), frozenRows);
        var cells = Enumerable.Range(0, state.Length).ToList();
        _neighbours = [.. cells.Select(cell => Boards.GetNeighborPositions(cell, _size).Where(IsFree).ToArray())];
        _places = [.. cells.Select(cell => Math.DivRem(cell, _size))];
        _goals = [(-1, -1), .. _places];
        Threshold = Heuristics.CalculateHeuristicFocused(state, frozenRows);

        bool IsFree(int cell) => cell / _size >= frozenRows;
    }

    /// <summary>The bound of the latest iteration; before the search, the board's estimate.</summary>
    public int Threshold { get; private set; }

    public int Iterations { get; private set; }

    public long Nodes { get; private set; }

    public double Seconds => _clock.Elapsed.TotalSeconds;

    /// <summary>Null unless the search ended in <see cref="SearchEnd.Found"/>.</summary>
    public List<int>? Path { get; private set; }

    public SearchEnd Run(double maxSeconds, int maxDepth)
    {
        var (estimate, hole) = (Threshold, Array.IndexOf(_state, 0));
        if (estimate == 0)
        {
            return SearchEnd.AlreadySolved;
        }

        (_maxSeconds, _path) = (maxSeconds, new int[maxDepth + 1]);
        _clock.Start();
        for (; Threshold <= maxDepth; Iterations++)
        {
            if (Seconds > maxSeconds)
            {
                return SearchEnd.OutOfTime;
            }

            var result = IDASearch(hole, lastEmpty: -1, depth: 0, estimate);
            if (result == Solved)
            {
                Path = [.. _path[.._pathLength]];
                return SearchEnd.Found;
            }

            if (_timedOut || result == NoBound)
            {
                return SearchEnd.Aborted;
            }

            Threshold = result;
        }

        return SearchEnd.TooDeep;
    }

    /// <returns><see cref="Solved"/>, or the least total beyond the threshold that was met.</returns>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private int IDASearch(int hole, int lastEmpty, int depth, int estimate)
    {
        if (estimate == 0)
        {
            _pathLength = depth;
            return Solved;
        }

        if (Nodes >= _nextClockRead)
        {
            (_timedOut, _nextClockRead) = (Seconds > _maxSeconds, Nodes + NodesBetweenClockReads);
        }

        var least = NoBound;
        foreach (var next in _neighbours[hole])
        {
            if (next == lastEmpty || _timedOut)
            {
                continue;
            }

            Nodes++;
            var tile = _state[next];
            var nextEstimate = estimate + Change(tile, next, hole);
            var total = depth + 1 + nextEstimate;
            if (total <= Threshold)
            {
                (_state[hole], _state[next], _path[depth]) = (tile, 0, next);
                total = IDASearch(next, hole, depth + 1, nextEstimate);
                if (total == Solved)
                {
                    return Solved;
                }

                (_state[hole], _state[next]) = (0, tile);
            }

            least = Math.Min(least, total);
        }

        return least;
    }

    // A move keeps the order of the line along which it goes; it can only enter or leave the tile's own line across it.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private int Change(int tile, int fromCell, int toCell)
    {
        var (from, to, goal) = (_places[fromCell], _places[toCell], _goals[tile]);
        if (from.Row == to.Row)
        {
            var further = Math.Abs(to.Column - goal.Column) - Math.Abs(from.Column - goal.Column);
            var crosses = from.Column == goal.Column || to.Column == goal.Column;
            return crosses ? further * (1 - Heuristics.ConflictCost * ColumnConflicts(goal, from.Row)) : further;
        }
        else
        {
            var further = Math.Abs(to.Row - goal.Row) - Math.Abs(from.Row - goal.Row);
            var crosses = from.Row == goal.Row || to.Row == goal.Row;
            return crosses ? further * (1 - Heuristics.ConflictCost * RowConflicts(goal, from.Column)) : further;
        }
    }

    /// <summary>The conflicts that a tile has when it stands in its own row at the given column.</summary>
    private int RowConflicts((int Row, int Column) goal, int at)
    {
        var count = 0;
        for (var column = 0; column < _size; column++)
        {
            var other = _goals[_state[goal.Row * _size + column]];
            count += other.Row == goal.Row && (column - at) * (other.Column - goal.Column) < 0 ? 1 : 0;
        }

        return count;
    }

    private int ColumnConflicts((int Row, int Column) goal, int at)
    {
        var count = 0;
        for (var row = _frozenRows; row < _size; row++)
        {
            var other = _goals[_state[row * _size + goal.Column]];
            count += other.Column == goal.Column && (row - at) * (other.Row - goal.Row) < 0 ? 1 : 0;
        }

        return count;
    }
}
