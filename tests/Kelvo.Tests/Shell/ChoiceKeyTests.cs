/*
 * Drives the arrow keys, Enter and Escape through the running app and checks which control holds
 * the key focus on grids, dialogs, menus, level lists, tabs and pickers. Each test starts its own
 * app at home, reaches one screen by taps or keys, and compares the name given by Focused with the
 * name expected. On the screens tested, the first arrow brings the ring up and later ones move it,
 * so a count of key presses is one more than the count of moves. Enter is then checked by the
 * screen, mode or level it leads to.
 */
using Kelvo.Games.Arcade.AnimalJump;
using Kelvo.Games.Bricks.Drop;
using Kelvo.Games.Logic.Jigsaw;
using Kelvo.Games.Numbers.Classic2048;
using Kelvo.Games.Unblock.Seal;
using Kelvo.Tools;

namespace Kelvo.Tests.Shell;

/// <summary>The arrows and Enter on the screens that are a row or grid of choices.</summary>
public sealed class ChoiceKeyTests
{
    /// <summary>
    /// More than one KeyFocus can be live, so this takes the first that is both shown and holding a
    /// control. Null therefore means that no ring is visible, not only that nothing was chosen.
    /// </summary>
    private static string? Focused(TestApp app) =>
        app.Live<KeyFocus>().FirstOrDefault(keys => keys.IsShown && keys.Focused is not null)?.Focused?.Name;

