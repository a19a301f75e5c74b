/*
 * Plays the drop-brick game in its classic mode by keys and buttons, and checks how bricks turn,
 * fall, land, clear rows and are held. Steering swaps the falling brick for one of a chosen type
 * and Stones lays fixed cells, so a test can build an exact situation instead of depending on the
 * random order. Both work on the game's singleton, so a classic game must have been entered first.
 * The last two tests check the falling speed and the reading of saved texts.
 */
using Kelvo.Games.Bricks.Drop;
using Kelvo.Tools;

namespace Kelvo.Tests.Games.Bricks;

/// <summary>The drop-brick game's classic mode, and how its bricks move.</summary>
public sealed class DropBrickTests
{
    /// <summary>
    /// The type numbers of the straight brick of four cells and of the square one; unlike the
    /// others, they are named because the tests depend on their shapes.
    /// </summary>
    private const int Plank = 5;
    private const int Square = 6;

    private static DropBlockGameManager Game => DropBlockGameManager.Instance;

    [Fact]
    public void A_game_is_played_from_its_tile_through_a_revive_to_its_result_and_its_best_survives_a_restart()
    {
        using var app = TestApp.AtHome(seed: 4).Tap("DropBlock.Name").Tap("plus").Tap("Classic").PlayBricks(40);
        // At difficulty 3 the goal lags 1200 behind the cleared rows counted at 100 each.
        Assert.Equal((3, Game.clearedLine * 100), (Game.currDiff, Game.goal + 1200));

        app.PlayBricks(99, carelessly: true).WaitFor(UIID.ReviveDialog);
        var top = Game.topRow;
        app.Tap("Revive.Use");
        // The revive lowers the stack by 10 to 13 rows, so the height is noted before it is used.
        Assert.InRange(Game.topRow, top - 13, top - 10);

        var coins = PlayerInfo.Instance.Coin;
        app.PlayBricks(99, carelessly: true).WaitFor(UIID.ReviveDialog).Tap("Revive.Decline");
        var score = Game.totalScore;
        Assert.True(app.Shows("New best!"));
        // The division drops the remainder: a score of 1,950 would pay 9 coins.
        Assert.Equal(coins + score / 200, PlayerInfo.Instance.Coin);

        app.Tap("Home");
        Assert.Equal([UIID.HomeUI], UIManager.Instance.OpenedUIs.Select(panel => panel.ID));
        app.Restart();
        // The third number is 2, one tap on plus above the 1 of a fresh record, although play
        // itself had risen to 3.
        Assert.Equal($"{score}:0:2:0", DropBlockDataManager.Instance.saveData.ToString());
    }

    [Fact]
    public void A_brick_falls_by_game_time_and_takes_no_command_while_paused()
    {
        using var app = TestApp.AtHome().EnterClassic();
        var brick = Steering(0);
        // Setting the clock back an hour must not matter: the brick still falls for the two
        // seconds of frames that follow.
        app.Clock.AdjustTime(app.Clock.GetUtcNow().AddHours(-1));
        app.Wait(2);
        Assert.Equal(16, brick.brickPos.Y);

        var cells = brick.Cells.ToList();
        // The first Escape pauses and the last resumes. The turn, drop, move and hold between them
        // must neither act nor be saved up for later.
        app.Press(Key.Escape).Press(Key.Up).Press(Key.Space).Press(Key.Left).Press(Key.F).Wait(2).Press(Key.Escape);
        Assert.True(Game.IsPlaying());
        Assert.Equal(cells, brick.Cells);

        app.Runtime.SetFocus(false);
        Assert.True(app.Frame().Shows("Paused"));
    }

