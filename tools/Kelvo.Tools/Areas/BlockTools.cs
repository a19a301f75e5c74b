/*
 * Stages the 10x10 and hexagon block games for pictures, timed scenarios and one measurement that
 * returns a line of text. The row strings below become saved games through Position, EnterBlocks
 * or EnterHexagons loads them, and the pointer helpers then carry and drop the pieces. A picture
 * method ends at the moment to be shown, so its last wait or frame count decides how far an effect
 * has run. The methods that repeat one clear put the position back with InitGame and then Show,
 * without leaving the game screen.
 */
using Kelvo.Games.Blocks.Block1010;
using static Kelvo.Tools.BlockPlaying;

namespace Kelvo.Tools;

/// <summary>The block games' pictures and timed scenarios.</summary>
internal static class BlockTools
{
    /// <summary>
    /// Rows run from the top and end early where the rest is empty, so the two leading slashes
    /// leave rows 0 and 1 blank. Row 8 lacks only column 7, and the $ puts a coin at row 9, column
    /// 9.
    /// </summary>
    private const string MidGame = "//.......PP/.......PP/BB/B.......O/GGY...OOO/GGYRR...NN/BBYRRPP.NN/B.YGGPP.R$";
    /// <summary>
    /// The digits are bomb counters: 7 at row 3, column 7; 2 at row 6, column 1; and 5 at row 8,
    /// column 5.
    /// </summary>
    private const string WithBombs = "//.......PP/.......7P/BB/B.......O/G2Y...OOO/GGYRR...NN/BBYRR5P.NN/B.YGGPP.RR";
    /// <summary>
    /// Rows 6 to 9 are full except for column 5, so one upright bar of four cells completes all of
    /// them at once.
    /// </summary>
    private const string FourLines = "//////RRGGB.BYYP/RRGGB.BYYP/OOONN.PPGG/OOONN.PPGG";
    /// <summary>
    /// The same gap in column 5, with a coin at column 4 of each of the four rows.
    /// </summary>
    private const string FourCoinLines = "//////RRGG$.BYYP/RRGG$.BYYP/OOON$.PPGG/OOON$.PPGG";
    private const int DropRounds = 40;
    private const int WarmUpRounds = 5;
    /// <summary>
    /// Nine rows are given, so row 9 stays empty. Column 8 is free from row 0 to row 5, but no free
    /// area of three by three cells is left.
    /// </summary>
    private const string Crowded =
        "RR..BBB..Y/RR.G...O.Y/..GG.PPO.Y/NN...PPO/.N.YYY...B/GGY...OO.B/GGYRR...NN/.BYRRPP.NN/B..GGPP.R";

    private const string Hexagons = "...OO/.....O//GG/GGP...YYB/.PP..NRRB/..PBBBRRB/...G$..YY/....GG.PP";

    [Shot(UIID.Block1010GameUI)]
    private static void Dragging(TestApp app)
    {
        Block1010DataManager.Instance.HighScore = 5120;
        app.EnterBlocks(saved: Position(MidGame, "Square2 Hook_a Corner3_a", 2380)).HoldPiece(1, 7, 6);
        // Shifts the held piece off the exact drop point, so that it is pictured between cells
        // while the pointer is still down.
        app.PointerTo(app.Runtime.Input.PointerPosition + new Vector2(24, 36)).Settle();
    }

    [Shot(UIID.Block1010GameUI, "clear")]
    private static void Clearing(TestApp app) =>
        app.EnterBlocks(saved: Position(FourLines, "Bar4_b Dot Square3", 640)).DropPiece(0, 7, 5).Frames(22);

    [Shot(UIID.Block1010GameUI, "timer")]
    private static void Timed(TestApp app) =>
        app.EnterBlocks(GameMode.timer, Position(MidGame, "Bar5_b Bar5_a Dot", 124_380) with { TimerValue = 84 });

    [Shot(UIID.Block1010GameUI, "bomb")]
    private static void Bombs(TestApp app) => app.EnterBlocks(GameMode.bomb, Position(WithBombs, "Bar3_a Dot Square2", 990));

    /// <summary>
    /// Two drops are made because the lowest bomb counter in the position is 2; eight frames later
    /// the effect is still under way.
    /// </summary>
    [Shot(UIID.Block1010GameUI, "explosion")]
    private static void Exploding(TestApp app) =>
        app.EnterBlocks(GameMode.bomb, Position(WithBombs, "Dot Dot Square2", 990)).PlayBlocks(2).Frames(8);

    [Shot(UIID.Block1010GameUI, "crowded")]
    private static void Cornered(TestApp app) =>
        app.EnterBlocks(GameMode.timer, Position(Crowded, "Square3 Dot Bar5_b", 3150) with { TimerValue = 20 });

    [Shot(UIID.Block1010GameUI, "color")]
    private static void Colours(TestApp app) => app.EnterBlocks(GameMode.color).PlayBlocks(20).Wait(1.2f);

