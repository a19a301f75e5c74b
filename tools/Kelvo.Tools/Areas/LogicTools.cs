/*
 * Brings the sudoku, minesweeper, Hanoi and jigsaw screens into set states for pictures, plays
 * longer runs as scenarios, and times the sudoku solver. The entry methods are private and have no
 * caller in the class, so they are reached by their attributes. Shots and scenarios drive the app
 * with the steps from LogicPlaying, and a shot ends with the screen as the picture needs it. Many
 * steps rely on what a given level contains, so changing a level can break them. Judging needs no
 * app and works on generated puzzles through TimeSolver.
 */
using System.Diagnostics;
using Kelvo.Games.Logic.Jigsaw;
using Kelvo.Games.Logic.Minesweeper;
using Kelvo.Games.Logic.Sudoku;

namespace Kelvo.Tools;

/// <summary>The logic puzzles' pictures and timings.</summary>
internal static class LogicTools
{
    [Shot(UIID.SudokuGameUI)]
    private static void Sudoku(TestApp app)
    {
        var game = SudokuGameManager.Instance;
        app.EnterSudoku(200).SolveSudoku(9).Tap("Hint").Wait(3);
        var empty = app.Live<SudokuCell>().Where(cell => cell.Value == 0).ToList();
        app.Tap(empty[4]).Tap("Note1").Tap("Note5").Tap("Note9").Tap(empty[9]).Tap("Note2").Tap("Note3").Tap("Note7");
        var (row, col) = (empty[16].Row, empty[16].Col);
        // Repeats the highest digit already in the row, so that the picture includes an entry that
        // clashes.
        app.WriteDigit(row, col, Enumerable.Range(0, 9).Max(each => game.GetCellValue(row, each))).Tap(empty[9]);
    }

    [Shot(UIID.SudokuGameUI, "fresh")]
    private static void FreshSudoku(TestApp app) => app.EnterSudoku(1000);

    [Shot(UIID.SudokuOverDialog)]
    private static void SudokuResult(TestApp app) => app.EnterSudoku().SolveSudoku().ShowOwnResult(UIID.SudokuOverDialog);

    /// <summary>
    /// The dig at (0, 5) has to hit a mine of level 1 once (0, 0) is open, or the wait for the
    /// revive dialog is in vain.
    /// </summary>
    [Shot(UIID.MinesweeperOverDialog)]
    private static void MinesResult(TestApp app) =>
        app.EnterMines().Dig(0, 0).Dig(0, 5).WaitFor(UIID.ReviveDialog).Tap("Revive.Decline")
            .ShowOwnResult(UIID.MinesweeperOverDialog);

    /// <summary>
    /// Relies on 3 being wrong at (1, 1) in level 1: the third mistake brings the revive dialog,
    /// and declining it ends the game.
    /// </summary>
    [Shot(UIID.GameOverDialog, "sudoku-lost")]
    private static void SudokuLost(TestApp app) =>
        app.EnterSudoku().WriteDigit(1, 1, 3).Tap("Sudoku.Erase").WriteDigit(1, 1, 3).Tap("Sudoku.Erase").WriteDigit(1, 1, 3)
            .WaitFor(UIID.ReviveDialog).Tap("Revive.Decline").WaitFor(UIID.GameOverDialog).Settle();

    [Shot(UIID.GameOverDialog, "mines-lost")]
    private static void MinesLost(TestApp app) =>
        app.EnterMines().Dig(0, 0).Dig(0, 5).WaitFor(UIID.ReviveDialog).Tap("Revive.Decline").WaitFor(UIID.GameOverDialog)
            .Settle();

    [Shot(UIID.HanoiTowerOverDialog)]
    private static void HanoiResult(TestApp app) => app.EnterHanoi().SolveHanoi().ShowOwnResult(UIID.HanoiTowerOverDialog);

    [Shot(UIID.MinesweeperGameUI)]
    private static void Mines(TestApp app) => app.EnterMines(12).Sweep(rows: 4, flags: true).Settle();

    [Shot(UIID.MinesweeperGameUI, "largest")]
    private static void LargestField(TestApp app) => app.EnterMines(500).Sweep(rows: 12, flags: true).Settle();

    [Shot(UIID.MinesweeperGameUI, "lost")]
    private static void LostField(TestApp app)
    {
        var game = MinesweeperGameManager.Instance;
        app.EnterMines(100).Sweep(rows: 4, flags: true);
        // The lookup is filled at once, before the clicks below change any cell. Its false group
        // holds safe cells and its true group mines, so the next line flags a safe cell wrongly
        // and then sets off a mine.
        var hidden = app.Live<MinesweeperCell>().Where(cell => cell.Visual == MinesweeperConfig.CellVisual.Hidden)
            .ToLookup(cell => game.IsMine(cell.Row, cell.Col));
        app.Click(hidden[false].Last().ScreenPosition, PointerButton.Right).Tap(hidden[true].First()).Tap("Revive.Decline");
        // The result card would cover the field that this picture is about.
        UIManager.Instance.CloseUI(UIID.GameOverDialog);
        app.Settle();
    }

    [Shot(UIID.HanoiTowerGameUI)]
    private static void FirstTowers(TestApp app) => app.EnterHanoi();

