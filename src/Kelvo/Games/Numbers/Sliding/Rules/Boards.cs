namespace Kelvo.Games.Numbers.Sliding;

/// <summary>
/// Questions about a board given as its numbers in reading order, with 0 for the hole. A cell is an index into it, and a
/// path is the cells that the hole moves into.
/// </summary>
public static class Boards
{
    public static int SizeOf(int[] state) => (int)Math.Sqrt(state.Length);

    public static int[] Goal(int size) => [.. Enumerable.Range(1, size * size - 1), 0];

    public static bool IsGoalState(int[] state) => CountSolvedRows(state) == SizeOf(state);

    /// <summary>The rows from the top that are as they will be in the end.</summary>
    public static int CountSolvedRows(int[] state)
    {
        var cell = 0;
        while (cell < state.Length && state[cell] == (cell + 1) % state.Length)
        {
            cell++;
        }

        return cell / SizeOf(state);
    }

    /// <summary>Up, down, left, right: the order that breaks every tie in dealing and solving.</summary>
    public static IEnumerable<int> GetNeighborPositions(int cell, int size)
    {
        var (row, column) = Math.DivRem(cell, size);
        (bool Exists, int Cell)[] sides =
            [(row > 0, cell - size), (row < size - 1, cell + size), (column > 0, cell - 1), (column < size - 1, cell + 1)];
        return sides.Where(side => side.Exists).Select(side => side.Cell);
    }

    public static void Swap(int[] state, int a, int b) => (state[a], state[b]) = (state[b], state[a]);

    /// <summary>A copy of the board after the hole has moved.</summary>
    public static int[] Moved(int[] state, int hole, int to)
    {
        int[] moved = [.. state];
        Swap(moved, hole, to);
        return moved;
    }

    public static string StateKey(int[] state) => string.Join(',', state) + ",";

    public static string GetGoalKey(int size) => StateKey(Goal(size));
}