    [Fact]
    public void Its_one_corner_button_shows_the_menus_sign_and_pauses_into_the_menu_while_Escape_pauses_under_the_veil()
    {
        using var app = TestApp.AtHome().EnterClassic();
        var icons = app.Live<Image>().Where(image => image.Closest<Button>() is { Name: "Menu" } && image.Sprite is not null);
        Assert.Equal(["icon_pause"], icons.Select(image => image.Sprite!.Name));
        Assert.DoesNotContain(app.Live<Image>(), image => image.Sprite?.Name is "icon_home" or "icon_pause" && image.Closest<Button>()?.Name != "Menu");

        app.Tap("Menu");
        Assert.True(app.IsOpen(UIID.MenuDialog) && Game.IsPaused() && !app.Shows("Paused"));
        app.Tap("Common.Continue");
        Assert.True(Game.IsPlaying());

        app.Press(Key.Escape);
        Assert.True(Game.IsPaused() && app.Frame().Shows("Paused") && !app.IsOpen(UIID.MenuDialog));
        // Under the veil the five buttons cannot be found as controls, yet they are still there
        // with interaction turned off, as the next count shows.
        Assert.All(["left", "right", "down", "rotate", "drop"], name => Assert.Null(app.Control(name)));
        Assert.Equal(5, app.Live<Button>().Count(button => button.Name is "left" or "right" or "down" or "rotate" or "drop" && !button.Interactable));
        app.Press(Key.Escape);
        Assert.True(Game.IsPlaying() && !app.Frame().Shows("Paused"));

        app.Tap("Menu").Tap("Common.Home").WaitFor(UIID.HomeUI);
    }

    [Fact]
    public void A_held_button_repeats_after_a_pause_and_does_not_reach_the_next_brick()
    {
        using var app = TestApp.AtHome().EnterClassic();
        var brick = Steering(Square);

        app.PointerDown(app.Control("left")!.ScreenRect.Center).Wait(0.15f);
        // The press moves the square one column at once. Holding it 0.2 seconds longer brings two
        // more moves.
        Assert.Equal(4, brick.LeftColumn);
        app.Wait(0.2f);
        Assert.Equal(2, brick.LeftColumn);

        app.Press(Key.Space).Wait(1.5f);
        // The pointer is still down when the brick drops, and carries it on to the wall. The next
        // brick must stay in its starting column 5.
        Assert.Equal((0, 0, 5), (brick.LeftColumn, brick.BottomRow, Game.CurrentBrick!.brickPos.X));
    }

    [Fact]
    public void A_turn_is_pushed_off_the_wall_and_taken_back_inside_another_brick()
    {
        using var app = TestApp.AtHome().EnterClassic();
        var plank = Steering(Plank);
        plank.brickPos = new Vector2Int(0, 10);
        var stone = Stones((3, 11));

        plank.Rotate();
        // Lying down, the plank would need columns 0 to 3 of row 11, where the stone fills column
        // 3. The turn is undone and the plank stands in column 0 as before.
        Assert.Equal((0, 0), (plank.LeftColumn, plank.RightColumn));

        Game.RemoveBrick(stone);
        plank.Rotate();
        Assert.Equal((0, 3, 11), (plank.LeftColumn, plank.RightColumn, plank.TopRow));
        // The shadow follows the turn: a lying plank above an empty field casts it on the floor,
        // one row high.
        Assert.Equal(0, Game.shadowBrick.TopRow);
    }

    [Fact]
    public void Rows_above_a_clear_move_down_by_the_rows_cleared_beneath_them()
    {
        using var app = TestApp.AtHome().EnterClassic();
        var plank = Steering(Plank);
        // Rows 0 and 2 are full except for column 5, which the dropped plank fills in both; rows 1
        // and 3 keep gaps and stay.
        var fullRows = Enumerable.Range(0, 10).Where(x => x != 5).SelectMany(x => new[] { (x, 0), (x, 2) });
        var stones = Stones([.. fullRows, (0, 1), (1, 3)]);

        app.Press(Key.Space).Wait(1);

        // The stone in row 1 has one cleared row beneath it and moves down one; the stone in row 3
        // has two and moves down two. The plank loses the cells in the cleared rows and its other
        // two close up.
        Assert.Equal([new(0, 0), new(1, 1)], stones.Cells);
        Assert.Equal([new(5, 0), new(5, 1)], plank.Cells);
        Assert.Equal((200, 3), (Game.totalScore, Game.topRow));
    }

