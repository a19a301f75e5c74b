namespace Kelvo.Games.Numbers.Sliding;

/// <summary>
/// The exact searches and the strategies that choose among them. Each reads nothing but the board it is given, so any may
/// run on a worker task, and each answers null for a solved board and when its budget runs out.
/// </summary>
public static class Solver
{
    /// <summary>The time for a hint, which is also as long as the player is kept waiting.</summary>
    public const float HintSeconds = 3;
    public const int HintDepth = 1000;

    /// <summary>A single row cannot be rearranged, so two always stay free.</summary>
    public const int FreeRows = 2;

    private const int SmallestLargeBoard = 6;

    public static float GetSolverTimeout(int size) => size switch
    {
        <= 4 => 0.5f,
        5 => 0.8f,
        6 => 0.3f,
        _ => 0.1f,
    };

    public static int GetSolverMaxDepth(int size) => size switch
    {
        <= 4 => 80,
        <= 6 => 300,
        _ => 400,
    };

    public static List<int>? SolveIDAStar(int[] state)
    {
        var (search, size) = (new BoundSearch(state), Boards.SizeOf(state));
        search.Run(GetSolverTimeout(size), GetSolverMaxDepth(size));
        return search.Path;
    }

    public static List<int>? SolveFullIDAStarInternal(int[] state, float maxTimeSeconds, int maxDepth)
    {
        var search = new BoundSearch(state);
        switch (search.Run(maxTimeSeconds, maxDepth))
        {
            case SearchEnd.Found:
                HintLog.Write($"求解成功, {search.Path?.Count}步, 耗时={search.Seconds:F2}s");
                break;
            case SearchEnd.OutOfTime or SearchEnd.Aborted:
                HintLog.Write($"超时 ({maxTimeSeconds}s), threshold={search.Threshold}");
                break;
            case SearchEnd.TooDeep:
                HintLog.Write($"超过最大深度 {maxDepth}");
                break;
        }

        return search.Path;
    }

    /// <summary>Searches below the frozen rows, thawing any that hold the hole or leave it too little room.</summary>
    public static List<int>? SolveFocusedIDAStar(int[] state, int frozenRows, float maxTime, int maxDepth)
    {
        var size = Boards.SizeOf(state);
        var emptyRow = Array.IndexOf(state, 0) / size;
        var adjusted = Math.Min(Math.Min(frozenRows, emptyRow), size - FreeRows);
        var search = new BoundSearch(state, adjusted);
        HintLog.Chatter($"frozen={frozenRows}, adjusted={adjusted}, emptyRow={emptyRow}, h0={search.Threshold}, "
            + $"maxTime={maxTime}s, maxDepth={maxDepth}");

        var end = search.Run(maxTime, maxDepth);
        var outcome = end switch
        {
            SearchEnd.AlreadySolved => "h0==0, 子区域已完成",
            SearchEnd.Found => $"成功, {search.Path?.Count}步",
            SearchEnd.OutOfTime => $"超时 iter={search.Iterations}, threshold={search.Threshold}",
            SearchEnd.Aborted => $"无解(result=MaxValue), iter={search.Iterations}",
            _ => null,
        };
        if (outcome is not null)
        {
            HintLog.Chatter(outcome);
        }

        if (end is not (SearchEnd.AlreadySolved or SearchEnd.Found))
        {
            HintLog.Chatter($"失败返回null, totalIter={search.Iterations}, elapsed={search.Seconds:F2}s");
        }

        return search.Path;
    }

    /// <summary>The quick strategy, for a caller that waits: half a second at most.</summary>
    public static List<int>? SolveHintAdaptive(int[] state)
    {
        var (size, solvedRows) = (Boards.SizeOf(state), Boards.CountSolvedRows(state));
        if (size != 5)
        {
            return size < 5 ? SolveIDAStar(state) : GreedySolver.SolveRowMajor(state);
        }

        if (solvedRows >= 3)
        {
            HintLog.Write($"{solvedRows}行已归位, 聚焦2×5子问题IDA*(50ms)");
            return SolveFocusedIDAStar(state, solvedRows, 0.05f, 200);
        }

        if (solvedRows < 2)
        {
            HintLog.Write($"{solvedRows}行已归位, 用行优先归位法");
            return GreedySolver.SolveRowMajor(state);
        }

        HintLog.Write("2行已归位, 聚焦3×5子问题IDA*(300ms)");
        var path = SolveFocusedIDAStar(state, solvedRows, 0.3f, 300);
        HintLog.Write(path is null ? "聚焦3×5 IDA*超时, 降级到行优先归位法" : $"聚焦3×5 IDA*成功, {path.Count}步");
        return path ?? GreedySolver.SolveRowMajor(state);
    }

    /// <summary>The thorough strategy, for worker tasks: the unsolved rows alone if they are few, else the whole board.</summary>
    public static List<int>? SolveFullIDAStar(int[] state, float maxTimeSeconds = HintSeconds, int maxDepth = HintDepth)
    {
        var (size, solvedRows) = (Boards.SizeOf(state), Boards.CountSolvedRows(state));
        var (remaining, isLarge) = (size - solvedRows, size >= SmallestLargeBoard);
        var progress = $"{solvedRows}/{size}行已归位({remaining}行剩余)";
        if (remaining == 0)
        {
            return null;
        }

        if (remaining <= FreeRows)
        {
            HintLog.Write($"{progress}, 聚焦IDA*(3s, depth=1000)");
            return SolveFocusedIDAStar(state, solvedRows, HintSeconds, HintDepth);
        }

        if (remaining == 3)
        {
            var (seconds, depth) = (isLarge ? HintSeconds : 1, size * 60);
            HintLog.Write($"{progress}, 聚焦IDA*({seconds * 1000}ms, depth={depth})");
            var focused = SolveFocusedIDAStar(state, solvedRows, seconds, depth);
            var failure = isLarge ? "聚焦3×N失败, 返回null" : "聚焦超时, 回退全盘IDA*";
            HintLog.Write(focused is null ? failure : $"聚焦3×{size}成功, {focused.Count}步");
            if (focused is not null || isLarge)
            {
                return focused;
            }
        }

        HintLog.Write($"全盘IDA* {maxTimeSeconds}s, solvedRows={solvedRows}/{size}");
        if (SolveFullIDAStarInternal(state, maxTimeSeconds, maxDepth) is { } path)
        {
            HintLog.Write($"全盘IDA*成功, {path.Count}步");
            return path;
        }

        HintLog.Write(isLarge ? "全盘IDA*超时, 返回null" : "全盘IDA*超时, 降级行归位算法");
        return isLarge ? null : GreedySolver.SolveRowMajor(state);
    }
}
