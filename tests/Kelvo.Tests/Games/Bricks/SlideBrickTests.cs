/*
 * Plays the slide-brick game through a TestApp and checks its well, score and bar views. LayBars
 * sets up a position from text: rows run from top to bottom and are separated by slashes, a digit
 * is a bar of that width, and a dot is an empty column. SlideBar then names a bar by column and
 * row, with row 0 at the bottom, and drags it by a number of columns. Row creation, scoring and
 * the loading of the best score are tested on their own classes.
 */
using Kelvo.Games.Bricks.Slide;
using Kelvo.Tools;

namespace Kelvo.Tests.Games.Bricks;

public sealed class SlideBrickTests
{
    [Fact]
    public void The_first_game_is_guided_and_played_to_its_result_and_its_best_survives_a_restart()
    {
        using var app = TestApp.AtHome(seed: 3).Tap("slide");
        Assert.True(app.Shows("Slide a brick sideways"));

        // Relies on the guided opening having a bar at column 4 of row 1 whose move by one column
        // clears a row.
        app.SlideBar(4, 1, 1).Wait(0.6f);
        Assert.Equal(100, app.Slide.Score.totalScore);
        Assert.False(app.Shows("Slide a brick sideways"));

        var plays = PlayerInfo.Instance.PlayTimes;
        // Taken while the revive offer is open and compared with the stored best after the
        // restart.
        var score = app.RestBars().PlayBars(500).WaitFor(UIID.ReviveDialog).Slide.Score.totalScore;
        // Escape counts as declining the offer; it must lead to the result and not open the menu.
        app.Press(Key.Escape).WaitFor(UIID.GameOverDialog);
        Assert.False(app.IsOpen(UIID.MenuDialog));
        Assert.True(app.Shows("The stack rose into the red row."));
        Assert.Equal(plays + 2, PlayerInfo.Instance.PlayTimes);

        app.Tap("Home").WaitFor(UIID.HomeUI).Restart().Tap("slide");
        Assert.Equal(score, PlayerDataManager.GetHighScoreByMode(GameMode.slide));
        Assert.False(app.Shows("Slide a brick sideways"));
    }

    [Fact]
    public void A_revive_keeps_the_score_and_that_it_is_a_new_best()
    {
        using var app = TestApp.AtHome().EnterSlide().LayBars("1/1.35").SlideBar(0, 1, 1).RestBars();
        // The level rises by one at most per addition, so these six bring it from 1 to 7.
        Array.ForEach([1000, 2000, 2000, 2000, 2000, 2000], points => app.Slide.Score.Add(points));
        // Fifteen rows of narrow bars. Sliding one of them clears nothing, so the row that the
        // move brings pushes the top into the red.
        var tower = "1/" + string.Join('/', Enumerable.Repeat("2", 14));
        var score = app.LayBars(tower).SlideBar(0, 12, 1).WaitFor(UIID.ReviveDialog).Slide.Score.totalScore;

        app.Click("Revive.Use").RestBars();
        Assert.True(app.Slide.Well.NeedCreateBrick());
        Assert.Equal((score, 7), (app.Slide.Score.totalScore, app.Slide.Score.currDiff));
        // The tower has no bar wider than 2, so wider bars in the two lowest rows must have come
        // after the revive.
        Assert.All([0, 1], row => Assert.Contains(app.Slide.Well.bricks, bar => bar.BottomRow == row && bar.Width > 2));

        app.RestBars().LayBars(tower).SlideBar(0, 12, 1).WaitFor(UIID.ReviveDialog).Tap("Revive.Decline");
        Assert.True(app.Shows("New best!"));
    }