    [Fact]
    public void A_brick_can_be_held_once_and_not_against_its_like()
    {
        using var app = TestApp.AtHome().EnterClassic();
        Steering(Square);
        Game.nextBrick.SpawnBrick(Plank);
        Game.next2Brick.SpawnBrick(Square);

        app.Tap("Hold").Press(Key.F);
        // The tap holds the square and brings the plank. The key right after it is refused, or the
        // two would have changed places again.
        Assert.Equal((Plank, Square, Square), (Game.CurrentBrick!.brickType, Game.holdBrick.brickType, Game.NextBrickType));

        app.PlayBricks(1).Press(Key.F);
        // A square now falls while a square is held, so the swap does nothing and the right to
        // hold is not used up.
        Assert.True(Game.holdable);

        Steering(0);
        app.Press(Key.F);
        Assert.Equal((Square, 0), (Game.CurrentBrick.brickType, Game.holdBrick.brickType));
    }

    [Fact]
    public void A_retry_calls_off_the_brick_that_was_about_to_appear()
    {
        // An empty shadow marks the gap between the landing and the next brick. If the pending one
        // survived the retry, the new game would have two bricks.
        using var app = TestApp.AtHome().EnterClassic().Press(Key.Space).WaitUntil(() => Game.shadowBrick.parts.Count == 0);

        app.Tap("Menu").Tap("Retry").Wait(1);

        Assert.Single(Game.Bricks);
    }

    /// <summary>
    /// The time per row shrinks with the difficulty down to 0.02 seconds, so that even at 40 it
    /// stays above zero.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 0.9f)]
    [InlineData(10, 0.225f)]
    [InlineData(15, 0.025f)]
    [InlineData(40, 0.02f)]
    public void Bricks_fall_faster_with_the_difficulty(int difficulty, float secondsPerRow) =>
        Assert.Equal(secondsPerRow, DropBlockGameManager.CalculateSpeed(difficulty), tolerance: 1e-4f);

    /// <summary>
    /// Unreadable numbers fall back to a default and missing fields become empty. In the last case
    /// only 2,4 survives of the first list, and the final list ends before its unreadable entry, so
    /// 1_3,1 is lost as well.
    /// </summary>
    [Theory]
    [InlineData("1200", "", "1200:0:0:0", "1:1:::")]
    [InlineData("", "2:1::", "0:0:1:0", "2:1:::")]
    [InlineData("4300:x:3:1", "2:1:1,6;2,1:1,3:1_1,3;1_2,2", "4300:0:3:1", "2:1:1,6;2,1:1,3:1_1,3;1_2,2")]
    [InlineData("", "x:1:1,a;2,4;;7::1_1,3;1_2,?;1_3,1", "0:0:1:0", "1:1:2,4::1_1,3")]
    public void Saved_texts_are_read_as_far_as_they_make_sense(string record, string levels, string newRecord, string newLevels)
    {
        using var app = TestApp.AtHome();
        var profile = new Dictionary<string, object?> { ["dropblockdata"] = record, ["dropblockleveldata"] = levels };

        DropBlockDataManager.Instance.LoadData(profile);
        DropBlockDataManager.Instance.SaveData(profile);

        Assert.Equal([newRecord, newLevels], profile.Values);
    }

    /// <summary>
    /// Replaces the falling brick with one of the given type and returns it. There must be a
    /// falling brick to remove, so it cannot be used in the gap after a landing.
    /// </summary>
    private static DropBlockBrick Steering(int type)
    {
        Game.RemoveBrick(Game.CurrentBrick!);
        Game.SpawnABrick(type, allowHold: true);
        return Game.CurrentBrick!;
    }

    /// <summary>
    /// Lays the given cells as one fixed brick. The brick has to be added to the game's list by
    /// hand, and is returned so that a test can remove it or see where its cells end up.
    /// </summary>
    private static DropBlockBrick Stones(params (int X, int Y)[] cells)
    {
        var stones = new DropBlockBrick(Game);
        stones.SpawnStaticBrick(cells.Select(cell => new Vector2Int(cell.X, cell.Y)));
        Game.Bricks.Add(stones);
        return stones;
    }
}
