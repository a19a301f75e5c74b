/*
 * Plays Snake through TestApp, with real input or by setting up a position and stepping it.
 * Serpent is the live game: its body is a list with the head first, and rows count downwards, so
 * Up lowers Y. Arrange starts a new game and replaces body, food and coin, after which a test
 * calls Step itself or lets the app's clock run. A fatal step leads to the revive dialog, and a
 * refusal there leads to the result.
 */
using Kelvo.Games.Arcade.Snake;
using Kelvo.Shell;
using Kelvo.Tests.Shell;
using Kelvo.Tools;
using SkiaSharp;
using static Kelvo.Games.Arcade.Snake.SnakeDirection;
using static Kelvo.Tools.ArcadePlaying;

namespace Kelvo.Tests.Games.Arcade;

public sealed class SnakeTests
{
    [Fact]
    public void A_game_is_played_from_its_tile_to_its_result_and_its_best_survives_a_restart()
    {
        using var app = TestApp.AtHome().Tap("Snake").EatFood(5);
        Assert.Equal(0.285f, Serpent.MoveInterval, 0.0001f);
        // Three cells at the start and five foods make 8, and each coin adds a cell as well.
        Assert.Equal(8 + Serpent.CoinsEaten, Serpent.body.Count);

        app.WaitFor(UIID.ReviveDialog).Press(Key.Space);
        // Neither the Space key nor a direct toggle may set the snake moving behind the offer of a
        // revive.
        Serpent.TogglePause();
        Assert.Equal(SnakeGameState.PAUSED, Serpent.State);

        var score = Serpent.Score;
        app.Tap("No, thanks").WaitFor(UIID.GameOverDialog);
        Assert.True(app.Get<GameOverDialog>().Snapshot is { isNewHighScore: true, isWin: false });
        app.Tap("Home").WaitFor(UIID.HomeUI).Restart().Tap("Snake");
        Assert.True(app.Shows($"Best {score}"));
        Assert.Equal(2, SnakeDataManager.Instance.GetPlayTimes());
    }

    [Fact]
    public void A_lost_game_says_whether_the_snake_hit_the_wall_or_itself_and_its_head_stays_on_the_board()
    {
        using var app = TestApp.AtHome().Tap("Snake").WaitFor(UIID.ReviveDialog);
        var dialog = app.Get<ReviveDialog>();
        dialog.Active = false;
        using var picture = SKBitmap.Decode(app.Runtime.Renderer.CapturePng(540, 960));
        dialog.Active = true;
        var board = app.Get<SnakeGameController>();
        var edge = SnakeConfig.COLS * SnakeGameController.CellSize / 2;
        // Samples a strip 2 to 15 units beyond the right edge, 40 up and down from the middle of
        // row 7, where the snake met the wall. A head drawn past the edge would show there as
        // green.
        var outside = from x in Enumerable.Range(2, 14)
                      from y in Enumerable.Range(-40, 81)
                      let screen = board.ToScreen(new Vector2(edge + x, SnakeGameController.GridToLocalPos(14, 7).Y + y))
                      select picture.GetPixel((int)(screen.X / 2), (int)((Scene.Height - screen.Y) / 2));
        Assert.DoesNotContain(outside, color => color.Green > color.Red + 40 && color.Green > color.Blue + 20);

        app.Tap("No, thanks").WaitFor(UIID.GameOverDialog);
        Assert.True(app.Shows("The snake ran into the wall."));

        app.Tap("Retry").Settle();
        // The head at (5, 5) steps left onto (4, 5), the last cell but one, which is still
        // occupied after the tail has moved.
        Arrange(Left, (5, 5), (5, 6), (4, 6), (4, 5), (4, 4));
        app.WaitFor(UIID.ReviveDialog).Tap("No, thanks").WaitFor(UIID.GameOverDialog);
        Assert.True(app.Shows("The snake ran into its own body."));
        Assert.Equal(UIID.HomeUI, app.Tap("Home").WaitFor(UIID.HomeUI).Front);
    }

    [Fact]
    public void Swipes_keys_and_buttons_steer_and_two_real_turns_can_wait()
    {
        using var app = TestApp.AtHome().Tap("Snake");
        Serpent.StartGame();
        // Left is the reverse of the starting direction and is refused. W and the Left button take
        // the two waiting places, so Down finds none free and the snake goes up into row 6 and
        // then left.
        app.Press(Key.Left).Press(Key.W).Click("Left").Press(Key.Down).Wait(0.9f);
        Assert.Equal(new Vector2Int(4, 6), Serpent.body[0]);

        // The drag goes 100 down and only 10 sideways, so it counts as Down.
        app.PointerDown(new(500, 900)).PointerTo(new(510, 800)).PointerUp().Press(Key.Right).Wait(0.6f);
        Assert.Equal(Down, Serpent.CurrentDir);
    }

    [Fact]
    public void Every_way_of_looking_away_pauses()
    {
        using var app = TestApp.AtHome().Tap("Snake");
        // Each wait of five seconds is long enough for a snake that was not paused to run into the
        // wall.
        app.Press(Key.Space).Wait(5).Press(Key.Space).Tap("Menu").Wait(5).Tap("Continue");
        app.Tap("settings").Wait(5).Tap("Close").Tap("Pause");
        Assert.Equal(SnakeGameState.PLAYING, Serpent.State);

        app.Runtime.SetFocus(false);
        app.Wait(5);
        Assert.Equal(UIID.SnakeGameUI, app.Front);
    }