    /// <summary>
    /// Case one: the bar drops into the gap of row 1, which clears for 100. The bar left in column
    /// 0 then falls into row 0 and clears it as second in the chain for 200. Case two: the bar
    /// falls through both gaps to row 0, and only that row clears. Case three: the bar pushed into
    /// column 1 falls to row 0 and the one above it follows to row 1, so two rows clear at once for
    /// 300.
    /// </summary>
    [Theory]
    [InlineData("1.1/1.35/.45", 2, -1, 100 + 200)]
    [InlineData("1/1.1/1.35/1.35", 2, -1, 100)]
    [InlineData(".1/1.1/1.35/1.35", 0, 1, 300)]
    public void Rows_score_by_their_number_and_their_place_in_the_chain(string bars, int column, int drag, int points)
    {
        using var app = TestApp.AtHome().EnterSlide().LayBars(bars).SlideBar(column, 2, drag).Wait(1.6f);

        Assert.Equal(points, app.Slide.Score.totalScore);
    }

    /// <summary>
    /// The bar is 2 wide and starts at column 2. Drags of 0.48 and 0.52 fall on either side of the
    /// rounding point. Far drags stop at the neighbours: the right one begins at column 7, so 5 is
    /// the last place, and the left one fills column 0, so 1 is the first.
    /// </summary>
    [Theory]
    [InlineData(0.48f, 2, false)]
    [InlineData(0.52f, 3, true)]
    [InlineData(9, 5, true)]
    [InlineData(-9, 1, true)]
    public void A_bar_lands_on_the_nearest_free_column_and_only_a_move_brings_a_row(float drag, int column, bool bringsRow)
    {
        using var app = TestApp.AtHome().EnterSlide().LayBars("1.2...3");
        var bar = app.Slide.Well.bricks[1];

        app.SlideBar(2, 0, drag).Wait(0.5f);

        Assert.Equal(column, bar.LeftColumn);
        // Three bars were laid, so a fourth can only come from a new row.
        Assert.Equal(bringsRow, app.Slide.Well.bricks.Count > 3);
    }

    [Fact]
    public void Hasty_moves_never_make_bars_overlap_or_leave_them_off_their_cells()
    {
        using var app = TestApp.AtHome(seed: 5).EnterSlide();
        var (well, random) = (app.Slide.Well, new Random(5));
        // Checks after each recorded frame, in mid-fall too, that no two bars claim the same cell.
        app.FrameRecorded += _ => Assert.Distinct(well.bricks.SelectMany(bar => bar.Cells));
        for (var move = 0; move < 150; move++)
        {
            // A lost game is declined and started again, so the moves go on to the full 150.
            if (app.Slide.isOver)
            {
                app.Settle().Tap("Revive.Decline").Tap("Retry");
            }

            var bar = well.GetMoveLeftOrRightBrick();
            // Drags run from -3 to 3 columns, since the upper bound is excluded, and are held for
            // 0 to 24 frames, so releases fall into the movement of earlier bars.
            app.HoldBar(bar!.LeftColumn, bar.BottomRow, random.Next(-3, 4)).Frames(random.Next(25)).PointerUp();
        }

        app.RestBars();
        // A view may be between cells while it moves, so it is compared with its column only once
        // the bars are at rest.
        Assert.All(well.bricks, bar => Assert.Equal(bar.LeftColumn * Brick.BRICK_SIZE, app.Slide.ViewOf(bar).X));
    }

    [Fact]
    public void A_bar_that_is_cleared_in_the_hand_makes_no_move()
    {
        // The slide completes row 0 while the 3-wide bar of that row is already held, so the clear
        // takes the bar out of the hand.
        using var app = TestApp.AtHome().EnterSlide().LayBars("1/1/1/1/1/1.1/1.35").SlideBar(2, 1, -1).HoldBar(2, 0, 0);
        var highest = app.Slide.Well.bricks.MaxBy(bar => bar.BottomRow)!;

        app.Wait(0.4f).PointerTo(Vector2.Zero).PointerUp().RestBars();

        // The top bar starts in row 6 and the clear lowers it to 5. A release that counted as a
        // move would have brought a row and lifted it.
        Assert.Equal((100, 5), (app.Slide.Score.totalScore, highest.BottomRow));
        Assert.Null(app.Slide.CurrentInputBrick);
    }

