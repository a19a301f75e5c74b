/*
 * Stages the exit puzzles, the daily challenge and the seals by playing them with the pointer,
 * mostly through the helpers of UnblockPlaying. Progress and seals are written to the data
 * managers before the screen that shows them is opened. Dialogs that follow a win are reached by
 * really solving the level and waiting for them, so these pictures depend on the solver and on the
 * level files. Several methods carry on from where another one leaves the app. The last part times
 * longer play and measures how many moves the shipped levels take.
 */
using Kelvo.Games.Unblock.Daily;
using Kelvo.Games.Unblock.Seal;
using Kelvo.Games.Unblock.Unblock1;
using Kelvo.Games.Unblock.Unblock2;
using static Kelvo.Tools.UnblockPlaying;

namespace Kelvo.Tools;

/// <summary>Pictures and timed scenarios of the exit puzzles, the daily challenge and the seals.</summary>
internal static class UnblockTools
{
    [Shot(UIID.Unblock1LevelUI)]
    private static void ClassicPacks(TestApp app)
    {
        // Marks levels 0 to 6 as passed; levels count from 0 in this puzzle and from 1 in the one
        // with stars.
        PassClassicLevels(pack: 0, count: 7);
        app.ClassicPacks();
    }

    [Shot(UIID.Unblock1LevelUI, "open")]
    private static void ClassicPacksOpen(TestApp app)
    {
        // Opens packs 1 to 4 by their index. Pack 0 is left out, as the other pictures enter it
        // without unlocking it.
        Enumerable.Range(1, 4).ToList().ForEach(Block1DataManager.Instance.UnlockDifficulty);
        app.ClassicPacks();
    }

    [Shot(UIID.Unblock1LevelUI, "levels")]
    private static void ClassicLevels(TestApp app)
    {
        ClassicPacks(app);
        app.Tap("Unblock1.Pack0").Settle();
    }

    [Shot(UIID.Unblock1GameUI)]
    private static void Classic(TestApp app) => app.ClassicPacks().EnterLevel("Unblock1.Pack1", 1);

    [Shot(UIID.Unblock1GameUI, "hammer")]
    private static void Hammering(TestApp app) => app.ClassicPacks().EnterLevel("Unblock1.Pack0", 1).Click("Hammer").Wait(0.42f);

    [Shot(UIID.Unblock1GameUI, "tip")]
    private static void Tip(TestApp app)
    {
        Classic(app);
        // The panel is added to the game's own window, which exists only once the level is open,
        // so Classic has to run first.
        app.Get<Unblock1GameUI>().Window!.Add(new TipPanel()).showTipPanel();
        app.Settle();
    }

    [Shot(UIID.Unblock1WinDialog)]
    private static void ClassicWon(TestApp app) =>
        app.ClassicPacks().EnterLevel("Unblock1.Pack0", 1).SolveExit().WaitFor(UIID.Unblock1WinDialog);

    [Shot(UIID.Unblock2LevelUI)]
    private static void StarPacks(TestApp app)
    {
        // Gives a mix of stars: level 1 gets 2, level 2 gets 1, level 3 gets 3, and so on in turn,
        // 18 in all for nine levels. The second pack gets three for each of its eleven levels.
        PassStarLevels(pack: 1, count: 9, level => 3 - level % 3);
        PassStarLevels(pack: 2, count: 11, _ => 3);
        app.StarPacks();
    }

    [Shot(UIID.Unblock2LevelUI, "levels")]
    private static void StarLevels(TestApp app)
    {
        StarPacks(app);
        app.Tap("Unblock2.Pack1").Settle();
    }

    /// <summary>
    /// Leaving four moves unplayed gives a board that is well under way yet can't bring up the win
    /// dialog.
    /// </summary>
    [Shot(UIID.Unblock2GameUI)]
    private static void Stars(TestApp app) => app.StarPacks().EnterLevel("Unblock2.Pack2", 1).SolveExit(movesLeft: 4).Settle();

    [Shot(UIID.Unblock2GameUI, "hint")]
    private static void Hinted(TestApp app) => app.StarPacks().EnterLevel("Unblock2.Pack2", 1).Tap("Hint").Wait(0.3f);

    [Shot(UIID.Unblock2GameUI, "timed")]
    private static void Timed(TestApp app) => app.EnterChallenge("TimeChallenge", "Daily.Time2").SolveExit(movesLeft: 3).Wait(1);

    [Shot(UIID.Unblock2WinDialog)]
    private static void StarsWon(TestApp app) =>
        app.StarPacks().EnterLevel("Unblock2.Pack2", 1).SolveExit().WaitFor(UIID.Unblock2WinDialog).Wait(1);

    [Shot(UIID.Unblock2LockDialog)]
    private static void Locked(TestApp app) =>
        app.StarPacks().Open(UIID.Unblock2LockDialog, AninPostionType.RightToCenter, Block2DataManager.RowOf(4));

    [Shot(UIID.TodayChallengeUI, "challenges")]
    private static void Challenges(TestApp app)
    {
        // A result is saved before the list opens, so that one challenge shows as played beside
        // others that are not.
        TodayChallengeDataManager.Instance.SaveResult(configId: 1, currentNum: 4, starEarned: 3);
        app.Tap("Daily.Name").Tap("StepChallenge").Settle();
    }

    [Shot(UIID.TodayChallengeLeaderBoardDialog)]
    private static void Leaderboards(TestApp app) => app.Tap("Daily.Name").Tap("TimeChallenge").Tap("Common.Leaderboard");

