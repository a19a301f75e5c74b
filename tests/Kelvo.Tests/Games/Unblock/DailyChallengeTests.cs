/*
 * Plays the daily move and time challenges of the exit puzzle, and checks their rewards, best
 * results, clock and count of days won. EnterChallenge picks a kind and then a challenge,
 * SolveExit plays it, and the saved record is compared as text. Records belong to a day: a restart
 * alone keeps them, while a restart with the clock moved on clears the daily part. The clock
 * starts on the 14th, which is why 14 appears in levels and records.
 */
using Kelvo.Games.Unblock.Daily;
using Kelvo.Games.Unblock.Unblock2;
using Kelvo.Tools;

namespace Kelvo.Tests.Games.Unblock;

/// <summary>
/// One app serves a whole test, and xUnit creates a new instance of the class for the next one.
/// </summary>
public sealed class DailyChallengeTests : IDisposable
{
    private readonly TestApp _app = TestApp.AtHome();

    private static TodayChallengeDataManager Saved => TodayChallengeDataManager.Instance;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_move_challenge_pays_for_every_win_but_a_hinted_one_and_is_new_the_next_day()
    {
        var coins = PlayerInfo.Instance.Coin;
        _app.EnterChallenge("StepChallenge", "Daily.Step1").SolveExit().WaitFor(UIID.UnlockSealDialog).Tap("Common.OK");
        // The level follows the day of the month.
        Assert.Equal(14, Block2GameManager.Instance.levelId);
        Assert.True(_app.Shows("New best!"));

        _app.Tap("Common.Retry").Tap("Hint");
        // Plays the level by its own hints, each a block and the number of cells it slides. The
        // win still gets its dialog, but neither a new best nor coins.
        foreach (var (block, cells) in Block2GameManager.Instance.CurrentLevel.hints)
        {
            _app.SlideBlock(block, cells);
        }

        Assert.False(_app.WaitFor(UIID.TodayChallengeWinDialog).Shows("New best!"));
        Assert.Equal(coins + 5, PlayerInfo.Instance.Coin);

        _app.Tap("Common.Retry").SolveExit().WaitFor(UIID.TodayChallengeWinDialog).Tap("Common.Back");
        Assert.True(_app.Shows("Best today: 3") && _app.Shows("Days won: 1"));
        // Two of the three wins were without a hint, at 5 coins each.
        Assert.Equal(coins + 10, PlayerInfo.Instance.Coin);

        _app.Tap("Back").Settle().Tap("Back").WaitFor(UIID.HomeUI).Restart();
        Assert.Equal("1:14:1:1:3:3:3:1:1:0", Saved.GetTodayChallengeData(1)!.ToString());
        _app.Restart(() => _app.Clock.Advance(TimeSpan.FromDays(1)));
        // The new day clears the best result and the attempts but keeps the one day won. In the
        // total, the mark for a win today goes back to 0.
        Assert.Equal(
            ("1:15:1:1:3:0:0:1:0:0", "1:0:15"), (Saved.GetTodayChallengeData(1)!.ToString(), Saved.TotalData.ToString()));
    }

    [Fact]
    public void A_kind_of_challenge_fills_its_list_in_the_frame_of_the_tap_and_the_sheet_moves_from_the_next()
    {
        var card = _app.Tap("Daily.Name").Control("StepChallenge")!;
        var top = card.ScreenRect.Y;

        // Click does not wait for the animation, so what follows reads the very frame of the tap:
        // the list is filled, and the sheet still stands where it was.
        _app.Click("StepChallenge");
        Assert.True(_app.Control("Daily.Step1") is { IsLive: true });
        Assert.Equal(top, card.ScreenRect.Y);

        _app.Frames(1);
        Assert.NotEqual(top, card.ScreenRect.Y);
        Assert.True(_app.Settle().Tap("Daily.Step1").IsOpen(UIID.Unblock2GameUI));
    }

