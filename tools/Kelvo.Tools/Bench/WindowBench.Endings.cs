using Kelvo.Games.Blocks;
using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Hexa;
using Kelvo.Games.Blocks.Zinnia;

namespace Kelvo.Tools;

/// <summary>
/// Games whose end depends on their draws, started in a new process from a game saved one move before its end: the
/// game's own rules play a game of their own to its loss, and the board it was lost on is saved by the game's own code
/// with a one-cell piece that fits it, beside pieces that fit nowhere. The window's player drops that piece. Zinnia,
/// whose flowers only fall once laid, is saved on a bed with one pair left, too many flowers beside it for a bonus and
/// too few points for the level.
/// </summary>
internal static partial class WindowBench
{
    private const int MostGamesTried = 20;

    // A pair alike in a column of its own, beside flowers that no two alike touch: too many left for a bonus.
    private const string LastPair = "1234023402/1340234023";

    /// <summary>By the panel that the game's tile opens: writes the saved game on the twin at home, and gives the move.</summary>
    private static readonly Dictionary<UIID, Func<TestApp, Action<TestApp>>> SavedEndings = new()
    {
        [UIID.Select1010ModelPopup] = _ =>
        {
            PlayerInfo.Instance.ClassicPlayedBefore = 1;
            return LastDrop(Block1010DataManager.SavedGameOf(GameMode.block), random => new Block1010Controller(GameMode.block, random));
        },
        [UIID.HexaBlockGameUI] = _ =>
        {
            PlayerInfo.Instance.HexaPlayedBefore = 1;
            return LastDrop(HexaBlockDataManager.SavedGameOf(GameMode.hexa), random => new HexaBlockManager(GameMode.hexa, random));
        },
        [UIID.ZinniaGameUI] = _ =>
        {
            PlayerInfo.Instance.ZinniaPlayedBefore = ZinniaGameManager.TutorialSteps;
            var data = ZinniaDataManager.Instance;
            (data.LevelData, data.Level, data.curScore) = (ZinniaPlaying.Bed(LastPair).ToString(), 1, 0);
            return app => app.Pick(0, 0).Wait(0.5f);
        },
    };

    /// <summary>Saves a board one drop before its loss, whatever the draws, and gives that drop.</summary>
    private static Action<TestApp> LastDrop(SavedGame saved, Func<Random, BlockGame> rules)
    {
        for (var seed = 1; seed <= MostGamesTried; seed++)
        {
            var random = new Random(seed);
            var game = rules(random);
            game.InitGame(new BoardDocument());
            while (game.OverReason is null && FirstFit(game) is var (slot, anchor))
            {
                game.PlaceObject(slot, anchor);
            }

            if (game.OverReason != OverReasonType.NoPlace)
            {
                continue;
            }

            var lost = game.ToDocument();
            var single = game.Tray.blockList.First(piece => piece.Cells.Count == 1).Name;
            string[] pieces = [single, .. lost.PieceNames.Where(name => name != "").Take(BlockTray.SlotCount - 1)];
            var before = lost with { PieceNames = [.. pieces, .. Enumerable.Repeat("", BlockTray.SlotCount - pieces.Length)] };
            foreach (var cell in game.Board.BlockList.Where(cell => !cell.isFilled).ToList())
            {
                game.InitGame(before);
                var (row, column) = (cell.rowId, cell.columnId);
                var move = game.Board.GetBlockData(row, column) is { } anchor ? game.PlaceObject(0, anchor) : null;
                if (move is { Clearing.Cells.Count: 0 } && game.OverReason == OverReasonType.NoPlace)
                {
                    saved.GameData = before.ToString();
                    saved.SavedLastMoveData = "";
                    return app => app.DropPiece(0, row, column).Wait(0.5f);
                }
            }
        }

        throw new AppFaultException("No game was lost where a one-cell piece could be its last.");
    }

    private static (int Slot, BlockData Anchor)? FirstFit(BlockGame game) =>
        Enumerable.Range(0, BlockTray.SlotCount)
            .SelectMany(slot => game.Board.BlockList.Select(anchor => (slot, anchor)))
            .Where(choice => game.CanPlace(choice.slot, choice.anchor))
            .Select(choice => ((int, BlockData)?)choice)
            .FirstOrDefault();
}
