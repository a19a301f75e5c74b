using Kelvo.Games.Arcade.Ballx;
using Kelvo.Games.Blocks;
using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Hexa;
using Kelvo.Games.Blocks.Zinnia;
using Kelvo.Games.Bricks;
using static Kelvo.Tools.ArcadePlaying;

namespace Kelvo.Tools;

/// <summary>
/// Games whose end depends on their draws or their day, started in a new process on data that the twin wrote through the
/// game's own code, with no revive held. The block games' own rules play a game of their own to its loss, and the board it was lost on
/// is saved with a one-cell piece that fits it, beside pieces that fit nowhere: the window's player drops that piece.
/// Zinnia, whose flowers only fall once laid, is saved on a bed with one pair left, too many flowers beside it for a bonus
/// and too few points for the level. The daily challenge is the day's exit level, the same in the window and in a twin
/// whose clock is the machine's, solved by the tools' solver. Slide bricks (its guide seen) and Bounce are played blind, by moves that count
/// whatever the window's draws: a sweep of the bottom row, and volleys at the top of the field.
/// </summary>
internal static partial class WindowBench
{
    private const int MostGamesTried = 20;

    // A pair alike in a column of its own, beside flowers that no two alike touch: too many left for a bonus.
    private const string LastPair = "1234023402/1340234023";

    /// <summary>By the panel that the game's tile opens: writes the saved game on the twin at home, and gives the move.</summary>
    internal static readonly Dictionary<UIID, Func<TestApp, Action<TestApp>>> SavedEndings = new()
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
        [UIID.TodayChallengeUI] = _ => app => app.SolveExitHeld().Wait(0.5f),
        [UIID.SlideBlockGameUI] = _ =>
        {
            PlayerInfo.Instance.HasSlideGuid = 1;
            return SweepOfTheBottomRow();
        },
        [UIID.BallxGameUI] = _ => VolleysAtTheTop,
    };

    /// <summary>
    /// Writes, on the twin at home, the saved game from which the game that the tile opens is brought to its end, and gives
    /// the move that does it.
    /// </summary>
    internal static Action<TestApp> SaveEnding(TestApp twin, UIID opens)
    {
        // A revive taken would go on with draws of the window's own; with none held, the offer leads to the shop.
        ItemManager.Instance.AddItemNum(ItemManager.KeyReviveId, -ItemManager.Instance.HaveItemNum(ItemType.Revive));
        return SavedEndings[opens](twin);
    }

    /// <summary>
    /// Every other push is that of the bar at the wall to the right: a new bottom row's gap is beside it. Between them, a
    /// sweep of the bottom row pushes whatever bar is on each cell as far as it goes to the right, from the wall out, and
    /// to the left on the way back: that row is never full (a full row goes), so some bar of it has a gap beside it,
    /// after a clear or a fall too. A move that clears nothing raises the stack by a row.
    /// </summary>
    private static Action<TestApp> SweepOfTheBottomRow()
    {
        const int Columns = BrickWell<BrickShape>.NUM_COL;
        var pushes = 0;
        return app =>
        {
            var (sweep, isSweep) = Math.DivRem(pushes++, 2);
            var (back, step) = Math.DivRem(sweep % (2 * Columns), Columns);
            var (column, side) = isSweep == 0 ? (0, 1) : back == 0 ? (step, 1) : (Columns - 1 - step, -1);
            var well = app.Live<WellView>().Single();
            var cell = well.RectOf(new Vector2Int(column, 0));
            var (from, to) = (well.ToScreen(cell.Center), well.ToScreen(cell.Center + new Vector2(side * Columns * cell.Width, 0)));
            app.PointerDown(from).Frames(2).PointerTo(to).Frames(2).PointerUp().Wait(0.3f);
        };
    }

    /// <summary>
    /// A volley at the top of the field's middle goes up steeply from wherever the launcher stands. The window's balls come
    /// back in their own time: until they have, its launcher lets the gesture go by.
    /// </summary>
    private static void VolleysAtTheTop(TestApp app)
    {
        var bounds = Bounce.Grid.Bounds;
        var top = Bounce.Node.ToScreen(new Vector2(bounds.Inside.Center.X, bounds.Inside.Top - bounds.stepX / 2));
        app.PointerDown(top).Frames(2).PointerUp().Wait(0.5f);
    }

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
