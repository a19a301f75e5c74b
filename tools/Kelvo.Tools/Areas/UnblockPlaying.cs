using Kelvo.Games.Unblock;
using Kelvo.Games.Unblock.Unblock1;
using Kelvo.Games.Unblock.Unblock2;

namespace Kelvo.Tools;

/// <summary>Plays the exit puzzles with the pointer, for tests, pictures and timings.</summary>
internal static class UnblockPlaying
{
    /// <summary>A shortest solution from where the blocks stand.</summary>
    public static List<(int Block, int Cells)> SolutionOf(BlockOutData position)
    {
        var blocks = position.Blocks.ToList();
        var solver = new ExitSolver();
        solver.Explore([.. blocks.Select(block => position[block])]);
        return [.. solver.Solution().Select(step => (blocks[step.Block], step.Cells))];
    }

    public static void PassClassicLevels(int pack, int count)
    {
        for (var level = 0; level < count; level++)
        {
            Block1DataManager.Instance.GetLevelData(pack, level).state = 1;
        }

        Block1DataManager.Instance.init();
    }

    public static void PassStarLevels(int pack, int count, Func<int, int> stars)
    {
        Block2DataManager.Instance.GetBlock2Data(pack).completedLevel = count;
        for (var level = 1; level <= count; level++)
        {
            Block2DataManager.Instance.GetBlock2LevelData(pack, level).starEarn = stars(level);
        }
    }

    extension(TestApp app)
    {
        public ExitBoard ExitBoard => app.Get<ExitBoard>();

        public TestApp ClassicPacks() => app.Tap("Unblock.Name").Tap("levelTitle1");

        public TestApp StarPacks() => app.Tap("Unblock.Name").Tap("levelTitle2");

        public TestApp EnterLevel(string pack, int level) => app.Tap(pack).Settle().Tap($"Level {level}").Settle();

        public TestApp EnterChallenge(string kind, string name) => app.Tap("Daily.Name").Tap(kind).Settle().Tap(name).Settle();

        /// <summary>Picks a block up and moves the pointer so many cells along it.</summary>
        public TestApp HoldBlock(int block, float cells)
        {
            var (board, bar) = (app.ExitBoard, app.ExitBoard.Data![block]);
            var from = board.ToScreen(board.RectOf(bar).Center);
            return app.PointerDown(from).PointerTo(from + bar.Axis * cells * board.Pitch);
        }

        /// <summary>A drag too slow to be a flick.</summary>
        public TestApp SlideBlock(int block, float cells) => app.HoldBlock(block, cells).Frame(0.24f).Frame(0.24f).PointerUp();

        public TestApp FlickBlock(int block, float cells) => app.HoldBlock(block, cells).PointerUp();

        /// <summary>
        /// Plays a shortest solution, each block held a whole second before it is let go: never a flick, however far a
        /// window's clock falls behind the twin's.
        /// </summary>
        public TestApp SolveExitHeld()
        {
            foreach (var (block, cells) in SolutionOf(app.ExitBoard.Data!))
            {
                app.HoldBlock(block, cells).Wait(1).PointerUp();
            }

            return app;
        }

        /// <summary>Plays a shortest solution, but for its last few moves.</summary>
        public TestApp SolveExit(int movesLeft = 0)
        {
            foreach (var (block, cells) in SolutionOf(app.ExitBoard.Data!).SkipLast(movesLeft))
            {
                app.SlideBlock(block, cells);
            }

            return app;
        }
    }
}
