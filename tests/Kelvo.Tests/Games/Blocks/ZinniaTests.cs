/*
 * Plays Zinnia through its screens, with taps on flowers, items and dialogs, and compares the
 * board text, the score, the level and what is on screen. Prepared beds make the arithmetic exact:
 * a group of n flowers scores 5 times n squared, and a bed without pairs ends the level with a
 * bonus for few leftovers. Removals, level ends and dialogs take game time, so the waits decide at
 * which stage a test steps in. Restarts check what was stored at that stage, and
 * AssertBoardIsShown checks that the flowers on screen agree with the board behind them.
 */
using Kelvo.Games.Blocks.Zinnia;
using Kelvo.Shell;
using Kelvo.Tools;
using SkiaSharp;
using static Kelvo.Tools.ZinniaPlaying;

namespace Kelvo.Tests.Games.Blocks;

/// <summary>Zinnia as a player meets it.</summary>
public sealed class ZinniaTests
{
    /// <summary>
    /// The last group of digits is the bottom row. Picking (0, 0) takes the two 1s for 20 points;
    /// (2, 0) is a lone 3 beside them, which would join them if it became a 1.
    /// </summary>
    private const string Small = "3/2201/11340";

    // No two flowers alike side by side but two pairs, far apart in the order the bed lays its flowers out.
    private const string TwoPairs =
        "3412341200/1234123412/3412341234/1234123412/3412341234/1234123412/3412341234/1234123412/0412341234/0234123412";

    private static ZinniaDataManager Data => ZinniaDataManager.Instance;

    private static string Board => ZinniaGameManager.Instance.Board.ToString();

    [Fact]
    public void A_game_is_played_from_its_tile_to_its_result_and_leaves_only_its_best_score()
    {
        using var app = TestApp.AtHome(seed: 7).EnterZinnia();
        // Read before the first pick, because passed levels pay their coins during play and not at
        // the result.
        var coins = PlayerInfo.Instance.Coin;
        while (!Data.AwaitsRevive)
        {
            // A pick counts only on a bed that has come to rest, so each round first waits for the
            // flowers.
            app.WaitForFlowers().PickLargest();
        }

        var (score, level) = (Data.curScore, Data.Level);
        app.WaitFor(UIID.ReviveDialog).Tap("Revive.Decline").WaitFor(UIID.GameOverDialog);

        // Each passed level pays its own number in coins and the result adds 20. A game that ends
        // in level 4 earns 1 + 2 + 3 + 20 = 26.
        var earned = Enumerable.Range(1, level - 1).Sum() + 20;
        var result = app.Get<GameOverDialog>().Snapshot;
        Assert.Equal((score, true, earned), (result.score, result.isNewHighScore, result.coins));
        Assert.Equal(coins + earned, PlayerInfo.Instance.Coin);
        app.Tap("Home").WaitFor(UIID.HomeUI).Restart().EnterZinnia();
        Assert.Equal((1, 0, score), (Data.Level, Data.curScore, PlayerDataManager.GetHighScoreByMode(GameMode.zinnia)));
        Assert.Equal(100, app.Zinnia.Board.Stars.Count);
    }