    /// <summary>
    /// Solving the challenge is what unlocks the seal, so this works only while that seal is still
    /// locked. Otherwise the wait would be for a dialog that has no cause to open.
    /// </summary>
    [Shot(UIID.UnlockSealDialog)]
    private static void NewSeal(TestApp app) =>
        app.EnterChallenge("StepChallenge", "Daily.Step1").SolveExit().WaitFor(UIID.UnlockSealDialog).Wait(1);

    [Shot(UIID.TodayChallengeWinDialog)]
    private static void ChallengeWon(TestApp app)
    {
        // The seal dialog comes before the challenge's own result, and confirming it brings the
        // result into view.
        NewSeal(app);
        app.Tap("Common.OK");
    }

    [Shot(UIID.TodayChallengeWinDialog, "timed")]
    private static void RaceWon(TestApp app) =>
        app.EnterChallenge("TimeChallenge", "Daily.Time2").SolveExit().WaitFor(UIID.UnlockSealDialog).Tap("Common.OK");

    [Shot(UIID.TodayChallengeWinDialog, "leaderboard")]
    private static void RaceRanked(TestApp app)
    {
        RaceWon(app);
        app.Tap("Common.Leaderboard");
    }

    [Shot(UIID.UnlockSealDialog, "long")]
    private static void LongSealName(TestApp app)
    {
        // Chosen by its name for the width of its text. First throws if the config has no such
        // row, so renaming the seal shows up here at once.
        var seal = ConfigSeal.datas.First(row => row.Name == "Seal.Planet");
        app.Open(UIID.UnlockSealDialog, AninPostionType.RightToCenter, seal.Id).Wait(1);
    }

    [Shot(UIID.SealUI)]
    private static void SomeSeals(TestApp app)
    {
        // Unlocks just the first three, so the screen shows won and locked seals together.
        ConfigSeal.datas.Take(3).ToList().ForEach(row => SealDataManager.Instance.UnlockSeal(row.Id));
        app.Open(UIID.SealUI, AninPostionType.RightToCenter);
    }

    [Shot(UIID.SealUI, "keys")]
    private static void SealTabsByKeys(TestApp app) =>
        app.Tap("NumberBlock").Tap("Numbers.Seals").Press(Key.Right).Press(Key.Right).Press(Key.Right).Settle();

    [Shot(UIID.SealUI, "stars")]
    private static void StarSeals(TestApp app) => AllSeals(app, "Seal.Tab.Stars");

    [Shot(UIID.SealUI, "daily")]
    private static void DailySeals(TestApp app) => AllSeals(app, "Seal.Tab.Daily");

    [Shot(UIID.SealUI, "numbers")]
    private static void NumberSeals(TestApp app) => AllSeals(app, "Seal.Tab.Numbers");

    /// <summary>
    /// Unlocks every seal but the last in the config, then turns to the given tab. The three tab
    /// pictures differ only in that tab's key.
    /// </summary>
    private static void AllSeals(TestApp app, string tab)
    {
        ConfigSeal.datas.SkipLast(1).ToList().ForEach(row => SealDataManager.Instance.UnlockSeal(row.Id));
        app.Open(UIID.SealUI).Tap(tab);
    }

    [Scenario(UIID.UnblockHomeUI)]
    private static void PlayLevels(TestApp app)
    {
        app.StarPacks().EnterLevel("Unblock2.Pack2", 1);
        // Solves five levels in a row and ends on the sixth, unplayed. SolveExit works out the
        // moves from the board as it stands, so each round must settle on the next level before
        // the following one begins.
        for (var level = 0; level < 5; level++)
        {
            app.SolveExit().WaitFor(UIID.Unblock2WinDialog).Wait(1).Tap("Common.NextLevel").Settle();
        }
    }

    /// <summary>
    /// Ten seconds pass with no move made, so the running clock is part of what is timed.
    /// </summary>
    [Scenario(UIID.TodayChallengeUI)]
    private static void RaceTheClock(TestApp app) =>
        app.EnterChallenge("TimeChallenge", "Daily.Time2").Wait(10).SolveExit().Wait(2);

    [Measurement("Exit levels")]
    private static string LevelLengths()
    {
        using var app = TestApp.AtHome();
        // Both queries are lazy: the levels are loaded and solved only when the join below runs,
        // which is still before the app is disposed.
        var classic = Block1GameManager.totalLevel.Select((levels, pack) =>
            Lengths($"classic {pack}", Enumerable.Range(0, levels).Select(level => LevelEntity.Load(pack, level).ToPosition())));
        var stars = ConfigUnBlockChallenge.datas.Select(row => Lengths(
            $"stars {row.DifficultId}",
            Enumerable.Range(1, row.MaxLevel).Select(level => new Block2Level(row.DifficultId, level).ToPosition())));
        return "shortest solutions, first / median / last / fewest / most moves: " + string.Join("; ", classic.Concat(stars));
    }

    private static string Lengths(string pack, IEnumerable<Kelvo.Games.Unblock.BlockOutData> positions)
    {
        // Solves each level once and keeps the number of moves in level order, for the first and
        // last figures. The median comes from a sorted copy, the upper of the two middle values
        // when the count is even: 3, 5, 4, 8 gives 3/5/8/3/8. A pack without levels would throw at
        // the first index.
        List<int> moves = [.. positions.Select(position => SolutionOf(position).Count)];
        return $"{pack} {moves[0]}/{moves.Order().ElementAt(moves.Count / 2)}/{moves[^1]}/{moves.Min()}/{moves.Max()}";
    }
}
