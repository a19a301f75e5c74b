using Kelvo.Games.Blocks.Zinnia;

namespace Kelvo.Tools;

/// <summary>Plays Zinnia through the pointer, for its tests, pictures and timings.</summary>
public static class ZinniaPlaying
{
    /// <summary>A board from rows of colour digits, top row first and separated by "/"; a dot is an empty cell.</summary>
    public static StarBoard Bed(string rows)
    {
        var board = new StarBoard();
        foreach (var (y, row) in rows.Split('/').Reverse().Index())
        {
            foreach (var (x, digit) in row.Index().Where(cell => cell.Item != '.'))
            {
                board[new Vector2Int(x, y)] = digit - '0';
            }
        }

        return board;
    }

    extension(TestApp app)
    {
        public ZinniaGameUI Zinnia => app.Get<ZinniaGameUI>();

        /// <summary>Goes from the home screen into the game, as a player who knows it, and waits for the board.</summary>
        /// <param name="rows">As for <see cref="Bed"/>; left out, the stored run is taken as it is.</param>
        public TestApp EnterZinnia(string? rows = null, int level = 1, int score = 0)
        {
            app.Runtime.MakeCurrent();
            PlayerInfo.Instance.ZinniaPlayedBefore = ZinniaGameManager.TutorialSteps;
            if (rows is not null)
            {
                var data = ZinniaDataManager.Instance;
                (data.LevelData, data.Level, data.curScore) = (Bed(rows).ToString(), level, score);
            }

            return app.Tap(Localization.GetString("zinnia")).WaitForFlowers();
        }

        public TestApp WaitForFlowers() => app.WaitUntil(() => app.Zinnia.CanInTouch, what: "the flowers").Frames(16);

        /// <summary>Taps a flower, without waiting for the effects.</summary>
        public TestApp Pick(int x, int y) => app.Click(app.Zinnia.Board.ScreenPointOf(new Vector2Int(x, y)));

        /// <summary>Picks the largest group again and again, until the level ends or the moves are made.</summary>
        public TestApp PickLargest(int moves = int.MaxValue)
        {
            var game = ZinniaGameManager.Instance;
            for (var i = 0; i < moves && game.IsPlaying; i++)
            {
                var cell = game.Board.Cells.MaxBy(cell => game.Board.GetSelectedList(cell).Count);
                app.WaitForFlowers().Pick(cell.X, cell.Y);
            }

            return app;
        }
    }
}
