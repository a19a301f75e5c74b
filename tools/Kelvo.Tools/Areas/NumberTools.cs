/*
 * Drives a TestApp through the sliding number game and 2048 to stage screens for pictures, run
 * timed scenarios, measure the solver and write the sliding game's level packs. Where a picture
 * needs progress or a certain level, the method puts it into the singleton managers before the tap
 * or Open that is meant to show it, so the order of these calls matters. Many pictures then wait a
 * set time to stop an animation at a chosen instant. The measurements return one line of text. The
 * level generator deals each board with a seed worked out from its grid size and level, which ties
 * a rerun to the same seeds.
 */
using System.Text.Json;
using Kelvo.Games.Numbers.Classic2048;
using Kelvo.Games.Numbers.Sliding;
using static Kelvo.Tools.NumberPlaying;

namespace Kelvo.Tools;

/// <summary>The number games' pictures, timings and level files.</summary>
internal static class NumberTools
{
    /// <summary>
    /// Rows are split by slashes and the dot is the hole, here the second cell of the third row.
    /// </summary>
    private const string MidGame = "1 2 3 4/5 10 6 8/13 . 7 11/14 9 15 12";
    /// <summary>
    /// Holds each power of two from 2 to 8192 once, thirteen tiles in all, and leaves three cells
    /// of the first row empty.
    /// </summary>
    private const string EveryTile = "2 . . ./4 8 16 32/512 256 128 64/1024 2048 4096 8192";
    /// <summary>
    /// Turns a deal's par steps into the time stored beside them: 40 steps give 80 seconds.
    /// </summary>
    private const int SecondsPerMove = 2;
    private const int BoardsOfEachSize = 100;

    [Shot(UIID.NumberBlockUI)]
    private static void Menu(TestApp app) => app.Tap("NumberBlock");

    [Shot(UIID.NumberBlockLevelUI)]
    private static void Packs(TestApp app)
    {
        // Both progress stores are filled before the menu is entered, so that the pack list opens
        // with this progress already there.
        var packs = NumberBlockDataManager.Instance;
        NumberBlockCasualDataManager.Instance.GetDifficultyData(1).completedLevel = 7;
        packs.GetDifficultyData(1).completedLevel = 30;
        packs.SwitchLevelTrack(2, 12);
        packs.UpdateDifficultyData(2, 12, starEarn: 2);
        app.EnterNumbers("Classic");
    }

    [Shot(UIID.NumberBlockLevelUI, "levels")]
    private static void Levels(TestApp app)
    {
        // Reuses the progress staged for the pack list and stays on that screen, which Get needs
        // to find open.
        Packs(app);
        app.Get<NumberBlockLevelUI>().SelectPack(ConfigNumberBlockClassic.map[2]);
        app.Wait(1);
    }

    /// <summary>
    /// Counting cells row by row from 0, cell 9 of this board is the hole and cell 8 holds the 13.
    /// The first tap slides the 13 into the hole and the second slides it back, so the hint is
    /// asked for after two moves but on the starting arrangement.
    /// </summary>
    [Shot(UIID.NumberBlockGameUI)]
    private static void Hinted(TestApp app) => app.StartSliding(MidGame, 18).TapCells(8, 9).Tap("Hint").WaitForWork().Wait(3.3f);

    [Shot(UIID.NumberBlockGameUI, "advice")]
    private static void Advised(TestApp app)
    {
        app.EnterNumbers("Classic").Tap("Pack 3");
        // Replaces the level that tapping the pack chose. It has to come after that tap and before
        // Start.
        NumberBlockGameManager.Instance.InitLevel(3, 30);
        app.Tap("Numbers.Start").Tap("Hint").WaitForWork().Wait(0.4f);
    }

    [Shot(UIID.NumberBlockGameUI, "goal")]
    private static void Goal(TestApp app) => app.EnterNumbers("Casual").Tap("Pack 1");

    [Shot(UIID.NumberBlockGameUI, "random")]
    private static void RandomGame(TestApp app)
    {
        app.EnterNumbers("Random").Tap("Numbers.Start");
        // The first Start has set up a board of its own, so the chosen level goes in between the
        // two taps and the second one starts it.
        NumberBlockGameManager.Instance.InitLevel(4, 30);
        app.Tap("Numbers.Start");
    }

    [Shot(UIID.NumberBlockGameUI, "daily")]
    private static void DailyGame(TestApp app)
    {
        NumberBlockTodayChallengeDataManager.Instance.TodayChallengeData.bestTime = 95;
        app.EnterNumbers("Daily").Tap("Numbers.Start").Tap("Numbers.Start");
    }

    [Shot(UIID.GameOverDialog, "daily-number")]
    private static void DailyWon(TestApp app)
    {
        app.EnterNumbers("Daily").Tap("Numbers.Start");
        NumberBlockGameManager.Instance.InitLevel(1, 1);
        app.Tap("Numbers.Start").SolveSliding().Wait(1);
        // An award may open on top of the result. It is closed only if it is there, so that the
        // result dialog is what remains to be pictured.
        if (app.IsOpen(UIID.AwardItemDialog))
        {
            app.Tap("Common.OK");
        }
    }

    [Shot(UIID.NumberBlockRandomUI)]
    private static void RandomMode(TestApp app)
    {
        // The count is stored before the mode's screen opens, as nothing here refreshes that
        // screen afterwards.
        NumberBlockRandomDataManager.Instance.UpdateRandomTimes(10);
        app.EnterNumbers("Random");
    }

    [Shot(UIID.NumberBlockTodayChallengeUI)]
    private static void DailyMode(TestApp app) => app.EnterNumbers("Daily");

    [Shot(UIID.NumberBlockWinDialog)]
    private static void Won(TestApp app) => app.StartSliding(MidGame).Open(UIID.NumberBlockWinDialog, null, 2, 12, 40, 95.5);