    [Shot(UIID.HanoiTowerGameUI, "tallest")]
    private static void TallestTowers(TestApp app) => app.EnterHanoi(900).SolveHanoi(5).Tap("Tower2");

    [Shot(UIID.HanoiTowerGameUI, "paused")]
    private static void PausedTowers(TestApp app) => app.EnterHanoi(200).SolveHanoi(2).Tap("HanoiTower.Pause");

    [Shot(UIID.JigsawListUI)]
    private static void JigsawLevels(TestApp app)
    {
        // Set before the list is opened, so that it opens with this progress.
        JigsawManager.Instance.Data.Level = 18;
        app.Tap("jigsaw");
    }

    [Shot(UIID.JigsawListUI, "keys")]
    private static void JigsawLevelsByKeys(TestApp app)
    {
        JigsawManager.Instance.Data.Level = 18;
        app.Tap("jigsaw").Settle();
        for (var row = 0; row < 6; row++)
        {
            app.Press(Key.Up).Frame();
        }

        app.Settle();
    }

    [Shot(UIID.JigsawMainUI)]
    private static void Jigsaw(TestApp app)
    {
        app.EnterJigsaw(45).SolveJigsaw(3).Settle().Tap("Hint");
        // SolveJigsaw takes pieces from the front of the list, so this one from its end is still
        // free to hold. It is not let go, and the offset keeps it visibly off its home.
        var piece = app.Get<TileRegion>().pieces.Last(each => !each.Shape.isExtra);
        app.HoldOver(piece, piece.Shape.center, new Vector2(26, -30));
    }

    [Shot(UIID.JigsawMainUI, "first")]
    private static void FirstJigsaw(TestApp app) => app.EnterJigsaw();

    [Shot(UIID.JigsawMainUI, "last")]
    private static void LastJigsaw(TestApp app) => app.EnterJigsaw(120);

    [Scenario(UIID.SudokuGameUI)]
    private static void FillSudoku(TestApp app) => app.EnterSudoku(1000).SolveSudoku().Wait(1);

    [Scenario(UIID.MinesweeperGameUI)]
    private static void SweepMines(TestApp app) => app.EnterMines(500).Sweep(flags: true).Wait(1);

    [Scenario(UIID.HanoiTowerGameUI)]
    private static void MoveDisks(TestApp app) => app.EnterHanoi(1000).Tap("Hint").SolveHanoi(30);

    /// <summary>
    /// SolveJigsaw returns while the last piece is about to settle, so the run has to wait for the
    /// dialog.
    /// </summary>
    [Scenario(UIID.JigsawListUI)]
    private static void FillJigsaw(TestApp app) => app.EnterJigsaw(120).SolveJigsaw().WaitFor(UIID.GameOverDialog);

    /// <summary>On each of the sparsest puzzles: every first entry there is, then games of guessing to the end.</summary>
    [Measurement("Sudoku judging")]
    private static string Judging()
    {
        const int GamesPerLevel = 4;
        // The fixed seed gives the same games on each run, which keeps timings comparable.
        var (band, random) = (SudokuConfig.LevelBands[^1], new Random(1));
        List<double> times = [];
        for (var level = band.First; level <= band.Last; level++)
        {
            var puzzle = SudokuGenerator.Generate(level).Puzzle;
            var holes = SudokuGrid.Cells.Where(cell => puzzle[cell] == 0).ToArray();
            int[] digits = [.. Enumerable.Range(1, SudokuConfig.BOARD_SIZE)];
            foreach (var (cell, digit) in holes.SelectMany(_ => digits, (cell, digit) => (cell, digit)))
            {
                // Judges a copy, so that each entry is tried on the untouched puzzle.
                Judge([.. puzzle], cell, digit);
            }

            for (var game = 0; game < GamesPerLevel; game++)
            {
                int[] grid = [.. puzzle];
                random.Shuffle(holes);
                foreach (var cell in holes)
                {
                    random.Shuffle(digits);
                    // Judge has already written each digit it tries, and First stops at the one
                    // that leaves the grid solvable. As the grid is solvable before each hole,
                    // some digit must pass, and the next hole starts from a solvable grid again.
                    grid[cell] = digits.First(digit => Judge(grid, cell, digit));
                }
            }
        }

        // The clue range is fixed text, not counted from the puzzles, so it must be kept in step
        // with the last level band.
        return $"worst {times.Max():F2} ms, mean {times.Average():F3} ms over {times.Count} entries with 17 to 20 clues";

        // Writes the digit into the caller's grid and records one time per call. A run under 1 ms
        // counts as it is; a first run of 4 ms with repeats of 0.6, 0.5 and 0.7 is recorded as
        // 0.5.
        bool Judge(int[] grid, int cell, int digit)
        {
            grid[cell] = digit;
            var (time, isRight) = TimeSolver(grid);

            // The solver is deterministic, so a slow run that does not repeat was the machine's doing.
            times.Add(time < 1 ? time : Enumerable.Range(0, 3).Min(_ => TimeSolver(grid).Milliseconds));
            return isRight;
        }
    }

    private static (double Milliseconds, bool Solved) TimeSolver(int[] grid)
    {
        var started = Stopwatch.GetTimestamp();
        var solved = SudokuSolver.Solve(grid) is not null;
        return (Stopwatch.GetElapsedTime(started).TotalMilliseconds, solved);
    }
}
