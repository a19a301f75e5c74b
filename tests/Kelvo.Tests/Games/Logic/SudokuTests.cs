/*
 * Plays Sudoku through its screens and checks scoring, errors, items, notes and the clock. TestApp
 * writes digits and taps buttons, and the outcome is read from the shared game manager, the live
 * cells or the result dialog's snapshot. Most tests use level 1, whose squares are known, while
 * level 1000 supplies a sparse puzzle with more than one solution. MakeThreeErrors brings a game
 * to the revive dialog.
 */
using Kelvo.Games.Logic.Sudoku;
using Kelvo.Shell;
using Kelvo.Tools;

namespace Kelvo.Tests.Games.Logic;

/// <summary>Sudoku as a player meets it. In level 1, square (1, 1) is the first empty one and takes a 1.</summary>
public sealed class SudokuTests
{
    private static SudokuGameManager Game => SudokuGameManager.Instance;

    [Fact]
    public void A_level_is_played_from_its_tile_pays_once_and_stays_passed()
    {
        using var app = TestApp.AtHome().Tap("Sudoku").SolveSudoku().WaitFor(UIID.GameOverDialog);
        Assert.True(app.Get<GameOverDialog>().Snapshot is { isWin: true, level: 1, stars: 3, coins: 20, difficulty: "Easy" });

        // One mistake costs a star even though it is erased before the level is solved. Two stars
        // do not beat the stored three, so this round pays nothing.
        app.Tap("Retry").WriteDigit(1, 1, 3).Tap("Erase").SolveSudoku().WaitFor(UIID.GameOverDialog);
        Assert.True(app.Get<GameOverDialog>().Snapshot is { stars: 2, coins: 0 });

        Assert.True(app.Tap("Next level").Shows("Level 2") && app.Shows("Easy"));
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI).Restart().Tap("Sudoku");
        Assert.Equal((2, 3, 20), (Game.LevelId, SudokuDataManager.Instance.GetLevelBestStar(1), PlayerInfo.Instance.Coin));
    }

    [Fact]
    public void The_third_error_offers_a_revive_and_declining_it_loses()
    {
        using var app = TestApp.AtHome().EnterSudoku();
        MakeThreeErrors(app).Tap("Revive.Use");
        // The revive keeps the three errors and raises the limit to six. It also takes the last
        // wrong digit off the board, so square (1, 1) is empty and can take the next three errors.
        Assert.True(app.Shows("3/6"));
        Assert.Equal(0, Game.GetCellValue(1, 1));
        Assert.DoesNotContain(app.Live<SudokuCell>(), cell => cell.IsInConflict);

        MakeThreeErrors(app).Tap("Revive.Decline").WaitFor(UIID.GameOverDialog);
        Assert.True(app.Get<GameOverDialog>().Snapshot is { isWin: false, stars: 0, coins: 0 });
        Assert.True(app.Shows("That wrong number used the last mistake allowed."));
        // All three calls run, because each has to return false for the next to be tried. A lost
        // game therefore accepts none of them.
        Assert.False(Game.Erase() || Game.UseHint() || Game.Undo());
    }

    [Fact]
    public void A_check_in_offered_during_play_waits_through_the_revive_and_the_result_until_home()
    {
        using var app = TestApp.AtHome(language: LanguageType.ChineseSimplified).EnterSudoku();
        // As the advert manager offers it a moment after an interstitial.
        UIManager.Instance.OpenQueueUI(UIID.SignedDialog, AninPostionType.RightToCenter);

        // The two-second wait gives the queued dialog time to open, so its absence shows that it
        // is being held back and is not merely late.
        MakeThreeErrors(app).Wait(2);
        Assert.Equal((UIID.ReviveDialog, false), (app.Front, app.IsOpen(UIID.SignedDialog)));
        app.Tap("Revive.Decline").WaitFor(UIID.GameOverDialog).Wait(2);
        Assert.Equal((UIID.GameOverDialog, false), (app.Front, app.IsOpen(UIID.SignedDialog)));

        app.Tap("Common.Home").WaitFor(UIID.SignedDialog).Tap("Close").Settle();
        Assert.Equal((UIID.HomeUI, false), (app.Front, app.IsOpen(UIID.SignedDialog)));
    }

    [Fact]
    public void Any_solution_of_a_sparse_puzzle_is_accepted_and_hints_follow_it()
    {
        using var app = TestApp.AtHome().EnterSudoku(1000);
        var (generated, puzzle) = SudokuGenerator.Generate(1000);
        var other = SudokuSolver.Solve(puzzle)!;
        // Guards the premise: if both solutions agreed in the top five rows, the entries below
        // could not tell whether an alternative is accepted.
        Assert.NotEqual(generated[..45], other[..45]);

        foreach (var cell in SudokuGrid.Cells.Take(45).Where(cell => puzzle[cell] == 0))
        {
            app.WriteDigit(SudokuGrid.RowOf(cell), SudokuGrid.ColOf(cell), other[cell]);
        }

        // Hints must complete the solution begun by the player. Digits from the generated one
        // could clash with the rows already written and keep the game from being won.
        while (Game.UseHint())
        {
        }

        Assert.Equal((SudokuConfig.SudokuGameState.Won, 0), (Game.State, Game.ErrorCount));
        Assert.False(app.WaitFor(UIID.GameOverDialog).Get<GameOverDialog>().Snapshot.hasNextLevel);
    }

    [Fact]
    public void A_sparse_grid_that_is_impossible_in_one_corner_is_refused()
    {
        // None of the 17 givens clash within a row, column or box, so checking them alone cannot
        // show that the grid has no solution.
        const string Grid = "000005080000601043000000000010500000000106000300000005530000061000000004000000000";

        Assert.Null(SudokuSolver.Solve([.. Grid.Select(digit => digit - '0')]));
    }

    [Fact]
    public void Items_are_spent_only_when_they_act_and_a_bought_hint_acts_at_once()
    {
        using var app = TestApp.AtHome().EnterSudoku().Tap("Undo");
        Assert.Equal(1, ItemManager.Instance.HaveItemNum(ItemType.Undo));

        // Undo takes the mistake back along with the digit, unlike Erase, so the error count
        // returns to 0. The hint then fills (1, 1), the first empty square, and uses up the only
        // hint held.
        app.WriteDigit(1, 1, 3).Tap("Undo").Tap("Hint");
        Assert.Equal((0, 1, 0), (Game.ErrorCount, Game.GetCellValue(1, 1), ItemManager.Instance.HaveItemNum(ItemType.Undo)));

        PlayerInfo.Instance.Coin = 500;
        // With no hint left the tap leads to the purchase, and buying one fills (2, 6) without a
        // second tap on Hint.
        app.Tap("Hint").Tap("BuyItem.Buy");
        Assert.Equal(8, Game.GetCellValue(2, 6));
    }

    [Fact]
    public void A_conflict_is_marked_on_both_entries_until_either_goes()
    {
        using var app = TestApp.AtHome().EnterSudoku().WriteDigit(4, 6, 9).WriteDigit(4, 5, 9);
        var first = app.Get<SudokuController>()[4, 6];
        Assert.True(first.IsInConflict);

        // Backspace clears the selected square, which is (4, 5), the last one written. The mark
        // must also leave (4, 6), which was not touched.
        app.Press(Key.Backspace);

        Assert.False(first.IsInConflict);
    }

    [Fact]
    public void Number_keys_find_their_digit_run_out_and_clear_notes()
    {
        // Square (0, 0) is already filled, so the number key writes nothing and moves the
        // selection to a 5, here the one at (0, 3).
        using var app = TestApp.AtHome().EnterSudoku().PickSquare(0, 0).Tap("Num5");
        Assert.Equal((0, 3), (Game.SelectedRow, Game.SelectedCol));
        Assert.Equal(7, app.Live<SudokuCell>().Count(cell => cell.IsSameNumber));

        app.PickSquare(8, 0).Tap("Note2").Tap("Note4").Tap("Note4");
        Assert.Equal((true, false), (Game.HasNote(8, 0, 2), Game.HasNote(8, 0, 4)));

        // Writing this 2 leaves none to place, so its number key disappears until the digit is
        // erased. The note for 2 does not come back with the erasure.
        app.Press(Key.Digit2);
        Assert.Null(app.Control("Num2"));
        app.Tap("Erase");
        Assert.NotNull(app.Control("Num2"));
        Assert.False(Game.HasNote(8, 0, 2));
    }

    [Fact]
    public void The_clock_starts_at_the_first_selection_and_stands_still_under_the_menu()
    {
        using var app = TestApp.AtHome().EnterSudoku().Wait(2);
        Assert.True(app.Shows("00:00"));

        app.PickSquare(1, 1).Wait(3);
        var before = Game.ElapsedSeconds;
        // The two seconds spent before the first selection must not count, or the reading would be
        // about five.
        Assert.InRange(before, 3, 4);
        app.Tap("Menu").Wait(20);
        Assert.Equal(before, Game.ElapsedSeconds);

        app.Tap("Continue").Wait(2);
        Assert.InRange(Game.ElapsedSeconds, before + 2, before + 3);
        Assert.True(app.Tap("Menu").Tap("Retry").Wait(2).Shows("00:00"));
        app.Tap("Menu").Tap("Home").WaitFor(UIID.HomeUI);
    }

    /// <summary>
    /// Each wrong 3 is erased before the next so that it counts as a new entry, and erasing does
    /// not lower the count. The last 3 stays on the board when the dialog opens. The button is
    /// named by its key, which also works in the test that runs in Chinese.
    /// </summary>
    private static TestApp MakeThreeErrors(TestApp app) =>
        app.WriteDigit(1, 1, 3).Tap("Sudoku.Erase").WriteDigit(1, 1, 3).Tap("Sudoku.Erase").WriteDigit(1, 1, 3).WaitFor(UIID.ReviveDialog);
}
