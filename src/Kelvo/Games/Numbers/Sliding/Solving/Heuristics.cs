namespace Kelvo.Games.Numbers.Sliding;

/// <summary>Estimates of the moves that a board needs. Conflicts count by the pair, so they can overestimate.</summary>
public static class Heuristics
{
    public const int ConflictCost = 2;

    private const int SolvedRowWeight = 10;
    private const int NextRowWeight = 4;

    /// <summary>The steps between a cell and the place where a tile belongs; 0 for the hole.</summary>
    public static int Distance(int tile, int cell, int size) =>
        tile == 0 ? 0 : Math.Abs(cell / size - (tile - 1) / size) + Math.Abs(cell % size - (tile - 1) % size);

    public static int Manhattan(int[] state, int frozenRows = 0)
    {
        var size = Boards.SizeOf(state);
        return state.Select((tile, cell) => Distance(tile, cell, size)).Skip(frozenRows * size).Sum();
    }

    public static int CalculateHeuristic(int[] state) => CalculateHeuristicFocused(state, 0);

    /// <summary>Distances and conflicts of the tiles that stand below the frozen rows.</summary>
    public static int CalculateHeuristicFocused(int[] state, int frozenRows) =>
        Manhattan(state, frozenRows) + Conflicts(state, frozenRows);

    /// <summary>Weighs the tiles of the first unsolved row above those of the rows after it.</summary>
    public static int CalculateHeuristicRowPriority(int[] state)
    {
        var size = Boards.SizeOf(state);
        var nextRow = Math.Min(Boards.CountSolvedRows(state), size - 1);
        return state.Select((tile, cell) => Weight((tile - 1) / size) * Distance(tile, cell, size)).Sum() + Conflicts(state, 0);

        int Weight(int goalRow) => goalRow < nextRow ? SolvedRowWeight : goalRow == nextRow ? NextRowWeight : 1;
    }

    // Two tiles in the line where both belong, but the wrong way round: one has to leave the line and come back.
    private static int Conflicts(int[] state, int frozenRows)
    {
        var size = Boards.SizeOf(state);
        var pairs = 0;
        for (var a = frozenRows * size; a < state.Length; a++)
        {
            for (var b = a + 1; b < state.Length; b++)
            {
                var (goalA, goalB) = (state[a] - 1, state[b] - 1);
                var shareRow = a / size == b / size && goalA / size == a / size && goalB / size == a / size;
                var shareColumn = a % size == b % size && goalA % size == a % size && goalB % size == a % size;
                pairs += goalB >= 0 && goalB < goalA && (shareRow || shareColumn) ? 1 : 0;
            }
        }

        return pairs * ConflictCost;
    }
}
