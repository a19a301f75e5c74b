using System.Text.Json;
using Kelvo.Games.Unblock;

namespace Kelvo.Tools;

/// <summary>The levels of both exit puzzles. Within a pack, the shortest solutions grow evenly from first to last.</summary>
internal static class UnblockLevels
{
    private const int Threads = 3;

    private static readonly (int First, int Last)[] Block1Moves = [(3, 8), (8, 13), (13, 18), (18, 24), (25, 32)];

    private static readonly (string Name, int First, int Last)[] Block2Moves =
        [("Easy", 3, 7), ("Medium", 7, 11), ("Advanced", 11, 15), ("Hard", 15, 20), ("Master", 20, 25), ("Expert", 25, 34)];

    [LevelGenerator("Block1")]
    private static void GenerateBlock1(string folder)
    {
        foreach (var (pack, (first, last)) in Block1Moves.Index())
        {
            var lines = DesignPack(seed: 10_000 + 100 * pack, levels: 50, first, last).Select(bars => JsonSerializer.Serialize(new
            {
                w = ExitSolver.Side,
                h = ExitSolver.Side,
                b = bars.Select(bar => new { x = bar.X, y = bar.Y, w = bar.Width, h = bar.Height }),
                e = new { x = ExitSolver.Side, y = bars[0].Y },
            }));
            Write(Path.Combine(folder, $"{pack}.txt"), lines);
        }
    }

    [LevelGenerator("Block2")]
    private static void GenerateBlock2(string folder)
    {
        foreach (var (pack, (name, first, last)) in Block2Moves.Index())
        {
            var levels = DesignPack(seed: 20_000 + 100 * pack, levels: 60, first, last);
            Write(Path.Combine(folder, $"{name}.pack"), levels.SelectMany((bars, index) => Block2Files(name, index + 1, bars)));
        }
    }

    private static string[] Block2Files(string pack, int level, Bar[] bars)
    {
        var solver = new ExitSolver();
        solver.Explore(bars);
        var hints = solver.Solution().Select(step => new { blockIndex = step.Block, numberMove = step.Cells });
        var blocks = bars
            .Select((bar, index) => new { blockMain = index == 0, x = bar.X, y = bar.Y, width = bar.Width, height = bar.Height })
            .Append(new { blockMain = false, x = 0, y = 0, width = 0, height = 0 });
        return [$"{pack}_{level} {JsonHelper.ToJson([.. blocks])}", $"{pack}_Hint_{level} {JsonHelper.ToJson([.. hints])}"];
    }

    private static Bar[][] DesignPack(int seed, int levels, int firstMoves, int lastMoves)
    {
        var designs = new Bar[levels][];
        Parallel.For(0, levels, new ParallelOptions { MaxDegreeOfParallelism = Threads }, level =>
            designs[level] = new ExitDesigner(seed + level).Design(firstMoves + (lastMoves - firstMoves + 1) * level / levels));
        return designs;
    }

    private static void Write(string path, IEnumerable<string> lines) => File.WriteAllText(path, string.Join('\n', lines) + '\n');
}
