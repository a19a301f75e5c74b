/*
 * Designs the level packs of both exit puzzles and writes them as text, one file per pack.
 * DesignPack picks a target number of moves for each level and has an ExitDesigner build it from a
 * seed; the bars are then turned into the JSON of the puzzle they are for. In every design the
 * first bar is the main block, and both formats rely on that.
 */
using System.Text.Json;
using Kelvo.Games.Unblock;
using Kelvo.Games.Unblock.Unblock1;
using Kelvo.Games.Unblock.Unblock2;

namespace Kelvo.Tools;

/// <summary>The levels of both exit puzzles. Within a pack, the shortest solutions grow evenly from first to last.</summary>
internal static class UnblockLevels
{
    /// <summary>
    /// Upper limit on levels designed at once within a pack; packs follow one another.
    /// </summary>
    private const int Threads = 3;

    /// <summary>
    /// One entry per pack: the moves aimed at for its first and last level.
    /// </summary>
    private static readonly (int First, int Last)[] Block1Moves = [(3, 8), (8, 13), (13, 18), (18, 24), (25, 32)];

    private static readonly (int First, int Last)[] Block2Moves = [(3, 7), (7, 11), (11, 15), (15, 20), (20, 25), (25, 34)];

    [LevelGenerator("Block1")]
    private static void GenerateBlock1(string folder)
    {
        foreach (var (pack, (first, last)) in Block1Moves.Index())
        {
            // Pack 1 uses seeds 10,100 to 10,149. Steps of 100 keep packs from sharing seeds as
            // long as a pack has no more than 100 levels.
            var lines = DesignPack(seed: 10_000 + 100 * pack, levels: 50, first, last).Select(Block1Line);
            Write(Path.Combine(folder, $"{pack}.txt"), lines);
        }
    }

    [LevelGenerator("Block2")]
    private static void GenerateBlock2(string folder)
    {
        foreach (var (pack, (first, last)) in Block2Moves.Index())
        {
            var name = Block2DataManager.PackFileName(pack + 1);
            var levels = DesignPack(seed: 20_000 + 100 * pack, levels: 60, first, last);
            Write(Path.Combine(folder, $"{name}.pack"), levels.SelectMany((bars, index) => Block2Files(name, index + 1, bars)));
        }
    }

    private static string Block1Line(Bar[] bars)
    {
        // Keeps the order of the bars, so the main block stays first. The exit is placed just past
        // the last column, in that block's row.
        Piece[] pieces = [.. bars.Select(bar => new Piece(bar.X, bar.Y, bar.Width, bar.Height))];
        return JsonSerializer.Serialize(
            new LevelEntity(ExitSolver.Side, ExitSolver.Side, pieces, new(ExitSolver.Side, bars[0].Y)),
            UnblockLevelFiles.Default.LevelEntity);
    }

    private static string[] Block2Files(string pack, int level, Bar[] bars)
    {
        var solver = new ExitSolver();
        // Solution reads what Explore found, so Explore has to run first.
        solver.Explore(bars);
        var hints = solver.Solution().Select(step => new HintInfor(step.Block, step.Cells));
        var blocks = bars
            .Select((bar, index) => new BlockInfor(blockMain: index == 0, bar.X, bar.Y, bar.Width, bar.Height))
            .Append(new BlockInfor(blockMain: false, 0, 0, 0, 0));
        // Two entries per level, layout and then hint. The hint's block numbers index the layout's
        // list, so both must keep the order of the bars.
        return [$"{pack}_{level} {JsonHelper.ToJson([.. blocks], UnblockLevelFiles.Default.WrapperBlockInfor)}", $"{pack}_Hint_{level} {JsonHelper.ToJson([.. hints], UnblockLevelFiles.Default.WrapperHintInfor)}"];
    }

    private static Bar[][] DesignPack(int seed, int levels, int firstMoves, int lastMoves)
    {
        // Each level writes only its own slot, so the order holds whichever finishes first. The +
        // 1 gives the last target a full share of levels: from 3 to 8 over 50 levels, level 8
        // gives 3 + 48 / 50 = 3, level 9 gives 3 + 54 / 50 = 4 and level 49 gives 3 + 294 / 50 =
        // 8.
        var designs = new Bar[levels][];
        Parallel.For(0, levels, new ParallelOptions { MaxDegreeOfParallelism = Threads }, level =>
            designs[level] = new ExitDesigner(seed + level).Design(firstMoves + (lastMoves - firstMoves + 1) * level / levels));
        return designs;
    }

    private static void Write(string path, IEnumerable<string> lines) => File.WriteAllText(path, string.Join('\n', lines) + '\n');
}