    [Shot(UIID.Block1010GameUI, "hammer")]
    private static void Hammering(TestApp app)
    {
        app.EnterBlocks(saved: Position(MidGame, "Square2 Hook_a Corner3_a", 2380)).Tap("Hammer").Wait(1);
        // Row 7, column 4 holds an R in MidGame, so the hammer meets a filled cell.
        app.Click(app.Table.Board.ScreenPointOf(app.BlockGame.Board.GetBlockData(7, 4)!)).Frames(18);
    }

    [Shot(UIID.Block1010PauseDialog)]
    private static void Paused(TestApp app) => app.EnterBlocks(GameMode.timer).PlayBlocks(7).Wait(1).Tap("Pause");

    [Shot(UIID.ItemPopup)]
    private static void Offer(TestApp app) => app.EnterBlocks().PlayBlocks(7).Wait(1).Tap("Offer");

    [Shot(UIID.GamePlayHelpUI)]
    private static void Tutorial(TestApp app) => app.Open(UIID.GamePlayHelpUI).Wait(2);

    [Shot(UIID.HexaHelpUI)]
    private static void HexagonRules(TestApp app) => app.EnterHexagons(rulesSeen: false).Settle();

    [Shot(UIID.HexaBlockGameUI)]
    private static void Hexagon(TestApp app) =>
        app.EnterHexagons(Position(Hexagons, "Bar4_b Diamond_a Arch_a", 1840)).HoldPiece(1, 2, 2).Settle();

    [Scenario(UIID.Select1010ModelPopup)]
    private static void DragAndClear(TestApp app) => app.EnterBlocks().PlayBlocks(60);

    /// <summary>Each piece is carried back and forth over a half-full board, a step a frame, before it is dropped.</summary>
    [Scenario(UIID.Block1010GameUI, "dragging")]
    private static void Drag(TestApp app)
    {
        app.EnterBlocks(saved: Position(MidGame, "Square2 Hook_a Corner3_a", 2380));
        for (var move = 0; move < 30 && app.BlockGame.OverReason is null; move++)
        {
            // FirstFit throws when no piece fits, so the loop checks OverReason before each move.
            var (board, (slot, anchor)) = (app.BlockGame.Board, app.FirstFit());
            app.PointerDown(app.Table.Slots[slot].ScreenPosition);
            // Goes round the four corners of the ten by ten board and ends on the anchor that
            // FirstFit chose. Only this last point decides where the piece lands, so it must stay
            // last.
            foreach (var (row, column) in new[] { (0, 0), (0, 9), (9, 9), (9, 0), (anchor.rowId, anchor.columnId) })
            {
                app.PointerTo(app.Table.DropPoint(slot, board.GetBlockData(row, column)!));
            }

            app.PointerUp().Wait(0.5f);
        }
    }

    [Scenario(UIID.Block1010GameUI, "four-lines")]
    private static void ClearFourLines(TestApp app)
    {
        app.EnterBlocks(saved: Position(FourLines, "Bar4_b Dot Dot"));
        for (var round = 0; round < 10; round++)
        {
            app.DropPiece(0, 7, 5).Wait(1.3f);
            // The drop has used up slot 0 and cleared the rows, so the next round needs both back.
            // Show follows InitGame so that the table presents the restored position.
            app.BlockGame.InitGame(Position(FourLines, "Bar4_b Dot Dot"));
            app.Table.Show(app.BlockGame);
            app.Frames(2);
        }
    }

    /// <summary>The one frame of a drop that clears four lines with a coin in each, and stores all that it changes.</summary>
    [Measurement("10x10 drop frame")]
    private static string DropFrame()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position(FourCoinLines, "Bar4_b Dot Dot"));
        var (frames, garbage) = (new List<double>(), new List<long>());
        for (var round = 0; round < DropRounds; round++)
        {
            // The piece is picked up and carried before the meter starts, which leaves only the
            // release inside the measured span.
            app.HoldPiece(0, 7, 5);
            using (var meter = new FrameMeter(app))
            {
                app.PointerUp();
                frames.Add(meter.Percentile(100));
                garbage.Add(meter.BytesPerFrame);
            }

            app.Wait(1.3f);
            app.BlockGame.InitGame(Position(FourCoinLines, "Bar4_b Dot Dot"));
            app.Table.Show(app.BlockGame);
            app.Frames(2);
        }

        // Warm-up rounds are skipped before sorting; the other way round, the five quickest drops
        // would be lost instead. Of 40 rounds 35 remain, so the median is at index 17 and the
        // worst at the end.
        var timed = frames.Skip(WarmUpRounds).Order().ToList();
        var left = garbage.Skip(WarmUpRounds).Order().ToList();
        return $"median {timed[timed.Count / 2]:F2} ms, worst {timed[^1]:F2} ms, garbage {left[left.Count / 2] / 1024.0:F1} KB " +
            $"(most {left[^1] / 1024.0:F1}) over {timed.Count} drops";
    }

    [Scenario(UIID.HexaBlockGameUI)]
    private static void DragAndClearHexagons(TestApp app) => app.EnterHexagons().PlayBlocks(60);
}
