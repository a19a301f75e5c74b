/*
 * Plays the ball-and-brick game through TestApp and also steps a BallxBall, a BallxGrid or a
 * BallxPlayer by hand, without the app's controller. Through the app, a volley fires the balls,
 * after which the bricks stand one row lower and nTurn is one higher. A brick pushed below
 * LastSafeRow ends the game with the offer of a revive. Bounce reaches the running game's score,
 * turn, grid and player. EmptyField removes the bricks of the first turn, so that a test decides
 * what its ball can hit.
 */
using Kelvo.Games.Arcade.Ballx;
using Kelvo.Shell;
using Kelvo.Tests.Shell;
using Kelvo.Tools;
using SkiaSharp;
using static Kelvo.Tools.ArcadePlaying;

namespace Kelvo.Tests.Games.Arcade;

public sealed class BallxTests
{
    /// <summary>
    /// Rows count downwards: a brick in row 10 is still above the red line, and one in row 11 has
    /// lost the game.
    /// </summary>
    private const int LastSafeRow = 10;

    private static int Balls => Bounce.player.BallxBalls.Count;

    [Fact]
    public void A_game_is_played_from_its_tile_to_its_result_and_its_best_survives_a_restart()
    {
        using var app = TestApp.AtHome().EnterBounce();
        // The same shot is repeated until the bricks, one row lower each turn, reach the line.
        while (!app.IsOpen(UIID.ReviveDialog))
        {
            app.Volley(80);
        }

        var score = Bounce.Score;
        app.Settle().Tap("No, thanks");
        Assert.True(score > 0 && app.Get<GameOverDialog>().Snapshot.score == score);
        Assert.True(app.Shows("A brick reached the red line."));

        app.Tap("Retry");
        Assert.True(app.Shows($"Best {score}"));
        Assert.Equal((0, 1, 1), (Bounce.Score, Bounce.nTurn, Balls));
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).Restart().EnterBounce();
        Assert.True(app.Shows($"Best {score}"));
    }

    [Fact]
    public void A_ball_scores_each_hit_and_collects_what_it_flies_through()
    {
        using var app = EmptyField();
        var (coins, step) = (PlayerInfo.Instance.Coin, Bounce.Grid.Bounds.stepX);
        // All three things lie in column 3, straight above the ball. Higher row numbers are lower
        // on the field, so the ball passes the coin and the extra ball before it meets the brick.
        var brick = Bounce.Grid.CreateBrick(3, 4, count: 2);
        Bounce.Grid.Put(new AddBallxBall(step, 0), 3, 6);
        Bounce.Grid.Put(new AddCoin(step), 3, 7);

        app.Volley(90);
        // One hit gives one point and takes the brick from 2 to 1; the end of the turn moves it
        // from row 4 to row 5.
        Assert.Equal((1, 1, 5, 2, coins + 1), (Bounce.Score, brick.Count, brick.Row, Balls, PlayerInfo.Instance.Coin));

        app.Volley(90);
        Assert.DoesNotContain(brick, Bounce.Grid.cells);
        // Two balls fly in this volley, but the count stops at 0.
        Assert.Equal(0, brick.Count);
    }

    [Fact]
    public void Closing_the_window_in_mid_game_keeps_a_beaten_best()
    {
        using var app = EmptyField();
        Bounce.Grid.CreateBrick(3, 4, count: 2);

        // The volley scores one point, and the app closes with the game still undecided.
        app.Volley(90).Restart();

        Assert.Equal(1, BallxDataManager.Instance.GetHighScore());
    }

    [Fact]
    public void A_ball_that_bounces_flat_is_bent_down_at_its_fourth_wall()
    {
        using var app = EmptyField();
        var ball = new BallxBall(0.1f);
        ball.Launch(Vector2.Zero, Vector2.UnitX, 8);
        List<bool> isFlat = [];
        while (isFlat.Count < 4)
        {
            var before = ball.Direction;
            ball.Step(Time.FixedDelta, Bounce.Grid.Space);
            // Adds an entry only when a step changed the direction, so the list has one entry per
            // bounce. Flat means Y above -0.4; the fourth bounce must send the ball down more
            // steeply than that.
            isFlat.AddRange(ball.Direction == before ? [] : [ball.Direction.Y > -0.4f]);
        }

        Assert.Equal([true, true, true, false], isFlat);
    }

    [Fact]
    public void There_is_one_shot_to_a_turn_and_none_from_a_gesture_that_ends_on_a_button()
    {
        using var app = EmptyField();
        // The drag starts as an aim but is released on the Menu button, which must not fire: the
        // player is still ready.
        app.Aim(60).PointerTo(app.Control("Menu")!.ScreenRect.Center).PointerUp();
        Assert.True(Bounce.player.IsReady);

        // The second gesture comes the moment nTurn reads 2, and no ball may leave from it.
        app.Aim(90).PointerUp().WaitUntil(() => Bounce.nTurn == 2).Aim(90).PointerUp().Frames(5);
        Assert.DoesNotContain(Bounce.player.BallxBalls, ball => ball.IsFlying);
    }

    [Fact]
    public void The_count_goes_down_as_the_balls_leave_and_disappears_soon_after_the_last()
    {
        using var app = EmptyField();
        // Five balls join the one of the start, so the label begins at x6.
        Bounce.AddBallxBall(5);
        app.Aim(90).PointerUp();
        List<(string? Label, double At)> shown = [(Bounce.player.nRemainingBallxBalls, Time.Now)];
        while (shown[^1].Label is not null)
        {
            app.Frame();
            if (Bounce.player.nRemainingBallxBalls != shown[^1].Label)
            {
                shown.Add((Bounce.player.nRemainingBallxBalls, Time.Now));
            }
        }

        Assert.Equal(["x6", "x5", "x4", "x3", "x2", "x1", "x0", null], shown.Select(entry => entry.Label));
        // The label goes three firing intervals after x0 appeared. The tolerance is there because
        // labels are sampled once a frame.
        Assert.Equal(3 * Bounce.player.SpawnFrequency, shown[^1].At - shown[^2].At, 0.02);
    }

    [Fact]
    public void A_retry_in_mid_volley_leaves_nothing_behind()
    {
        using var app = EmptyField();
        Bounce.AddBallxBall(30);
        Bounce.Grid.Put(new AddBallxBall(Bounce.Grid.Bounds.stepX, 0), 3, 8);
        app.Aim(90).PointerUp().Wait(1).Tap("Menu").Tap("Retry").Wait(10);

        Assert.Equal((0, 1, "x1"), (Bounce.Score, Bounce.nTurn, Bounce.player.nRemainingBallxBalls));
        // Had the old volley still ended its turn, the rows would have moved down; the extra ball
        // in row 8 must be gone as well.
        Assert.All(Bounce.Grid.cells, cell => Assert.Equal(1, cell.Row));
    }

    [Fact]
    public void A_loss_waits_for_the_menu_and_a_revive_takes_the_five_lowest_rows_of_the_field()
    {
        using var app = EmptyField();
        ShellSteps.Hold(ItemManager.KeyReviveId, 1);
        var bricks = Enumerable.Range(1, LastSafeRow).Select(row => Bounce.Grid.CreateBrick(0, row, 99)).ToList();
        // This coin lies far below the field. It must not count as one of the five lowest rows, or
        // fewer bricks would be taken away.
        Bounce.Grid.Put(new AddCoin(1), 6, 30);
        // Shows that row 10 clears the top of the waiting ball, so the loss comes from the next
        // move down and not from the setup.
        Assert.True(bricks[^1].Collider.Bounds.Y > Bounce.player.Position.Y + Bounce.player.BallWidth / 2);

        app.Aim(90).PointerUp().Tap("Menu").Wait(4);
        // The turn has ended and the game is lost, yet the revive offer waits until the menu is
        // closed.
        Assert.Equal((2, UIID.MenuDialog), (Bounce.nTurn, app.Front));
        app.Tap("Continue").WaitFor(UIID.ReviveDialog).Tap("Revive").WaitUntil(() => Bounce.player.IsReady);

        // The bricks from rows 1 to 5 are left; those from rows 6 to 10, which had moved to 7 to
        // 11, are taken.
        Assert.Equal(bricks[..5], bricks.Intersect(Bounce.Grid.cells));
    }

    [Fact]
    public void Balls_are_bought_once_a_game_and_granted_by_a_video_for_the_day()
    {
        using var app = TestApp.AtHome().EnterBounce();
        PlayerInfo.Instance.Coin = 10;
        app.Tap("BuyBalls").Watch("DailyBalls");
        // One ball at the start, two bought and five from the video make 8.
        Assert.Equal((8, 0), (Balls, PlayerInfo.Instance.Coin));
        Assert.Null(app.Control("BuyBalls") ?? app.Control("DailyBalls"));

        app.Restart().EnterBounce().Tap("BuyBalls");
        // The five daily balls come back after a restart on the same day, 1 + 5 = 6, but the
        // bought two do not. With no coins left, the purchase opens the dialog instead.
        Assert.Equal((6, UIID.BuyItemDialog), (Balls, app.Front));
        Assert.Equal("0:0:2026-03-14:1", BallxDataManager.Instance.GetSaveDataString());

        // With the clock a day further on, the grant has lapsed and its day is cleared from the
        // record.
        app.Restart(() => app.Clock.Advance(TimeSpan.FromDays(1))).EnterBounce();
        Assert.Equal((1, "0:0::0"), (Balls, BallxDataManager.Instance.GetSaveDataString()));
    }

    /// <summary>
    /// The result has length 1 and a Y of at least 0.3. (-5, 1) would have a Y of about 0.196, so
    /// it is raised to 0.3 and X becomes -0.954, the root of 1 - 0.09. No direction at all means
    /// straight up, and an X of 0 that must be tilted goes right.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 1)]
    [InlineData(3, 4, 0.6f, 0.8f)]
    [InlineData(-5, 1, -0.954f, 0.3f)]
    [InlineData(0, -2, 0.954f, 0.3f)]
    public void An_aim_is_never_flatter_than_the_limit(float x, float y, float aimX, float aimY) =>
        Assert.True(Vector2.Distance(new(aimX, aimY), BallxPlayer.AdjustMinAngle(new(x, y))) < 0.001f);

    [Fact]
    public void Brick_numbers_grow_with_the_turns()
    {
        var grid = new BallxGrid(new BallxBounds(new Rect(0, 0, 7.2f, 12.8f)), new Random(1));
        List<(int, int)> ranges = [];
        for (var turn = 1; turn <= 7; turn++)
        {
            // Noted before the turn's raise, so a change shows one entry later. Even turns add 3
            // to the maximum, and turn 4 also adds 2 to the minimum.
            ranges.Add((grid.currentMinCellCount, grid.currentMaxCellCount));
            grid.RaiseDifficulty(turn);
        }

        Assert.Equal([(1, 2), (1, 2), (1, 5), (1, 5), (3, 8), (3, 8), (3, 11)], ranges);
    }

    [Fact]
    public void No_ball_leaves_the_field_or_flies_for_ever_in_thousands_of_volleys()
    {
        using var app = EmptyField();
        // One seeded generator feeds all 100 games of 40 turns, so a failure comes back at the
        // same game and turn.
        var random = new Random(5);
        for (var game = 0; game < 100; game++)
        {
            var grid = new BallxGrid(Bounce.Grid.Bounds, random);
            var (launcher, reach) = (new BallxPlayer(grid), grid.Bounds.Inside.Inset(-0.17f));
            Assert.InRange(launcher.BallWidth / 2, 0.03f, 0.05f + 0.1f * grid.Bounds.stepX);

            // Bricks wear out, so only a flight that hits none could be endless.
            var steps = 0;
            grid.BrickHit += () => steps = 0;
            launcher.Collected += grid.Remove;
            // No controller runs here, so the player's own end of turn has to start the next one;
            // otherwise it would never be ready again.
            launcher.TurnEnded += launcher.StartTurn;
            launcher.AddBallxBall();
            launcher.StartTurn();
            for (var turn = 1; turn <= 40; turn++)
            {
                grid.CreateLine();
                grid.MoveGrid();
                grid.RaiseDifficulty(turn);
                // Takes away the rows that would lose the game, so that each game lasts its 40
                // turns.
                grid.RemoveAll(cell => cell.Row > LastSafeRow);
                launcher.EndFiring(launcher.Position + new Vector2(random.Between(-1, 1), random.NextSingle()));
                for (steps = 0; !launcher.IsReady; steps++)
                {
                    launcher.Step(Time.FixedDelta);
                    // steps restarts at each brick hit, so this fails after 20 seconds without
                    // one, or when the first ball is more than 0.17 outside the walls.
                    if (steps * Time.FixedDelta > 20 || !reach.Contains(launcher.BallxBalls[0].Position))
                    {
                        Assert.Fail($"Game {game}, turn {turn}: at {launcher.BallxBalls[0].Position} after {steps} steps.");
                    }
                }
            }
        }
    }

    [Fact]
    public void On_the_losing_turn_the_bricks_rest_on_the_red_line_and_not_over_it_or_off_the_field()
    {
        using var app = EmptyField();
        // Fills the last safe row, with squares in even columns and triangles in odd ones, so that
        // both shapes come to rest on the line.
        var bricks = Enumerable.Range(0, BallxBounds.NumberOfColumn)
            .Select(column => Bounce.Grid.CreateBrick(column, LastSafeRow, count: 5, column % 2 == 0 ? default : BallxCellType.Triangle180))
            .ToList();
        app.Volley(90).WaitFor(UIID.ReviveDialog);
        var dialog = app.Get<ReviveDialog>();
        // Hidden only while the picture is taken, since the dialog would cover the field.
        dialog.Active = false;
        using var picture = SKBitmap.Decode(app.Runtime.Renderer.CapturePng(540, 960));
        dialog.Active = true;

        var bounds = Bounce.Grid.Bounds;
        // The samples keep 0.15 away from the side walls and run just under bottomLimit, inside
        // the red line.
        var (left, right, line) = (bounds.Inside.X + 0.15f, bounds.Inside.Right - 0.15f, bounds.bottomLimit - 0.035f);
        var painted = new List<SKColor>();
        for (var x = left; x <= right; x += 0.05f)
        {
            painted.Add(PixelAt(new Vector2(x, line)));
        }

        var below = new List<SKColor>();
        for (var y = BallxBounds.Background.Y + 0.02f; y < line - 0.04f; y += 0.04f)
        {
            for (var x = left; x <= right; x += 0.05f)
            {
                below.Add(PixelAt(new Vector2(x, y)));
            }
        }

        // The row that came in on the losing turn would be pushed past the field's top: it waits behind it, uncut.
        var top = new List<SKColor>();
        for (var x = left; x <= right; x += 0.05f)
        {
            top.Add(PixelAt(new Vector2(x, bounds.Inside.Top - 0.03f)));
        }

        Assert.True(bricks.TrueForAll(brick => brick.Row == LastSafeRow + 1));
        // The newest row does exist, so the clean top edge is not simply due to its absence.
        Assert.Contains(Bounce.Grid.cells, cell => cell is BallxCell { Row: <= 1 });
        Assert.All(top, color => Assert.True(Near(color, BallxFieldView.Pit) || Near(color, BallxFieldView.Place), $"{color} at the top"));
        Assert.All(painted, color => Assert.True(Near(color, Palette.Red), $"{color} on the red line"));
        Assert.DoesNotContain(below, color => Near(color, bricks[0].Color) || Near(color, bricks[0].Color.Lip()));

        SKColor PixelAt(Vector2 field)
        {
            var screen = Bounce.Node.ToScreen(field);
            // The picture is half the size of the scene, and its rows count from the top while the
            // scene's Y grows upwards.
            return picture.GetPixel((int)(screen.X / 2), (int)((Scene.Height - screen.Y) / 2));
        }

        // Allows a difference of less than 40, summed over the three channels of 0 to 255, for
        // blending at edges.
        static bool Near(SKColor seen, Color color) =>
            Math.Abs(seen.Red - 255 * color.R) + Math.Abs(seen.Green - 255 * color.G) + Math.Abs(seen.Blue - 255 * color.B) < 40;
    }

    /// <summary>
    /// The caller owns the returned app and must dispose it.
    /// </summary>
    private static TestApp EmptyField()
    {
        var app = TestApp.AtHome().EnterBounce();
        Bounce.Grid.RemoveAll(_ => true);
        return app;
    }
}