    [Fact]
    public void A_coin_pays_when_it_is_eaten_and_not_when_a_new_game_removes_it()
    {
        using var app = TestApp.AtHome().Tap("Snake");
        var coins = PlayerInfo.Instance.Coin;
        Arrange(Right, (6, 7), (5, 7), (4, 7));
        // Food and coin share a cell, so one step takes both: 10 + 50 points, but only one more
        // cell of body.
        Serpent.FoodPos = Serpent.CoinPos = new Vector2Int(7, 7);
        Serpent.Step();
        Assert.Equal((60, 4, coins + 1), (Serpent.Score, Serpent.body.Count, PlayerInfo.Instance.Coin));

        Serpent.CoinPos = new Vector2Int(1, 1);
        // The coin was placed by hand, so its event is raised by hand too, before the retry
        // removes it.
        EventCenter<Vector2Int>.NotifyEvent(eEventType.SnakeCoinChanged, Serpent.CoinPos);
        app.Tap("Menu").Tap("Retry");
        Assert.Equal((false, coins + 1), (Serpent.HasCoin, PlayerInfo.Instance.Coin));
    }

    [Fact]
    public void Closing_the_window_at_the_offer_of_a_revive_keeps_a_beaten_best()
    {
        using var app = TestApp.AtHome().Tap("Snake").EatFood(2).WaitFor(UIID.ReviveDialog);
        var score = Serpent.Score;

        app.Restart();

        Assert.Equal(score, SnakeDataManager.Instance.GetHighScore());
    }

    [Fact]
    public void The_cell_that_the_tail_leaves_is_free()
    {
        using var app = TestApp.AtHome().Tap("Snake");
        // The head at (1, 1) steps right onto (2, 1), the tail, which moves away in the same step.
        Arrange(Right, (1, 1), (1, 2), (2, 2), (2, 1));
        Serpent.Step();
        Assert.Equal((SnakeGameState.PLAYING, new Vector2Int(2, 1)), (Serpent.State, Serpent.body[0]));
    }

    [Fact]
    public void A_revive_always_faces_a_safe_way()
    {
        using var app = TestApp.AtHome().Tap("Snake");
        // Each of the three calls of Revived below uses up one.
        ShellSteps.Hold(ItemManager.KeyReviveId, 3);

        Assert.Equal((Left, 3), Revived(Up, (5, 0), (5, 1), (5, 2)));
        // Walls lie above and to the left, and the body fills the other two neighbors, so the body
        // is cut from five cells to two to open a way.
        Assert.Equal((Down, 2), Revived(Up, (0, 0), (0, 1), (1, 1), (1, 0), (2, 0)));

        // Here the way back from the fatal turn is the wall.
        Assert.Equal((Down, 2), Revived(Down, (14, 0), (13, 0), (13, 1), (14, 1), (14, 2)));

        (SnakeDirection, int) Revived(SnakeDirection fatal, params (int, int)[] cells)
        {
            Arrange(fatal, cells);
            app.WaitFor(UIID.ReviveDialog).Click("Revive");
            // Read and paused before Settle lets time pass, or the snake would already be moving
            // on.
            var result = (Serpent.NextDir, Serpent.body.Count);
            Serpent.Pause();
            app.Settle();
            return result;
        }
    }

    [Fact]
    public void Filling_the_board_wins()
    {
        using var app = TestApp.AtHome().Tap("Snake");
        // Lays the body in rows of 15 that change direction: 1 gives (1, 0), 14 gives (14, 0), 15
        // gives (14, 1) and 29 gives (0, 1). Only (0, 0) stays free; it gets the food, and the
        // head at (1, 0) steps left onto it.
        var winding = Enumerable.Range(1, SnakeConfig.TOTAL_CELLS - 1)
            .Select(i => (i / 15 % 2 == 0 ? i % 15 : 14 - i % 15, i / 15));
        Arrange(Left, [.. winding]);
        Serpent.FoodPos = Vector2Int.Zero;

        app.WaitFor(UIID.GameOverDialog);

        Assert.True(app.Get<GameOverDialog>().Snapshot is { isWin: true, score: 10 });
    }

    /// <summary>
    /// A missing value keeps what the record held, so "40" leaves the 3 in place, while an
    /// unreadable one becomes 0.
    /// </summary>
    [Theory]
    [InlineData("120:7", "120:7")]
    [InlineData("40", "40:3")]
    [InlineData("x:2", "0:2")]
    [InlineData("", "9:3")]
    public void The_record_is_read_leniently(string saved, string read)
    {
        var record = new SnakeSaveData { highScore = 9, playTimes = 3 };
        record.FromString(saved);
        Assert.Equal(read, record.ToString());
    }

    /// <summary>Starts a game with this body, about to step in this direction, and the food out of the way.</summary>
    private static void Arrange(SnakeDirection direction, params (int X, int Y)[] cells)
    {
        Serpent.StartGame();
        // A new game starts to the right, where Left would be refused as a reversal, so one step
        // up comes first. The body is replaced only afterwards, so that this step leaves no trace
        // in it.
        if (direction == Left)
        {
            Serpent.QueueDirection(Up);
            Serpent.Step();
        }

        Serpent.QueueDirection(direction);
        Serpent.body.Clear();
        Serpent.body.AddRange(cells.Select(cell => new Vector2Int(cell.X, cell.Y)));
        (Serpent.FoodPos, Serpent.CoinPos) = (new Vector2Int(10, 10), SnakeConfig.NoCell);
    }
}