    [Fact]
    public void A_move_waits_under_the_menu_and_a_retry_calls_it_off()
    {
        // Escape follows the slide at once, so the fall and its 100 points are still due; two
        // seconds under the menu must not bring them.
        using var app = TestApp.AtHome().EnterSlide().LayBars("1/1.35").SlideBar(0, 1, 1).Press(Key.Escape).Wait(2);
        Assert.Equal((UIID.MenuDialog, 0), (app.Front, app.Slide.Score.totalScore));

        app.Tap("Retry").RestBars();

        // The bars laid by hand include widths 3 and 5, while level 1 deals none wider than 2, so
        // anything left over would show here.
        Assert.DoesNotContain(app.Slide.Well.bricks, bar => bar.Width > 2 || bar.BottomRow > 1);
    }

    [Fact]
    public void A_bar_that_is_moved_during_its_nudge_stays_where_it_was_put()
    {
        using var app = TestApp.AtHome().EnterSlide().LayBars("5");
        var bar = app.Slide.Well.bricks[0];
        var view = app.Slide.ViewOf(bar);

        // Waits until the view has drifted from column 0 by itself, then drags while that nudge is
        // still running.
        app.WaitUntil(() => view.X > 5, timeoutSeconds: 6).SlideBar(0, 0, 3).Wait(1);

        // Three columns of 60 make 180; a nudge that ran on would pull the view away from there.
        Assert.Equal((3, 180f), (bar.LeftColumn, view.X));
    }

    [Theory]
    [InlineData(1, 2)]
    [InlineData(2, 2)]
    [InlineData(3, 3)]
    [InlineData(6, 4)]
    [InlineData(7, 5)]
    [InlineData(30, 5)]
    public void A_new_row_has_one_inner_gap_and_bars_as_wide_as_the_level_allows(int level, int widest)
    {
        var random = new Random(1);
        // A hundred wells share one random source, enough for the widest bar allowed to turn up.
        var rows = Enumerable.Range(0, 100).Select(_ => new SlideWell(random)).ToList();
        rows.ForEach(well => well.CreateBrick(level));

        Assert.Equal(widest, rows.SelectMany(well => well.bricks).Max(bar => bar.Width));
        // The first bar starts at column 0 and the single gap comes right behind it: with a first
        // bar of width 2, column 2 is empty. From there the cells are unbroken up to the last
        // bar's right end.
        Assert.All(rows, well => Assert.Equal(
            Enumerable.Range(0, SlideWell.NUM_COL).Where(x => x != well.bricks[0].Width && x <= well.bricks[^1].RightColumn),
            well.bricks.SelectMany(bar => bar.Cells).Select(cell => cell.X)));
    }

    [Theory]
    [InlineData(new[] { 900 }, 1, 900)]
    [InlineData(new[] { 900, 300 }, 2, 200)]
    [InlineData(new[] { 1000, 1900, 2400 }, 3, 2300)]
    public void The_level_rises_by_one_at_most(int[] clears, int level, int goal)
    {
        var score = new SlideScore();
        // Added one at a time, because the rise is limited per addition and not per total.
        Array.ForEach(clears, points => score.Add(points));

        Assert.Equal((level, goal), (score.currDiff, score.goal));
    }

    /// <summary>
    /// With no entry in the profile the old 500 counts. An entry of 0 is still an entry and wins
    /// over it, and a negative one is raised to 0.
    /// </summary>
    [Theory]
    [InlineData(null, 500)]
    [InlineData(0, 0)]
    [InlineData(-7, 0)]
    public void The_best_score_of_an_old_version_counts_only_for_a_profile_without_one(int? saved, int expected)
    {
        using var app = TestApp.AtHome();
        // Must be stored before LoadData, which is where the old value is taken over.
        Preferences.Plain.SetInt(SlideBlockDataManager.LegacyKey, 500);

        SlideBlockDataManager.Instance.LoadData(saved is null ? [] : new() { [SlideBlockDataManager.ProfileKey] = saved });

        Assert.Equal(expected, PlayerInfo.Instance.SlideHighScore);
    }
}
