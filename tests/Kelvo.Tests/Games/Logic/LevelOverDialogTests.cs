/*
 * Checks the dialogs that logic games show at the end of a level. ShowOwnResult brings up the
 * game's own over dialog by its UIID, and the tests then tap its buttons and read the game manager
 * or the front screen to see where each leads.
 */
using Kelvo.Games.Logic.Hanoi;
using Kelvo.Games.Logic.Minesweeper;
using Kelvo.Tools;

namespace Kelvo.Tests.Games.Logic;

public sealed class LevelOverDialogTests
{
    [Fact]
    public void A_win_shows_its_figures_and_leads_to_the_next_level()
    {
        // One move is made by hand before the solver finishes, so the dialog has two different
        // figures to show, 8 and 7.
        using var app = TestApp.AtHome().EnterHanoi(2).MoveDisk(0, 1).Wait(0.5f).SolveHanoi();
        app.ShowOwnResult(UIID.HanoiTowerOverDialog);
        Assert.True(app.Shows("Level complete") && app.Shows("8") && app.Shows("7"));

        app.Tap("Next level");

        Assert.Equal((3, UIID.HanoiTowerGameUI), (HanoiTowerGameManager.Instance.LevelId, app.Front));
    }

    [Fact]
    public void A_loss_offers_another_try_but_no_next_level()
    {
        using var app = TestApp.AtHome().EnterMines().Dig(0, 0).Dig(0, 5).WaitFor(UIID.ReviveDialog).Tap("Revive.Decline");
        Assert.Null(app.ShowOwnResult(UIID.MinesweeperOverDialog).Control("Next level"));

        app.Tap("Retry");

        Assert.True(MinesweeperGameManager.Instance is { LevelId: 1, State: MinesweeperGameState.Ready });
    }

    [Fact]
    public void The_last_level_has_no_next_and_home_leaves_the_game()
    {
        using var app = TestApp.AtHome().EnterSudoku(1000).SolveSudoku().ShowOwnResult(UIID.SudokuOverDialog);
        Assert.Null(app.Control("Next level"));

        Assert.False(app.Tap("Home").WaitFor(UIID.HomeUI).IsOpen(UIID.SudokuGameUI));
    }
}
