/*
 * Checks the puzzle data by playing it without screens: SolutionOf supplies the steps for a level,
 * Replay carries them out on the board and returns how many there were, and these counts are
 * compared along the order of the levels. The lock and seal tables are checked against the levels
 * they refer to, so that a condition asks for no more than play can give. A small hand-made board
 * pins down how far a block may slide. A Sandbox supplies the runtime and is disposed after the
 * test.
 */
using Kelvo.Games.Unblock;
using Kelvo.Games.Unblock.Unblock1;
using Kelvo.Games.Unblock.Unblock2;
using static Kelvo.Tools.UnblockPlaying;

namespace Kelvo.Tests.Games.Unblock;

/// <summary>The shipped levels and tables, and the rules of sliding.</summary>
public sealed class ExitLevelTests : IDisposable
{
    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Every_level_differs_is_solvable_and_is_no_shorter_than_the_one_before()
    {
        var classic = Block1GameManager.totalLevel
            .SelectMany((levels, pack) => Enumerable.Range(0, levels).Select(level => LevelEntity.Load(pack, level).ToPosition()))
            .ToList();
        var starred = ConfigUnBlockChallenge.datas
            .SelectMany(row => Enumerable.Range(1, row.MaxLevel).Select(level => new Block2Level(row.DifficultId, level)))
            .ToList();
        // Sorting the pieces' texts makes two levels equal when they hold the same pieces under
        // other block numbers. The query is lazy: the Distinct below runs it before Replay starts
        // to move blocks on these positions.
        var layouts = classic.Concat(starred.Select(level => level.ToPosition()))
            .Select(position => string.Concat(position.Blocks.Select(block => position[block].ToString()).Order()));
        Assert.Equal(610, layouts.Distinct().Count());
        Assert.All(starred, level => Assert.Equal(new BlockInfor(false, 0, 0, 0, 0), level.blockInfors[^1]));

        List<int> classicLengths = [.. classic.Select(position => Replay(position, SolutionOf(position)))];
        List<int> hintLengths = [.. starred.Select(level => Replay(level.ToPosition(), level.hints.Select(AsStep).ToList()))];

        // A hint with a detour fails here, because its length must match the number of steps
        // SolutionOf finds.
        Assert.Equal(starred.Select(level => SolutionOf(level.ToPosition()).Count), hintLengths);
        Assert.All([(classicLengths, 50), (hintLengths, 60)], pair =>
        {
            var (lengths, lastPack) = pair;
            // Equal neighbours are allowed: 3, 3, 4 passes, while 3, 5, 4 fails.
            Assert.Equal(lengths.Order(), lengths);
            // As the lengths do not fall, 25 steps at the place 50 or 60 from the end hold for the
            // levels after it too.
            Assert.Equal((3, true), (lengths[0], lengths[^lastPack] >= 25));
        });
    }

    [Fact]
    public void Every_lock_and_seal_can_be_reached_by_play()
    {
        var conditions = ConfigCondition.map;
        // A lock must refer to a lower DifficultId, so following the locks back cannot go in a
        // circle.
        Assert.All(ConfigUnBlockNormal.datas.Where(row => row.UnlockState != 1), row =>
            Assert.True(conditions[row.ConditionId] is { Param2: <= 50 } needs && needs.Param1 < row.DifficultId));
        Assert.All(ConfigUnBlockChallenge.datas.Where(row => row.UnlockState != 1), row =>
            Assert.True(conditions[row.ConditionId] is { Param1: > 0, Param2: <= 60 } needs && needs.Param1 < row.DifficultId));
        Assert.All(ConfigTodayChallenge.datas, row =>
        {
            Assert.True(Block2DataManager.RowOf(row.DifficultId)!.MaxLevel >= 31);
            Assert.True(row.UnlockState == 1 || ConfigTodayChallenge.map[conditions[row.Conditions].Param1].Id < row.Id);
        });
        // What Param1 refers to depends on the type. For SealNumberBlock the grid size is its
        // hundreds, so 412 / 100 picks the row of size 4, and Single throws unless exactly one row
        // has that size.
        Assert.All(ConfigSeal.datas.Select(row => conditions[row.ConditionId]), condition =>
            Assert.InRange(condition.Param2, 1, condition.ConditionType switch
            {
                ConditionType.SealUnblock1 => Block1GameManager.totalLevel[condition.Param1],
                ConditionType.SealUnblock2 => Block2DataManager.RowOf(condition.Param1)!.TotalStar,
                ConditionType.SealNumberBlock =>
                    ConfigNumberBlockClassic.datas.Single(row => row.GridSize == condition.Param1 / 100).MaxLevel,
                _ => 100,
            }));
    }

    [Theory]
    [InlineData(0, 0, 2)]
    [InlineData(1, 1, 4)]
    [InlineData(2, 0, 5)]
    [InlineData(3, 0, 3)]
    public void A_block_reaches_through_free_cells_to_a_block_or_the_edge(int block, int min, int max)
    {
        // On this board of 8 by 6, block 0 is 2 wide in row 3 and block 1 fills column 4 there, so
        // block 0 can start at 0 to 2. Block 1 is 2 high and has block 2 in row 0 of its column,
        // which leaves 1 to 4.
        Piece[] pieces = [new(1, 3, 2, 1), new(4, 2, 1, 2), new(3, 0, 3, 1), new(7, 1, 1, 3)];
        var position = new LevelEntity(w: 8, h: 6, pieces, new(8, 3)).ToPosition();

        Assert.Equal((min, max), position.Reach(block));
    }

    private static (int, int) AsStep(HintInfor hint) => (hint.blockIndex, hint.numberMove);

    private static int Replay(BlockOutData position, List<(int Block, int Cells)> steps)
    {
        Assert.DoesNotContain(position.Blocks, a => position.Blocks.Any(b => a != b && position[a].Overlaps(position[b])));
        foreach (var (block, cells) in steps)
        {
            var (min, max) = position.Reach(block);
            // Steps are relative and Reach is absolute, so the step is added to the current place
            // before the two are compared.
            Assert.InRange(position[block].Place + cells, min, max);
            position.Move(block, position[block].Place + cells);
        }

        // Block 0 is the one that must get out, and it has to stand at the exit once the last step
        // is done.
        Assert.True(position.IsAtExit(0, position[0].Place));
        return steps.Count;
    }
}
