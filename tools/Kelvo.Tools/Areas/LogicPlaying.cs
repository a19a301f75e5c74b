using Kelvo.Games.Logic.Hanoi;
using Kelvo.Games.Logic.Jigsaw;
using Kelvo.Games.Logic.Minesweeper;
using Kelvo.Games.Logic.Sudoku;

namespace Kelvo.Tools;

/// <summary>Plays the logic puzzles with the pointer, for tests, pictures and timings.</summary>
internal static class LogicPlaying
{
    extension(TestApp app)
    {
        public TestApp EnterSudoku(int level = 1)
        {
            SudokuDataManager.Instance.ForceUnlockLevel(level);
            return app.Tap("Sudoku.Name");
        }

        public TestApp PickSquare(int row, int col) => app.Click(app.Get<SudokuController>()[row, col].ScreenPosition);

        public TestApp WriteDigit(int row, int col, int digit) => app.PickSquare(row, col).Click($"Num{digit}").Frames(2);

        /// <summary>Fills empty squares rightly, from the top left.</summary>
        public TestApp SolveSudoku(int squares = SudokuConfig.TOTAL_CELLS)
        {
            var game = SudokuGameManager.Instance;
            var empty = SudokuGrid.Cells.Select(cell => (Row: SudokuGrid.RowOf(cell), Col: SudokuGrid.ColOf(cell)))
                .Where(cell => game.GetCellValue(cell.Row, cell.Col) == 0);
            foreach (var (row, col) in empty.Take(squares))
            {
                app.WriteDigit(row, col, game.solution[SudokuGrid.CellAt(row, col)]);
            }

            return app;
        }

        public TestApp EnterMines(int level = 1)
        {
            MinesweeperDataManager.Instance.ForceUnlockLevel(level);
            return app.Tap("Mines.Name");
        }

        public TestApp Dig(int row, int col, PointerButton button = PointerButton.Left) =>
            app.Click(app.Get<MinesweeperController>()[row, col].ScreenPosition, button).Frames(2);

        /// <summary>Digs the mine that comes so many after the first, row by row; before the mines are laid, the first cell.</summary>
        public TestApp DigMine(int after)
        {
            var game = MinesweeperGameManager.Instance;
            var (row, col) = Enumerable.Range(0, game.Rows * game.Cols).Select(index => Math.DivRem(index, game.Cols))
                .Where(cell => game.IsMine(cell.Quotient, cell.Remainder)).ElementAtOrDefault(after);
            return app.Dig(row, col);
        }

        /// <summary>Digs the safe cells of the top rows, and perhaps flags their mines.</summary>
        public TestApp Sweep(int rows = MinesweeperConfig.MAX_ROWS, bool flags = false)
        {
            var game = MinesweeperGameManager.Instance;
            for (var index = 0; index < Math.Min(rows, game.Rows) * game.Cols && game.State < MinesweeperGameState.Won; index++)
            {
                var (row, col) = Math.DivRem(index, game.Cols);
                if (game.GetCellState(row, col) == CellState.Hidden && (flags || !game.IsMine(row, col)))
                {
                    app.Dig(row, col, game.IsMine(row, col) ? PointerButton.Right : PointerButton.Left);
                }
            }

            return app;
        }

        public TestApp EnterHanoi(int level = 1)
        {
            HanoiTowerDataManager.Instance.ForceUnlockLevel(level);
            return app.Tap("HanoiTower.Name");
        }

        /// <summary>Leaves the disk in mid-air.</summary>
        public TestApp MoveDisk(int from, int to) => app.Click($"Tower{from}").Click($"Tower{to}");

        public TestApp SolveHanoi(int moves = int.MaxValue)
        {
            for (; moves > 0 && HanoiTowerGameManager.Instance.GetNextHintMove() is { } move; moves--)
            {
                app.MoveDisk(move.FromTower, move.ToTower).Wait(0.5f);
            }

            return app;
        }

        /// <summary>Puts a game's own result card in the place of the shared one.</summary>
        public TestApp ShowOwnResult(UIID dialog)
        {
            app.WaitFor(UIID.GameOverDialog);
            UIManager.Instance.CloseUI(UIID.GameOverDialog);
            UIManager.Instance.OpenUI(dialog);
            return app.WaitFor(dialog);
        }

        public TestApp EnterJigsaw(int level = 1)
        {
            JigsawManager.Instance.Data.Level = level;
            return app.Tap("jigsaw").Tap($"Level {level}");
        }

        /// <summary>Picks a piece up and holds its centre over a cell, or a little way off it.</summary>
        public TestApp HoldOver(Piece piece, Vector2Int cell, Vector2 miss = default)
        {
            app.PointerDown(piece.ScreenPosition).Frames(6);
            var way = app.Get<TileRegion>().ScreenPointOf(cell) + miss - piece.ScreenPosition;
            return app.PointerTo(app.Runtime.Input.PointerPosition + way);
        }

        /// <summary>Drops pieces of the tray on their homes; the last is left about to settle.</summary>
        public TestApp SolveJigsaw(int pieces = int.MaxValue)
        {
            var waiting = app.Get<TileRegion>().pieces
                .Where(piece => piece is { status: Piece.Status.OnBottom, Shape.isExtra: false });
            foreach (var piece in waiting.Take(pieces))
            {
                app.HoldOver(piece, piece.Shape.center, new Vector2(12, 12)).PointerUp();
            }

            return app;
        }
    }
}
