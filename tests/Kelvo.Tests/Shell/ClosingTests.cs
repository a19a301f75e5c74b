/*
 * Restarts the app in the middle of a 2048 game and of a sudoku, and checks that progress on the
 * board is gone while the sudoku level is kept.
 */
using Kelvo.Games.Logic.Sudoku;
using Kelvo.Games.Numbers.Classic2048;
using Kelvo.Tools;

namespace Kelvo.Tests.Shell;

/// <summary>What the games that keep no play in progress bring back after the window was closed in the middle of one.</summary>
public sealed class ClosingTests
{
    [Fact]
    public void A_2048_game_closed_in_mid_play_starts_afresh_and_its_score_is_no_best()
    {
        using var app = TestApp.AtHome().Tap("2048").Play2048(40);
        // A score above zero is needed here, or the zeros after the restart would prove nothing.
        Assert.True(app.Board2048.Score > 0);

        app.Restart().Tap("2048");

        Assert.Equal((0, 2), (app.Board2048.Score, app.Live<Tile2048>().Count()));
        Assert.Equal(0, Classic2048DataManager.Instance.GetSaveData().highScore);
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI);
    }

    [Fact]
    public void A_sudoku_closed_in_mid_play_comes_back_at_its_level_with_a_fresh_board()
    {
        using var app = TestApp.AtHome().EnterSudoku(level: 7).SolveSudoku(squares: 5).Wait(3);
        var filled = Filled();

        app.Restart().Tap("Sudoku.Name");

        // Only the five squares solved by the player may be missing: with 40 filled before, 35
        // must be left. The three seconds waited must be gone from the clock too.
        Assert.Equal((7, 0, filled - 5), (Game.LevelId, Game.ElapsedSeconds, Filled()));
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI);
    }

    private static SudokuGameManager Game => SudokuGameManager.Instance;

    private static int Filled() =>
        SudokuGrid.Cells.Count(cell => Game.GetCellValue(SudokuGrid.RowOf(cell), SudokuGrid.ColOf(cell)) != 0);
}
