using System.Globalization;
using Kelvo.Games.Numbers.Classic2048;
using Kelvo.Games.Numbers.Sliding;
using Kelvo.Games.Unblock.Seal;

namespace Kelvo.Tools;

/// <summary>Plays the number games through the pointer and the keys, for their tests, pictures and timings.</summary>
public static class NumberPlaying
{
    /// <summary>Numbers in reading order, separated by blanks or "/"; a dot is an empty cell.</summary>
    public static int[] Position(string rows) =>
        [.. rows.Replace('.', '0').Split(' ', '/').Select(number => int.Parse(number, CultureInfo.InvariantCulture))];

    extension(TestApp app)
    {
        public NumberBlockGameController SlideBoard => app.Get<NumberBlockGameController>();

        public Classic2048Manager Board2048 => app.Get<Classic2048Manager>();

        /// <summary>The tiles on show, in the form that <see cref="Position"/> reads.</summary>
        public string Tiles2048
        {
            get
            {
                var values = app.Live<Tile2048>()
                    .ToDictionary(tile => Board2048View.LocalPosToGrid(tile.Position), tile => $"{tile.tileValue}");
                var cells = Grid2048.Cells.Select((_, index) => values.GetValueOrDefault(CellAt(index), "."));
                return string.Join('/', cells.Chunk(Grid2048.GRID_SIZE).Select(row => string.Join(' ', row)));
            }
        }

        /// <summary>From the home screen to the start screen of a mode.</summary>
        public TestApp EnterNumbers(string mode) => app.Tap("NumberBlock").Tap($"Numbers.{mode}");

        /// <summary>From the home screen into a classic game on the given board, at a level that has no free guide.</summary>
        public TestApp StartSliding(string rows, int par = 10)
        {
            var (tiles, game) = (Position(rows), NumberBlockGameManager.Instance);
            var pack = Boards.SizeOf(tiles) - 2;
            NumberBlockDataManager.Instance.GetDifficultyData(pack).completedLevel = 11;
            var seals = SealDataManager.Instance;
            seals.GetNewUnlockableSeals(GameMode.NumberBlock).ForEach(earned => seals.UnlockSeal(earned.Id));
            app.EnterNumbers("Classic").Tap($"Pack {pack}");
            (game.currentTiles, game.currentParSteps) = (tiles, par);
            return app.Tap("Numbers.Start");
        }

        public Vector2 PointOfCell(int cell) => app.SlideBoard.ToScreen(app.SlideBoard.PositionOf(cell));

        public TestApp TapCells(params IEnumerable<int> cells) =>
            cells.Aggregate(app, (_, cell) => app.Click(app.PointOfCell(cell)).Wait(0.25f));

        /// <summary>Solves a board that is small or lightly shuffled, and waits for the result.</summary>
        public TestApp SolveSliding() =>
            app.TapCells(Solver.SolveFullIDAStarInternal(app.SlideBoard.Grid.CaptureCurrentState(), 60, Solver.HintDepth)!)
                .WaitFor(UIID.GameOverDialog);

        /// <summary>From the home screen into 2048 on the given board.</summary>
        public TestApp Start2048(string rows, int score = 0)
        {
            var board = app.Tap("Classic2048").Board2048;
            foreach (var (index, value) in Position(rows).Index())
            {
                board.Grid[CellAt(index)] = value;
            }

            board.Grid.Score = score;
            board.View.Show(board.Grid);
            return app.Settle();
        }

        /// <summary>Goes round the arrow keys until a dialog opens, or the presses are used up.</summary>
        public TestApp Play2048(int presses)
        {
            Key[] round = [Key.Left, Key.Down, Key.Right, Key.Up];
            for (var press = 0; press < presses && app.Front == UIID.Classic2048GameUI; press++)
            {
                app.Press(round[press % round.Length]).Frames(9);
            }

            return app;
        }
    }

    private static Vector2Int CellAt(int index) =>
        new(index % Grid2048.GRID_SIZE, Grid2048.GRID_SIZE - 1 - index / Grid2048.GRID_SIZE);
}