    [Shot(UIID.Classic2048GameUI)]
    private static void Merging(TestApp app) => app.Tap("Classic2048").Play2048(60).Settle();

    [Shot(UIID.Classic2048GameUI, "hammer")]
    private static void Hammering(TestApp app)
    {
        // The record is set before the game starts and lies above the 148,216 the board starts
        // with, so the two figures on the screen differ.
        Classic2048DataManager.Instance.SetHighScore(152_300, isWin: true);
        // The wait lets the hammer mode come up before a tile is clicked, and the short run of
        // frames stops while the blow is still being shown instead of settling past it.
        app.Start2048(EveryTile, 148_216).Tap("Hammer").Wait(3).Click(app.Live<Tile2048>().Last().ScreenPosition).Frames(14);
    }

    [Shot(UIID.Classic2048OverDialog)]
    private static void Over(TestApp app)
    {
        Classic2048DataManager.Instance.SetHighScore(5120, isWin: false);
        app.Start2048(EveryTile, 2380).Open(UIID.Classic2048OverDialog);
    }

    // The hint is for a board that keeps the worker busy throughout.
    [Scenario(UIID.NumberBlockUI)]
    private static void SlideWhileSolving(TestApp app)
    {
        app.EnterNumbers("Classic").Tap("Pack 4");
        NumberBlockGameManager.Instance.InitLevel(4, 30);
        app.Tap("Numbers.Start").Tap("Hint");
        // The fixed seed keeps the picks the same from run to run as long as the same cells are on
        // offer.
        var (grid, random) = (app.SlideBoard.Grid, new Random(1));
        for (var move = 0; move < 100; move++)
        {
            // The 36 cells are those of a 6x6 board. The filter runs again before every tap
            // because each slide moves the hole, and it keeps only cells with a way to the hole,
            // so no tap is wasted on a tile that can't move.
            app.TapCells(random.Pick([.. Enumerable.Range(0, 36).Where(cell => grid.WayToHole(cell) != Vector2Int.Zero)]));
        }
    }

    [Scenario(UIID.Classic2048GameUI)]
    private static void SwipeAndMerge(TestApp app) => app.Tap("Classic2048").Play2048(120);

    [Measurement("Number Slide search")]
    private static string SearchSpeed()
    {
        // A fixed position keeps the figures of two runs comparable.
        var search = new BoundSearch(Position(". 12 9 13/15 11 10 14/3 7 2 5/4 8 6 1"));
        var allocated = GC.GetAllocatedBytesForCurrentThread();
        search.Run(maxSeconds: 1, Solver.HintDepth);
        // The variable first holds the reading before the search and now becomes the difference.
        // The counter covers the current thread only, so it must be read on the same thread both
        // times, and before the result string allocates anything.
        allocated = GC.GetAllocatedBytesForCurrentThread() - allocated;
        return $"{search.Nodes / search.Seconds / 1e6:F1} million nodes a second on 4x4, {allocated} bytes allocated in all";
    }

    [Measurement("Number Slide hints")]
    private static string HintRate()
    {
        using var app = TestApp.AtHome();
        return "boards of all levels with a hint in time: " + string.Join(", ", ConfigNumberBlockClassic.datas.Select(pack =>
        {
            // Spreads 100 deals over the pack's levels. With 60 levels, seed 0 gives level 1, seed
            // 50 gives 1 + 3000 / 100 = 31 and seed 99 gives 1 + 5940 / 100 = 60, so the level
            // stays within 1 to MaxLevel. Multiplying before dividing matters: seed / 100 alone
            // would be 0 for every seed.
            var boards = Enumerable.Range(0, BoardsOfEachSize)
                .Select(seed => Dealer.ShuffleNumbers(pack.GridSize, 1 + seed * pack.MaxLevel / BoardsOfEachSize, new(seed)))
                .ToList();
            var hinted = 0;
            // Deals are made beforehand, so the workers only solve. They share one counter, hence
            // the interlocked add, and a null answer counts as no hint. The cap keeps no more
            // searches running than there are processors, since searches that share one would each
            // get less done in their time.
            Parallel.ForEach(
                boards,
                new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount },
                deal => Interlocked.Add(ref hinted, SolverWork.SolveInTime(deal.Tiles) is null ? 0 : 1));
            return $"{pack.GridSize}x{pack.GridSize} {hinted}/{BoardsOfEachSize}";
        }));
    }

    [LevelGenerator("NumberBlock")]
    private static void Generate(string folder)
    {
        using var app = TestApp.AtHome();
        Write(NumberBlockClassicLevels.Family, ConfigNumberBlockClassic.datas);
        Write(NumberBlockCasualDataManager.Family, ConfigNumberBlockCasual.datas);

        // Writes one line per level, the level's file name, a space and its JSON, packs in config
        // order and levels rising from 1. The seed for grid size 4 and level 12 is 4012, and seeds
        // of different sizes stay apart while a pack has at most 1000 levels. Changing the seed or
        // the dealer changes the levels that players get.
        void Write(string family, IEnumerable<INumberPack> packs) => File.WriteAllLines(
            Path.Combine(folder, $"{family}.pack"),
            from pack in packs
            from level in Enumerable.Range(1, pack.MaxLevel)
            let deal = Dealer.ShuffleNumbers(pack.GridSize, level, new Random(1000 * pack.GridSize + level))
            let file = new NumberBlockLevelData(level, pack.GridSize, deal.ParSteps, SecondsPerMove * deal.ParSteps, deal.Tiles)
            select $"{NumberBlockLevelData.FileName(family, pack.GridSize, level)} {JsonSerializer.Serialize(file, NumberLevelFiles.Default.NumberBlockLevelData)}");
    }
}
