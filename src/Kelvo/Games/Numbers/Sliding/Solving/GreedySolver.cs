namespace Kelvo.Games.Numbers.Sliding;

/// <summary>Moves chosen by looking one step ahead, for boards too large to search. They need not reach the goal.</summary>
public static class GreedySolver
{
    private const int LongestWalk = 30;
    private const int TrailLength = 10;

    /// <summary>Works on the first unsolved row, and keeps out of those above it. Null for a solved board.</summary>
    public static List<int>? SolveRowMajor(int[] state)
    {
        var (board, size, hole) = (state.ToArray(), Boards.SizeOf(state), Array.IndexOf(state, 0));
        var lockedCells = Math.Min(Boards.CountSolvedRows(board), size - Solver.FreeRows) * size;
        var (trail, random) = (new HoleTrail(TrailLength), new Random((int)Runtime.Current.Now.Ticks));
        List<int> path = [];
        while (path.Count < LongestWalk && !Boards.IsGoalState(board))
        {
            var next = Choose([.. Boards.GetNeighborPositions(hole, size).Where(cell => cell >= lockedCells)]);
            Boards.Swap(board, hole, next);
            path.Add(next);
            trail.Add(next);
            (trail.Previous, hole) = (hole, next);
        }

        return path.Count > 0 ? path : null;

        int Choose(List<int> open)
        {
            trail.Rate(Heuristics.CalculateHeuristicRowPriority(board));
            if (trail.IsStalemate)
            {
                trail.ForgetRating();
                return random.Pick(open);
            }

            // Any fresh cell beats the one just left, which beats the recent ones.
            return open.MinBy(cell => (
                trail.Contains(cell) ? 2 : cell == trail.Previous ? 1 : 0,
                Heuristics.CalculateHeuristicRowPriority(Boards.Moved(board, hole, cell))));
        }
    }

    /// <summary>The next cell for the hole, given where it has been; null for a solved board.</summary>
    public static int? SolveGreedyNextMove(int[] state, HoleTrail trail, Random random)
    {
        var (size, hole) = (Boards.SizeOf(state), Array.IndexOf(state, 0));
        if (hole < 0 || Boards.IsGoalState(state))
        {
            HintLog.Write(hole < 0 ? "emptyPos<0, 返回null" : "已是目标状态, 返回null");
            return null;
        }

        Func<int[], int> rate = size < 6 ? Heuristics.CalculateHeuristic : Heuristics.CalculateHeuristicRowPriority;
        var current = rate(state);
        var neighbours = Boards.GetNeighborPositions(hole, size).ToList();
        var fresh = neighbours.FindAll(cell => !trail.Contains(cell));
        var choice = Best(fresh.Where(cell => cell != trail.Previous));
        if (choice is not { } first || After(first) >= current)
        {
            choice = Best(fresh.Where(cell => After(cell) < current)) ?? choice;
        }

        if (choice is not null || !trail.IsStalemate)
        {
            return choice ?? Best(neighbours);
        }

        neighbours.Remove(trail.Previous);
        var escape = random.Pick(neighbours);
        trail.ForgetRating();
        trail.ForgetCells();
        HintLog.Write($"僵局逃逸! 随机选={escape}, candidates={neighbours.Count}");
        return escape;

        int After(int cell) => rate(Boards.Moved(state, hole, cell));

        int? Best(IEnumerable<int> cells) => cells.OrderBy(After).Cast<int?>().FirstOrDefault();
    }
}
