/*
 * Plays the exit puzzle from its list of packs to its result dialogs, and checks what is kept for
 * the next start. EnterFirstLevel opens the first level, SolveExit makes the moves of its
 * solution, and a test then reads the board, the dialogs or the saved data. Restart closes and
 * reopens the app, so whatever is read after it must have been stored. Packs and levels count from
 * 0 in the data, but levels count from 1 on the screen.
 */
using Kelvo.Desktop;
using Kelvo.Games.Unblock;
using Kelvo.Games.Unblock.Unblock1;
using Kelvo.Tools;
using static Kelvo.Tools.UnblockPlaying;

namespace Kelvo.Tests.Games.Unblock;

/// <summary>The first exit puzzle as a player meets it.</summary>
public sealed class ClassicExitTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test, so no progress or items carry over from one to
    /// another.
    /// </summary>
    private readonly TestApp _app = TestApp.AtHome();

    private static Block1GameManager Game => Block1GameManager.Instance;

    private static Block1DataManager Saved => Block1DataManager.Instance;

    private BlockOutData Position => _app.ExitBoard.Data!;

    public void Dispose() => _app.Dispose();

    [Fact]
    public void A_level_is_played_from_the_tile_to_its_result_and_stays_passed()
    {
        // The three clicks fall between the winning move and its dialog. None may take effect: the
        // level still counts as passed and the hammer is not spent.
        EnterFirstLevel().SolveExit().Click("Retry").Click("Hammer").Click("Back").WaitFor(UIID.Unblock1WinDialog);
        Assert.True(_app.Shows("First clear!"));
        Assert.Equal(("0_0:1:1", 1), (Saved.GetLevelData(0, 0).ToString(), ItemManager.Instance.HaveItemNum(ItemType.Hammer)));

        _app.Tap("Common.Retry").Settle().SolveExit().WaitFor(UIID.Unblock1WinDialog);
        Assert.False(_app.Shows("First clear!"));
        // The second tap must not skip a level, so level 2 has to be the one that opens.
        _app.DoubleTap("Common.NextLevel").Settle();
        Assert.True(_app.Shows("Level 2"));

        _app.SolveExit().WaitFor(UIID.Unblock1WinDialog).Tap("Common.Back").Tap("Back").Settle().Tap("Back");
        Assert.Equal(UIID.HomeUI, _app.Front);

        _app.Restart().ClassicPacks();
        Assert.True(_app.Shows("2 of 50 levels passed"));
        _app.Tap("Unblock1.Pack0").Settle();
        Assert.NotNull(_app.Control("Level 3"));
        Assert.Null(_app.Control("Level 4"));
    }

    [Fact]
    public void Only_letting_go_at_the_exit_wins_and_closing_the_window_then_loses_nothing()
    {
        // The last block comes to rest at X 3, short of the exit, with the level still open.
        EnterFirstLevel().SolveExit(movesLeft: 1).SlideBlock(0, 3.4f);
        Assert.Equal((3, false), (Position[0].X, _app.ExitBoard.isWinGame));

        // Losing the focus while the block is held at the exit puts it back to X 3 instead of
        // counting as letting go.
        _app.HoldBlock(0, 1).Runtime.SetFocus(false);
        _app.Settle().Runtime.SetFocus(true);
        Assert.Equal((3, false), (Position[0].X, _app.ExitBoard.isWinGame));

        // The restart follows the winning slide at once, before any dialog, so the pass has to be
        // stored by then.
        _app.SlideBlock(0, 0.6f).Restart();
        Assert.Equal(1, Game.PassLevelCount(0));
    }

    [Fact]
    public void The_hammer_breaks_the_first_obstacle_once_an_attempt()
    {
        // Makes two hammers with the one already held: one for each of the two attempts below, and
        // none for the third.
        ItemManager.Instance.AddItemNum(ItemManager.KeyHammerId, 1);
        var broken = EnterFirstLevel().ExitBoard.ObjOf(1);
        var (bar, place) = (Position[1], broken.ScreenPosition);

        // The block leaves the position at once but its object stays on the screen for a while.
        // Dragging it in that time must not move it.
        _app.Click("Hammer").PointerDown(place).PointerTo(place + bar.Axis * 300).PointerUp();
        Assert.Equal((place, null), (broken.ScreenPosition, Position.BlockAt(new(bar.X, bar.Y))));
        Assert.Null(_app.Wait(1.5f).Control("Hammer"));
        Assert.True(broken.IsDestroyed);

        _app.Tap("Retry");
        Assert.Contains(1, Position.Blocks);
        _app.Tap("Hammer").Tap("Retry").Tap("Hammer");
        Assert.Equal(UIID.BuyItemDialog, _app.Front);
    }

    [Fact]
    public void A_pack_opens_for_a_day_by_video_and_for_good_by_the_levels_of_the_pack_before()
    {
        PassClassicLevels(pack: 0, count: 9);
        _app.ClassicPacks().Tap("Unblock1.Pack2");
        Assert.True(_app.Shows("Pass 15 levels in Birch (0/15)"));
        _app.Tap("Unlock.Video").Wait(CountdownCard.Seconds + 1).Restart();
        Assert.True(Saved.GetBlock1Data(2)!.IsOpen);

        // The opening by video lasts for its day only. On day 15 the record has its daily fields
        // cleared, and the pack is closed until levels of pack 1 open it.
        _app.Restart(() => _app.Clock.Advance(TimeSpan.FromDays(1)));
        Assert.Equal("3:2:0:0:15:0", Saved.GetBlock1Data(2)!.ToString());

        PassClassicLevels(pack: 1, count: 15);
        _app.ClassicPacks().WaitFor(UIID.UnlockSealDialog).Tap("Common.OK").Tap("Unblock1.Pack2");
        Assert.True(_app.Shows("Maple unlocked!") && _app.Shows("Maple has knots to work loose."));
        _app.Restart(() => _app.Clock.Advance(TimeSpan.FromDays(1)));
        Assert.True(Saved.GetBlock1Data(2)!.IsOpen);
    }

    [Fact]
    public void The_last_level_of_a_pack_gives_one_gem_and_offers_no_next()
    {
        var gems = PlayerInfo.Instance.Gem;
        // Marks level 49 as passed, which is 48 when counted from 0, so that level 50 is open. The
        // restart makes the app read it.
        Preferences.Plain.SetInt("blockout_0_48", 1);
        _app.Restart().ClassicPacks().WaitFor(UIID.UnlockSealDialog).Tap("Common.OK");

        _app.EnterLevel("Unblock1.Pack0", 50).SolveExit().WaitFor(UIID.UnlockSealDialog).Tap("Common.OK").Tap("Common.OK");
        Assert.Equal(UIID.Unblock1WinDialog, _app.Front);
        Assert.Null(_app.Control("Common.NextLevel"));

        _app.Tap("Common.Retry").Settle().SolveExit().WaitFor(UIID.Unblock1WinDialog);
        // The second win of the same level adds no gem.
        Assert.Equal(gems + 1, PlayerInfo.Instance.Gem);
    }

    [Fact]
    public void The_tip_panel_spends_free_hints_and_then_locks_the_board_while_it_is_shown()
    {
        var panel = EnterFirstLevel().Get<Unblock1GameUI>().Window!.Add(new TipPanel());
        // The first call spends this one hint, which takes block 1 off the board. The second finds
        // none left, so it shows the panel and locks the game until the panel is closed.
        Game.tipRemain = 1;
        panel.showTipPanel();
        Assert.DoesNotContain(1, Position.Blocks);

        panel.showTipPanel();
        Assert.True(_app.Settle().Shows("You have no hints left.") && Game.isLock);
        _app.Tap("btnno");
        Assert.False(panel.isShowed || Game.isLock);
    }

    private TestApp EnterFirstLevel() => _app.ClassicPacks().EnterLevel("Unblock1.Pack0", 1);
}
