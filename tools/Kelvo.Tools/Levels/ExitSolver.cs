using System.Runtime.InteropServices;
using Kelvo.Games.Unblock;

namespace Kelvo.Tools;

/// <summary>
/// Finds, breadth first, every position that an exit puzzle's blocks can reach and how many moves each is from the exit.
/// The first block is the one that must get out. A solver is reused from one layout to the next.
/// </summary>
internal sealed class ExitSolver(int mostPositions = int.MaxValue)
{
    public const int Side = 6;
    public const int ExitPlace = Side - 2;

    // A position packs each block's place into three bits.
    private const int PlaceBits = 3;
    private const long PlaceMask = 7;
    private const int Unreached = -1;

    private readonly Dictionary<long, int> _indexOf = [];
    private readonly List<long> _positions = [];
    private readonly List<int> _neighbours = [];
    private readonly List<int> _firstNeighbour = [];
    private readonly List<int> _distances = [];
    private readonly List<int> _nearestFirst = [];
    private Bar[] _bars = [];
    private ulong[] _cells = [];

    /// <summary>The length of the shortest solution of the hardest position.</summary>
    public int Farthest => _distances[_nearestFirst[^1]];

    /// <summary>False when the layout has no solution, or more positions than this solver is to look at.</summary>
    public bool Explore(IReadOnlyList<Bar> bars)
    {
        _bars = [.. bars];
        _cells = [.. bars.SelectMany(bar => Enumerable.Range(0, Side).Select(place => CellsOf(bar.MovedTo(place))))];
        _indexOf.Clear();
        _positions.Clear();
        _neighbours.Clear();
        _firstNeighbour.Clear();
        IndexOf(bars.Select((bar, block) => (long)bar.Place << (PlaceBits * block)).Sum());
        for (var next = 0; next < _positions.Count && _positions.Count <= mostPositions; next++)
        {
            _firstNeighbour.Add(_neighbours.Count);
            AddNeighbours(_positions[next]);
        }

        _firstNeighbour.Add(_neighbours.Count);
        return _positions.Count <= mostPositions && MeasureDistances();
    }

    /// <summary>One of the positions that take exactly so many moves, with the first block as far back as may be.</summary>
    public Bar[] PositionAt(int moves, Random random)
    {
        var candidates = _nearestFirst.Where(index => _distances[index] == moves).Select(index => _positions[index]);
        var chosen = random.Pick([.. candidates.GroupBy(position => PlaceOf(position, 0)).MinBy(group => group.Key)!]);
        return [.. _bars.Select((bar, block) => bar.MovedTo(PlaceOf(chosen, block)))];
    }

    /// <summary>A shortest solution of the explored layout: which block to move, and by how many cells.</summary>
    public IEnumerable<(int Block, int Cells)> Solution()
    {
        for (var at = 0; _distances[at] > 0;)
        {
            var next = _neighbours[_firstNeighbour[at].._firstNeighbour[at + 1]]
                .Find(other => _distances[other] < _distances[at]);
            var block = BitOperations.TrailingZeroCount(_positions[at] ^ _positions[next]) / PlaceBits;
            yield return (block, PlaceOf(_positions[next], block) - PlaceOf(_positions[at], block));
            at = next;
        }
    }

    private static int PlaceOf(long position, int block) => (int)((position >> (PlaceBits * block)) & PlaceMask);

    private static ulong CellsOf(Bar bar)
    {
        var cells = 0UL;
        for (var i = 0; i < bar.Length; i++)
        {
            cells |= 1UL << (bar.Y * Side + bar.X + i * (bar.IsHorizontal ? 1 : Side));
        }

        return cells;
    }

    private int IndexOf(long position)
    {
        ref var index = ref CollectionsMarshal.GetValueRefOrAddDefault(_indexOf, position, out var isKnown);
        if (!isKnown)
        {
            index = _positions.Count;
            _positions.Add(position);
        }

        return index;
    }

    private void AddNeighbours(long position)
    {
        var taken = 0UL;
        for (var block = 0; block < _bars.Length; block++)
        {
            taken |= _cells[block * Side + PlaceOf(position, block)];
        }

        for (var block = 0; block < _bars.Length; block++)
        {
            var from = PlaceOf(position, block);
            var others = taken ^ _cells[block * Side + from];
            var last = Side - _bars[block].Length;
            for (var step = -1; step <= 1; step += 2)
            {
                for (var to = from + step; to >= 0 && to <= last && (others & _cells[block * Side + to]) == 0; to += step)
                {
                    _neighbours.Add(IndexOf(position + ((long)(to - from) << (PlaceBits * block))));
                }
            }
        }
    }

    // Every move can be taken back, so the distances spread outwards from the solved positions.
    private bool MeasureDistances()
    {
        _distances.Clear();
        _nearestFirst.Clear();
        for (var index = 0; index < _positions.Count; index++)
        {
            var isSolved = PlaceOf(_positions[index], 0) == ExitPlace;
            _distances.Add(isSolved ? 0 : Unreached);
            if (isSolved)
            {
                _nearestFirst.Add(index);
            }
        }

        for (var next = 0; next < _nearestFirst.Count; next++)
        {
            var at = _nearestFirst[next];
            for (var link = _firstNeighbour[at]; link < _firstNeighbour[at + 1]; link++)
            {
                if (_distances[_neighbours[link]] == Unreached)
                {
                    _distances[_neighbours[link]] = _distances[at] + 1;
                    _nearestFirst.Add(_neighbours[link]);
                }
            }
        }

        return _nearestFirst.Count > 0;
    }
}