    [Fact]
    public void The_home_grid_walks_its_tiles_opens_the_one_in_focus_and_leaves_the_arrows_to_the_game()
    {
        using var app = TestApp.AtHome();
        // The first arrow brings the ring to the block tile without moving past it; the next two
        // walk one down and one right.
        app.Press(Key.Down);
        Assert.Equal("block", Focused(app));
        app.Press(Key.Down).Press(Key.Right);
        Assert.Equal("Classic2048", Focused(app));

        app.Press(Key.Enter).Settle();
        // The cells are read before the game gets its keys, so a different text afterwards proves
        // that the arrows moved the tiles. Two directions are pressed because one alone changes
        // nothing when the tiles already lie against that edge.
        var board = Board2048(app);
        app.Press(Key.Left).Settle().Press(Key.Enter).Settle().Press(Key.Up).Settle();
        Assert.Equal(UIID.Classic2048GameUI, app.Front);
        Assert.Null(Focused(app));
        Assert.NotEqual(board, Board2048(app));

        // Back at home, the first arrow must show the ring on the tile that was opened, not on the
        // first tile and not one row further up.
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).Press(Key.Up);
        Assert.Equal("Classic2048", Focused(app));
    }

    [Fact]
    public void A_dialogs_buttons_take_the_arrows_too_and_enter_presses_nothing_until_the_ring_shows()
    {
        using var app = TestApp.AtHome().Tap("Snake.Name").WaitFor(UIID.ReviveDialog);
        // Enter comes before any arrow here. The dialog must stay in front and the one revive must
        // still be held, which shows that no button was pressed unseen.
        app.Press(Key.Enter).Settle();
        Assert.Equal((UIID.ReviveDialog, 1), (app.Front, ItemManager.Instance.HaveItemNum(ItemManager.KeyReviveId)));

        app.Press(Key.Down);
        Assert.Equal("Revive.Use", Focused(app));
        // Down leaves the use button for the one that declines, so Enter leads on to the result.
        // There the ring starts anew: the first Down shows it on Retry, and the second reaches the
        // button that goes home.
        app.Press(Key.Down).Press(Key.Enter).WaitFor(UIID.GameOverDialog).Press(Key.Down);
        Assert.Equal("Common.Retry", Focused(app));
        app.Press(Key.Down).Press(Key.Enter).WaitFor(UIID.HomeUI);
    }

    [Fact]
    public void A_mode_menu_moves_down_its_cards_and_enter_plays_the_mode_in_focus()
    {
        using var app = TestApp.AtHome().Tap("block");
        // The first press shows the ring and the second moves it down one card.
        app.Press(Key.Down).Press(Key.Down);
        Assert.Equal("Blocks.Timer", Focused(app));

        app.Press(Key.Enter).Settle();
        Assert.Equal((UIID.TimerModeIntroPopup, GameMode.timer), (app.Front, PlayerData.GameMode));
    }

    [Fact]
    public void The_exit_menus_lead_by_keys_from_the_mode_through_a_pack_to_its_first_level()
    {
        using var app = TestApp.AtHome().Tap("Unblock.Name");
        app.Press(Key.Down);
        Assert.Equal("levelTitle1", Focused(app));

        // Each screen on this way starts without a ring, so each needs its own Down before Enter
        // has something to press.
        app.Press(Key.Enter).Settle().Press(Key.Down);
        Assert.Equal("Unblock1.Pack0", Focused(app));
        app.Press(Key.Enter).Settle().Press(Key.Down);
        Assert.Equal("Level 1", Focused(app));

        app.Press(Key.Enter).WaitFor(UIID.Unblock1GameUI);
        app.Tap("Back").Settle();
        Assert.Equal(UIID.Unblock1LevelUI, app.Front);
    }

    [Fact]
    public void A_long_list_of_levels_scrolls_with_the_focus_and_back()
    {
        using var app = TestApp.AtHome().Tap("jigsaw").Settle();
        var list = app.Get<GridView<JigsawData>>();
        // The offset on opening is the reference for the scroll check, so it must be read before
        // the first arrow.
        var bottom = list.Offset;
        app.Press(Key.Up);
        Assert.Equal("Level 1", Focused(app));

        // The levels climb from the first at the bottom.
        for (var row = 0; row < 8; row++)
        {
            app.Press(Key.Up).Frame();
        }

        // Eight rows up from Level 1 gives Level 41, as a row holds five levels: 1 + 8 * 5 = 41.
        // The offset must have dropped, and the focused control's centre must lie inside the list,
        // so the ring has not walked out of view.
        var focused = app.Control(Focused(app)!)!;
        Assert.Equal("Level 41", Focused(app));
        Assert.True(list.Offset < bottom && list.ScreenRect.Contains(focused.ScreenRect.Center), $"at {list.Offset} of {bottom}");
        for (var row = 0; row < 8; row++)
        {
            app.Press(Key.Down).Frame();
        }

        Assert.Equal("Level 1", Focused(app));
        app.Press(Key.Enter).WaitFor(UIID.JigsawMainUI);
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI);
    }

    /// <summary>
    /// Joins the cell values in a fixed order, so that two boards can be compared as plain strings.
    /// </summary>
    private static string Board2048(TestApp app)
    {
        var grid = app.Get<Classic2048Manager>().Grid;
        return string.Join(",", Grid2048.Cells.Select(cell => grid[cell]));
    }

    [Fact]
    public void The_seal_tabs_show_a_ring_at_the_first_arrow_move_with_the_next_and_change_with_enter()
    {
        using var app = TestApp.AtHome().Tap("NumberBlock").Tap("Numbers.Seals");
        Assert.Null(Focused(app));

        app.Press(Key.Right);
        Assert.Equal("Seal.Tab.Classic", Focused(app));
        // From Classic, two steps right and one left end one tab further on, at Stars.
        app.Press(Key.Right).Press(Key.Right).Press(Key.Left);
        Assert.Equal("Seal.Tab.Stars", Focused(app));

        app.Press(Key.Enter).Settle();
        Assert.Equal(GameMode.UnBlock2, app.Get<SealUI>().currentGameMode);
        // A click with the pointer must take the ring away again, even on a tab that the keys can
        // reach.
        app.Click(app.Control("Seal.Tab.Daily")!.ScreenRect.Center).Settle();
        Assert.Null(Focused(app));

        Assert.Equal(UIID.HomeUI, app.Press(Key.Escape).Settle().Front);
    }

    [Fact]
    public void The_world_picker_walks_its_levels_and_worlds_and_plays_the_level_in_focus()
    {
        using var app = TestApp.AtHome().EnterWorlds("4:4:1,15;2,15;3,15;4,14");
        app.Press(Key.Down);
        Assert.Equal("Common.Play", Focused(app));

        // From the play button the keys climb into the levels, and four more presses go past the
        // top row to the button for the previous world.
        app.Press(Key.Up).Press(Key.Up).Press(Key.Left);
        Assert.Equal("Level 7", Focused(app));
        for (var step = 0; step < 4; step++)
        {
            app.Press(Key.Up);
        }

        Assert.Equal("PrevWorld", Focused(app));
        // Enter turns the page to world 3, then Down moves from the button into its levels. The
        // pair checked below is world 3, level 1.
        app.Press(Key.Enter).Settle().Press(Key.Down).Press(Key.Enter).WaitFor(UIID.DropBlockGameUI);
        Assert.Equal((3, 1), (DropBlockGameManager.Instance.currWorld, DropBlockGameManager.Instance.currLevel));

        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI);
    }

    [Fact]
    public void The_animal_picker_moves_to_its_arrows_and_enter_presses_them_and_plays()
    {
        using var app = TestApp.AtHome().Tap("Animal Jump");
        var picker = app.Get<AnimalJumpHomeUI>();
        var first = picker.currentPlayerIndex;

        app.Press(Key.Right).Press(Key.Right);
        Assert.Equal("Next", Focused(app));
        // Next is pressed once, then Left moves to the opposite arrow and Enter presses that, so
        // the index must be back where it began.
        app.Press(Key.Enter).Settle().Press(Key.Left).Press(Key.Enter).Settle();
        Assert.Equal(first, picker.currentPlayerIndex);

        app.Press(Key.Down).Press(Key.Enter).WaitFor(UIID.AnimalJumpGameUI);
        app.Tap("Menu").Tap("Home").WaitFor(UIID.AnimalJumpHomeUI);
        Assert.Equal(UIID.HomeUI, app.Press(Key.Escape).Settle().Front);
    }
}
