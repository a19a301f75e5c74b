/*
 * Explores boards in order of their distance from the start, queueing each with the hole's path to
 * it. The visited keys keep a board from being queued twice, and the first path to meet the goal
 * is returned.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>Shortest paths for boards that are nearly solved; null for a solved board and for one that is too far.</summary>
public static class BreadthFirstSolver
{
    private const int MostStates = 20_000;
    private const int MostMoves = 30;

    /// <summary>
    /// Indexing is safe because a path that is not null holds at least one cell.
    /// </summary>
    public static int? SolveHintBFS(int[] start) => SolveFullPath(start)?[0];

    public static List<int>? SolveFullPath(int[] start)
    {
        var size = Boards.SizeOf(start);
        var goalKey = Boards.GetGoalKey(size);
        HashSet<string> visited = [Boards.StateKey(start)];
        var queue = new Queue<(int[] State, int[] Path)>(visited.Contains(goalKey) ? [] : [(start, [])]);
        // Paths leave the queue shortest first, so the first of 30 moves ends the search; one of
        // 29 can still grow into an answer of 30.
        while (visited.Count <= MostStates && queue.TryDequeue(out var entry) && entry.Path.Length < MostMoves)
        {
            var hole = Array.IndexOf(entry.State, 0);
            foreach (var next in Boards.GetNeighborPositions(hole, size))
            {
                var moved = Boards.Moved(entry.State, hole, next);
                var key = Boards.StateKey(moved);
                if (key == goalKey)
                {
                    return [.. entry.Path, next];
                }

                if (visited.Add(key))
                {
                    queue.Enqueue((moved, [.. entry.Path, next]));
                }
            }
        }

        return null;
    }
}
