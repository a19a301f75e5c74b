namespace Kelvo.Games.Numbers.Sliding;

/// <summary>Where the hole has lately been and how long nothing has improved: what keeps a greedy walk from circling.</summary>
public sealed class HoleTrail(int length)
{
    public const int HINT_STALEMATE_LIMIT = 8;

    private readonly Queue<int> _recentQueue = new();
    private readonly HashSet<int> _recentSet = [];
    private int _bestHeuristic = int.MaxValue;
    private int _noImproveSteps;

    /// <summary>The cell that the hole has just left; -1 for none.</summary>
    public int Previous { get; set; } = -1;

    public bool IsStalemate => _noImproveSteps >= HINT_STALEMATE_LIMIT;

    public bool Contains(int cell) => _recentSet.Contains(cell);

    public void Add(int cell)
    {
        _recentQueue.Enqueue(cell);
        _recentSet.Add(cell);
        if (_recentQueue.Count > length)
        {
            _recentSet.Remove(_recentQueue.Dequeue());
        }
    }

    /// <summary>Takes note of the board's estimate; true when it is the best so far.</summary>
    public bool Rate(int heuristic)
    {
        var improved = heuristic < _bestHeuristic;
        (_bestHeuristic, _noImproveSteps) = improved ? (heuristic, 0) : (_bestHeuristic, _noImproveSteps + 1);
        return improved;
    }

    public void ForgetRating() => (_bestHeuristic, _noImproveSteps) = (int.MaxValue, 0);

    public void ForgetCells()
    {
        _recentQueue.Clear();
        _recentSet.Clear();
    }
}
