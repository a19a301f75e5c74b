using Kelvo.Games.Blocks;
using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Hexa;

namespace Kelvo.Tools;

/// <summary>Plays the block games through the pointer, for their tests, pictures and timings.</summary>
public static class BlockPlaying
{
    /// <summary>A saved game from rows of letters as in the piece lists; a digit is a bomb, and $ a coin.</summary>
    /// <param name="rows">Separated by "/". Rows and the ends of rows may be left out.</param>
    public static BoardDocument Position(string rows, string pieces = "Dot Dot Dot", int score = 0) => new()
    {
        CurrentScore = score,
        PieceNames = pieces.Split(' '),
        Cells =
        [
            .. from row in rows.Split('/').Index()
               from column in row.Item.Index()
               let letter = column.Item
               where letter != '.'
               select new SavedCell(
                   row.Index,
                   column.Index,
                   char.IsLetter(letter) ? PieceList.ColorOf(letter) : BlockColorName.BLUE,
                   char.IsDigit(letter) ? new BombModedetails(letter - '0') : null,
                   letter == '$' ? new ItemModedetails(1) : null),
        ],
    };

    /// <summary>The board in the form that <see cref="Position"/> reads, with # for any colour.</summary>
    public static string Picture(this BlockBoard board) => string.Join(
        '/',
        Enumerable.Range(0, board.Size).Select(row => string.Concat(Enumerable.Range(0, board.Size).Select(column =>
            board.GetBlockData(row, column) switch
            {
                { Bomb: { } bomb } => (char)('0' + bomb.counter),
                { Item: not null } => '$',
                { isFilled: true } => '#',
                _ => '.',
            })).TrimEnd('.'))).TrimEnd('/');

    extension(TestApp app)
    {
        public PlayArea Table => app.Get<PlayArea>();

        public BlockGame BlockGame => app.Table.Game;

        /// <summary>Goes from the home screen into a mode of the 10x10 game, as a player who has seen its intro.</summary>
        public TestApp EnterBlocks(GameMode mode = GameMode.block, BoardDocument? saved = null)
        {
            app.Runtime.MakeCurrent();
            var player = PlayerInfo.Instance;
            player.ClassicPlayedBefore = player.TimerPlayedBefore = player.PlusPlayedBefore = player.BombPlayedBefore = 1;
            if (saved is not null)
            {
                Block1010DataManager.SavedGameOf(mode).GameData = saved.ToString();
                Block1010DataManager.Instance.HighScore = saved.CurrentScore;
            }

            app.Tap(Localization.GetString("block"));
            if (mode == GameMode.color)
            {
                // No button leads to this mode.
                app.Get<Select1010ModelPopup>().GoForward(UIID.ColorModeIntroPopup);
            }

            return app.Settle().Tap(mode switch
            {
                GameMode.timer => "Blocks.Timer",
                GameMode.plus => "Blocks.Plus",
                GameMode.bomb => "Blocks.Bomb",
                GameMode.color => "Common.OK",
                _ => "Blocks.Classic",
            }).Wait(0.6f);
        }

        /// <summary>Opens the hexagon game as one who has seen its rules, unless told otherwise.</summary>
        public TestApp EnterHexagons(BoardDocument? saved = null, bool rulesSeen = true)
        {
            app.Runtime.MakeCurrent();
            PlayerInfo.Instance.HexaPlayedBefore = rulesSeen ? 1 : 0;
            if (saved is not null)
            {
                HexaBlockDataManager.SavedGameOf(GameMode.hexa).GameData = saved.ToString();
                HexaBlockDataManager.Instance.HighScore = saved.CurrentScore;
            }

            return app.Tap(Localization.GetString("hexa")).Wait(0.6f);
        }

        /// <summary>Picks up a slot's piece and holds its anchor over a cell.</summary>
        public TestApp HoldPiece(int slot, int row, int column) =>
            app.PointerDown(app.Table.Slots[slot].ScreenPosition).PointerTo(app.Table.DropPoint(slot, app.CellAt(row, column)));

        /// <summary>Drops a piece, without waiting for the effects.</summary>
        public TestApp DropPiece(int slot, int row, int column) => app.HoldPiece(slot, row, column).PointerUp();

        public TestApp TapCell(int row, int column) => app.Tap(app.Table.Board.ScreenPointOf(app.CellAt(row, column)));

        /// <summary>Drops each piece on the first place that takes it, until the game is lost or the moves are made.</summary>
        public TestApp PlayBlocks(int moves)
        {
            for (var i = 0; i < moves && app.BlockGame.OverReason is null; i++)
            {
                var (slot, anchor) = app.FirstFit();
                app.DropPiece(slot, anchor.rowId, anchor.columnId);
            }

            return app;
        }

        /// <summary>The first slot, and the first cell in it, where a piece may go.</summary>
        public (int Slot, BlockData Anchor) FirstFit()
        {
            var game = app.BlockGame;
            return Enumerable.Range(0, BlockTray.SlotCount)
                .SelectMany(slot => game.Board.BlockList.Select(anchor => (slot, anchor)))
                .First(choice => game.CanPlace(choice.slot, choice.anchor));
        }

        private BlockData CellAt(int row, int column) => app.BlockGame.Board.GetBlockData(row, column)!;
    }
}