    [Fact]
    public void A_pair_taken_from_a_full_bed_is_painted_again_where_flowers_go_fall_and_fly_not_over_the_whole_bed()
    {
        using var app = TestApp.AtHome().EnterZinnia(TwoPairs);
        using var window = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(window);
        var renderer = app.Runtime.Renderer;
        // One full painting comes first, since the later ones touch only what changed and rely on
        // the rest already being in the bitmap.
        renderer.Paint(canvas, window.Width, window.Height);
        var most = 0;
        // Adds up the areas repainted in one recorded frame and keeps the largest sum, so a single
        // costly frame is enough to fail the test. An unchanged frame counts as 0.
        void Paint(bool changed)
        {
            var painted = changed ? renderer.Paint(canvas, window.Width, window.Height, onlyChanges: true) : [];
            var pixels = 0;
            foreach (var rect in painted)
            {
                pixels += rect.Width * rect.Height;
            }

            most = Math.Max(most, pixels);
        }

        app.FrameRecorded += Paint;
        app.Pick(0, 0).Wait(1.5f);
        app.FrameRecorded -= Paint;

        // The bed alone is half the window.
        Assert.Equal(98, app.Zinnia.Board.Stars.Count);
        // The lower bound proves that something was repainted at all; the upper one is a fifth of
        // 540 x 960, or 103,680 pixels.
        Assert.InRange(most, 1, window.Width * window.Height / 5);
        // A bitmap painted from scratch is the reference. Comparing it with the one built up from
        // changes reveals areas that should have been repainted and were not.
        using var whole = new SKBitmap(window.Width, window.Height);
        using (var wholeCanvas = new SKCanvas(whole))
        {
            renderer.Paint(wholeCanvas, whole.Width, whole.Height);
        }

        // The smooth edges of the fading tip and of the pause button, drawn anew in one and from kept rasters in the other,
        // come out up to about 25 levels of 255 apart; a flower left behind is a hundred or more.
        Assert.InRange(
            whole.Pixels.Zip(window.Pixels, static (a, b) => Math.Max(
                Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)))).Max(),
            0,
            32);
    }

    [Fact]
    public void The_first_board_is_fixed_until_the_three_steps_are_passed()
    {
        using var app = TestApp.AtHome().Tap("Zinnia").Wait(4.2f).Pick(6, 4).WaitForFlowers();
        // The tapped group has 13 flowers, so it scores 5 * 13 * 13 = 845. The step counter stands
        // at 1, which is not yet enough for a random board.
        Assert.Equal((5 * 13 * 13, 13, 1), (Data.curScore, Data.curLine, PlayerInfo.Instance.ZinniaPlayedBefore));

        app.Tap("Menu").Tap("Retry").WaitForFlowers();
        Assert.Equal(StarBoard.FirstPlay().ToString(), Board);
        app.Pick(6, 4).Settle().Tap("Step");
        // After the retry the same tap scores nothing, and tapping Step brings the counter to 3.
        // Only from then on does a retry deal a board other than the fixed one.
        Assert.Equal((0, 3), (Data.curScore, PlayerInfo.Instance.ZinniaPlayedBefore));

        app.Tap("Menu").Tap("Retry").WaitForFlowers();
        Assert.NotEqual(StarBoard.FirstPlay().ToString(), Board);
    }

    [Fact]
    public void Taps_items_and_leaving_do_no_harm_to_a_board_that_is_still_being_laid_out()
    {
        using var app = TestApp.AtHome().EnterZinnia().PickLargest(2);
        var (played, shuffles) = (Board, Give(ItemType.Shuffle));

        // After 2.3 seconds the bed is still being laid out. The pick, the shuffle and leaving for
        // home must change neither the stored board nor the number of shuffles held.
        app.Restart().Tap("Zinnia").Wait(2.3f).Pick(0, 0).Click("Shuffle").Click("Menu").Frames(20).Tap("Home");
        app.Restart().EnterZinnia();

        Assert.Equal((played, shuffles), (Board, ItemManager.Instance.HaveItemNum(ItemType.Shuffle)));
        AssertBoardIsShown(app);
    }

    [Fact]
    public void A_removal_finishes_under_the_menu_and_the_revive_waits_for_it_to_close()
    {
        using var app = TestApp.AtHome().EnterZinnia("1111111111/0234023402").Pick(0, 1).Tap("Menu").Wait(5);
        // Ten 1s score 5 * 100 = 500. The ten flowers left have no pair and bring no bonus, so
        // they are cleared away and the level fails, while the menu stays in front.
        Assert.Equal((UIID.MenuDialog, 500, 0), (app.Front, Data.curScore, app.Zinnia.Board.Stars.Count));

        // The owed revive is stored too: after a restart the dialog comes up again without another
        // move.
        app.Tap("Continue").WaitFor(UIID.ReviveDialog).Restart().Tap("Zinnia").WaitFor(UIID.ReviveDialog);

        Assert.Equal(500, Data.curScore);
    }

    /// <summary>
    /// The times put the restart early in the level end, while the bonus is on screen and long
    /// after it. The stored result has to be the same for all three.
    /// </summary>
    [Theory]
    [InlineData(0.2f)]
    [InlineData(1.2f)]
    [InlineData(8)]
    public void A_passed_level_is_paid_once_whenever_the_window_closes(float seconds)
    {
        using var app = TestApp.AtHome().EnterZinnia("00123", score: 780);
        var coins = PlayerInfo.Instance.Coin;

        app.Pick(0, 0).Wait(seconds);
        Assert.Equal(seconds == 1.2f, app.Shows("1,820"));
        app.Restart().EnterZinnia();

        // 780 plus 20 for the pair plus 1820 for three leftovers makes 2620, past the target of
        // 1000. Level 1 pays one coin, and neither sum may be added again on return.
        Assert.Equal((2, 2620, 2620, coins + 1), (Data.Level, Data.curScore, Data.HighScore, PlayerInfo.Instance.Coin));
        Assert.Equal(100, app.Zinnia.Board.Stars.Count);
    }

    /// <summary>
    /// The first bed reaches the target through its bonus. The second has no pair, and ten
    /// leftovers bring nothing, so the score stays at 0.
    /// </summary>
    [Theory]
    [InlineData("00123", 780, true)]
    [InlineData("0123401234", 0, false)]
    public void Petals_fly_from_the_last_flowers_only_when_the_target_is_reached(string rows, int score, bool reached)
    {
        using var app = TestApp.AtHome().EnterZinnia(rows, score: score).Pick(0, 0);
        var burst = false;
        for (var frame = 0; frame < 150 && !app.IsOpen(UIID.ReviveDialog); frame++)
        {
            // The burst lasts only part of the level end, so each frame is looked at and one
            // sighting is enough.
            burst |= app.Frame().Zinnia.Board.IsBursting;
        }

        Assert.Equal(reached, burst);
        Assert.Empty(app.Zinnia.Board.Stars);
        if (!reached)
        {
            app.WaitFor(UIID.ReviveDialog);
            Assert.True(app.Shows(Localization.GetString("GameOver.reason4", 1)));
            app.Tap("Revive.Decline").WaitFor(UIID.GameOverDialog).Tap("Home").WaitFor(UIID.HomeUI);
        }
    }

    /// <summary>
    /// With 0 points a revive dialog is due, with 2000 the next level. Leaving at once or after 5
    /// seconds in the menu must drop either one, and the wait at home gives it time to show up
    /// wrongly.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(0, 5)]
    [InlineData(2000, 5)]
    public void The_end_of_a_level_does_not_follow_the_player_home(int score, float secondsInMenu)
    {
        using var app = TestApp.AtHome().EnterZinnia("0123401234", score: score).Pick(0, 0).Tap("Menu").Wait(secondsInMenu);

        app.Tap("Home").Wait(5);

        Assert.Equal([UIID.HomeUI], UIManager.Instance.OpenedUIs.Select(panel => panel.ID));
    }

    [Fact]
    public void A_dialog_shields_the_board_and_a_colour_panel_left_open_does_not()
    {
        using var app = TestApp.AtHome().EnterZinnia(Small);
        Give(ItemType.ChangColor);

        // The flower lies under an open dialog, so this pick must not reach it; otherwise the pair
        // would already score 20.
        app.Open(UIID.SettingDialog).Pick(0, 0).Settle().Press(Key.Escape).Settle();
        Assert.Equal(0, Data.curScore);
        // The panel is left open on the way home. In the game entered afterwards a pick has to
        // remove flowers again instead of choosing one to recolour.
        app.Tap("ChangColor").Pick(2, 0).Tap("Menu").Tap("Home").EnterZinnia().Pick(0, 0);

        Assert.Equal(20, Data.curScore);
    }

    [Fact]
    public void The_coins_of_a_game_over_fly_from_the_middle_of_the_screen()
    {
        using var app = TestApp.AtHome().EnterZinnia("0123401234").Pick(0, 0).WaitFor(UIID.ReviveDialog).Click("Revive.Decline");

        // No wait follows the click, so the tip is caught near the start of its flight; 60 units
        // around the centre allow for a little movement.
        Assert.InRange(Vector2.Distance(app.Get<ItemFlyTip>().ScreenPosition, Scene.Size / 2), 0, 60);
    }

    [Fact]
    public void Retry_during_a_level_end_starts_one_new_game()
    {
        using var app = TestApp.AtHome().EnterZinnia("00123", score: 780).Pick(0, 0).Tap("Menu").Tap("Retry");
        // The new board is noted right after the retry. In the 8 seconds that follow, the old
        // level end would have raised the level or dealt again if it were still running.
        var dealt = Board;

        app.Wait(8);

        Assert.Equal((1, dealt), (Data.Level, Board));
        Assert.True(app.Shows("0"));
        AssertBoardIsShown(app);
    }

    /// <summary>
    /// The 50 points in hand do not count. Level 4 first shows the 4500 of level 3 and then adds a
    /// head start of 700, giving 5200.
    /// </summary>
    [Theory]
    [InlineData(1, "0", 100)]
    [InlineData(4, "4,500", 5200)]
    public void A_revive_replays_the_level_from_the_last_target_and_a_head_start(int level, string first, int score)
    {
        using var app = TestApp.AtHome().EnterZinnia("0123401234", level, score: 50);
        Give(ItemType.Revive);

        app.Pick(0, 0).WaitFor(UIID.ReviveDialog).Tap("Revive");
        Assert.True(app.Shows(first));
        app.WaitForFlowers();

        Assert.Equal((level, score, 100), (Data.Level, Data.curScore, app.Zinnia.Board.Stars.Count));
        Assert.True(app.Shows(Widgets.Grouped(score)));
    }

    [Fact]
    public void With_two_taps_the_first_only_shows_the_group()
    {
        // The second pick hits another group, so the selection moves from the 1s to the 2s and
        // nothing is removed.
        using var app = TestApp.AtHome().EnterZinnia(Small).Tap("ClickMode").Pick(0, 0).Pick(0, 1).Frame();
        Assert.Equal(["0x1", "1x1"], app.Live<Star>().Where(star => star.selected).Select(star => star.Name));
        Assert.Equal(0, Data.curScore);

        // Any flower of the selected group confirms it, here its other one. The 3 above then falls
        // one row, which gives the text 3.01 over the bottom row.
        app.Pick(1, 1).WaitForFlowers();

        Assert.Equal((20, Bed("3.01/11340").ToString()), (Data.curScore, Board));
    }

    [Fact]
    public void The_colour_item_is_spent_only_when_a_colour_is_chosen()
    {
        using var app = TestApp.AtHome().EnterZinnia(Small);
        var held = Give(ItemType.ChangColor);

        app.Tap("ChangColor").Pick(2, 0).Settle().Press(Key.Escape).Settle();
        Assert.Equal((UIID.ZinniaGameUI, held), (app.Front, ItemManager.Instance.HaveItemNum(ItemType.ChangColor)));
        // The lone 3 turns into a 1 and joins the two beside it, so the pick takes three flowers
        // for 5 * 9 = 45. The earlier Escape has cost no item.
        app.Tap("ChangColor").Pick(2, 0).Settle().Tap("Color1").Pick(2, 0).WaitForFlowers();

        Assert.Equal((45, held - 1), (Data.curScore, ItemManager.Instance.HaveItemNum(ItemType.ChangColor)));
        AssertBoardIsShown(app);
    }

    [Fact]
    public void A_shuffle_moves_only_colours_and_frees_a_board_under_the_colour_panel()
    {
        using var app = TestApp.AtHome().EnterZinnia().PickLargest(3).WaitForFlowers();
        var (board, before, score) = (ZinniaGameManager.Instance.Board, Board, Data.curScore);
        // Both are copied into lists because the shuffle changes this same board object. Cells
        // must match in order, colours only as a sorted collection.
        var (cells, colors) = (board.Cells.ToList(), board.Cells.Select(cell => board[cell]).Order().ToList());
        Give(ItemType.ChangColor);
        Give(ItemType.Shuffle);

        app.Tap("ChangColor").Pick(0, 0).Tap("Shuffle").WaitForFlowers();

        Assert.NotEqual(before, Board);
        Assert.Equal(cells, board.Cells);
        Assert.Equal(colors, board.Cells.Select(cell => board[cell]).Order());
        AssertBoardIsShown(app);
        // The colour panel was open when the shuffle ran. A pick that scores shows that taps
        // remove flowers again.
        app.PickLargest(1);
        Assert.True(Data.curScore > score);
    }

    [Fact]
    public void The_coin_popup_pauses_the_game()
    {
        using var app = TestApp.AtHome().EnterZinnia(Small).Open(UIID.CoinPopup);
        Assert.True(ZinniaGameManager.Instance.pasueGame);

        app.Tap("Close").Pick(0, 0);

        Assert.Equal(20, Data.curScore);
    }

    /// <summary>
    /// In turn: a colour outside 0 to 4, a column beyond the ten, an entry without a colour, and
    /// text with no numbers.
    /// </summary>
    [Theory]
    [InlineData("0|0|5")]
    [InlineData("0|0|1||10|0|1")]
    [InlineData("0|0")]
    [InlineData("petals")]
    public void A_damaged_board_gives_way_to_a_new_one(string text)
    {
        using var app = TestApp.AtHome();
        Data.LevelData = text;

        Assert.Equal(100, app.EnterZinnia().Zinnia.Board.Stars.Count);
    }

    [Fact]
    public void An_old_profile_takes_its_level_from_the_preferences()
    {
        using var app = TestApp.AtHome();
        Preferences.Plain.SetInt("Level", 7);
        Dictionary<string, object?> profile = [];

        Data.LoadData(profile);
        // The second load brings a level that makes no sense, and it must not replace the 7 taken
        // from the preferences.
        Data.LoadData(new() { ["zinniadata"] = "-3" });
        Data.SaveData(profile);

        Assert.Equal(("7", false), (profile["zinniadata"], Preferences.Plain.HasKey("Level")));
    }

    /// <summary>
    /// Adds one item of the type under the id type * 1000 + 1 and returns how many are now held, so
    /// callers can compare the count later.
    /// </summary>
    private static int Give(ItemType type)
    {
        ItemManager.Instance.AddItemNum((int)type * 1000 + 1, 1);
        return ItemManager.Instance.HaveItemNum(type);
    }

    /// <summary>
    /// Rebuilds a board from the flowers on screen and compares it with the game's. Each flower
    /// must be at its resting place, so call this only when nothing moves. The count of live stars
    /// catches flowers that are shown but no longer belong to the board.
    /// </summary>
    private static void AssertBoardIsShown(TestApp app)
    {
        var shown = new StarBoard();
        foreach (var (cell, star) in app.Zinnia.Board.Stars)
        {
            Assert.Equal(StarBoardView.GetPosition(cell), star.Position);
            shown[cell] = star.color;
        }

        Assert.Equal((Board, shown.Cells.Count()), (shown.ToString(), app.Live<Star>().Count()));
    }
}