    [Fact]
    public void A_time_challenge_stops_its_clock_at_the_win_and_ranks_the_fastest_first_on_its_own_board()
    {
        _app.EnterChallenge("TimeChallenge", "Daily.Time1").SolveExit(movesLeft: 1);
        // The last move is held back until the clock shows 7 seconds, so the result is known. The
        // dialog still says 7s although time goes on before it opens.
        _app.WaitUntil(() => _app.Shows("00:07")).FlickBlock(0, 4).WaitFor(UIID.UnlockSealDialog).Tap("Common.OK");
        Assert.True(_app.Shows("7s"));

        _app.Tap("Common.Retry");
        // A retry starts the clock again from zero, next to the best time of the first attempt.
        Assert.True(_app.Shows("00:00") && _app.Shows("00:07") && _app.Shows("Attempt 2"));
        _app.SolveExit().WaitFor(UIID.TodayChallengeWinDialog).Tap("Common.Back").Tap("Common.Leaderboard").Tap("Warm-up");

        var best = Saved.GetTodayChallengeBestNum(11);
        // The second solve is played without the wait and is the faster one. Texts come in the
        // order of the list, so its time has to stand before the 7.
        Assert.Equal([$"{best}", "7"], _app.Texts.Where(text => text == $"{best}" || text == "7"));
        Assert.True(_app.Tap("Common.OK").Tap("Jog").Shows("No scores here yet"));

        _app.Tap("Common.OK").Tap("Close").Tap("Back").Settle().Tap("Back").WaitFor(UIID.HomeUI).Restart();
        Assert.Equal(
            ($"11:14:1:1:2:{best}:3:1:1:0", "1:1:14"), (Saved.GetTodayChallengeData(11)!.ToString(), Saved.TotalData.ToString()));
    }

    [Fact]
    public void The_time_challenges_clock_stands_still_while_an_undo_is_offered()
    {
        _app.EnterChallenge("TimeChallenge", "Daily.Time1").SolveExit(movesLeft: 3);
        var items = ItemManager.Instance;
        // Adding the negative of the count leaves no undo, so the button opens the offer to buy.
        // The moves already made are what there is to undo.
        items.AddItemNum(ItemManager.KeyUndoId, -items.HaveItemNum(ItemType.Undo));
        _app.Wait(2).Click("Undo").Frames(2);
        var before = Block2GameManager.Instance.time;

        _app.Wait(20);
        Assert.Equal(UIID.BuyItemDialog, _app.Front);
        // The half second leaves room for the frames in which the dialog opens; the other 19.5
        // must not count.
        Assert.InRange(Block2GameManager.Instance.time, before, before + 0.5f);

        _app.Press(Key.Escape).Settle().Wait(3);
        Assert.InRange(Block2GameManager.Instance.time, before + 3, before + 4);
        _app.SolveExit().WaitFor(UIID.UnlockSealDialog).Tap("Common.OK").Tap("Common.Back");
        _app.Tap("Back").Settle().Tap("Back").WaitFor(UIID.HomeUI);
    }

    [Fact]
    public void A_double_click_on_a_kind_does_not_start_the_challenge_beneath_it()
    {
        // The second click comes while the list of challenges is opening at the same spot, and
        // must not pick one of them.
        _app.Tap("Daily.Name").DoubleTap("StepChallenge").Settle();

        Assert.Equal(UIID.TodayChallengeUI, _app.Front);
    }

    [Fact]
    public void Days_won_count_once_a_day_and_open_the_next_challenge()
    {
        // Wins in two different challenges on one day make one day won. The third save has more
        // stars but no better number than 12, and the stars stay at 2.
        Saved.SaveResult(configId: 1, currentNum: 9, starEarned: 1);
        Saved.SaveResult(configId: 2, currentNum: 12, starEarned: 2);
        Saved.SaveResult(configId: 2, currentNum: 12, starEarned: 3);
        Assert.Equal((1, 2), (Saved.TotalData.playSuccessDays, Saved.GetTodayChallengeData(2)!.starEarn));
        Assert.True(_app.EnterChallenge("StepChallenge", "Daily.Step3").Shows("Win Ramble on 2 days (1/2)"));

        // The next condition counts days and not wins, so only a win on another day brings it from
        // 1 to 2.
        _app.Restart(() => _app.Clock.Advance(TimeSpan.FromDays(1)));
        Saved.SaveResult(configId: 2, currentNum: 20, starEarned: 1);
        _app.EnterChallenge("StepChallenge", "Daily.Step3").Tap("Common.OK").Tap("Daily.Step3");
        Assert.Equal(UIID.Unblock2GameUI, _app.Front);
    }
}
