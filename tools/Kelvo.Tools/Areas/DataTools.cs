/*
 * Prepares stored data for pictures of the shop, sign-in, rank reward and achievement screens, and
 * of the dialogs that report damaged or unsaved files. Data is changed through the managers before
 * a screen opens, whereas file damage is done in an action handed to Restart, after which the
 * method waits for the dialog. The Economy measurement is separate: it plays several games to
 * their end, each in its own app, and compares the coins with an assumed time per move.
 */
using System.Globalization;
using Kelvo.Games.Logic.Jigsaw;
using Kelvo.Games.Logic.Minesweeper;
using Kelvo.Games.Logic.Sudoku;

namespace Kelvo.Tools;

/// <summary>The gift shop, the sign-in, rank rewards and achievements.</summary>
internal static class DataTools
{
    [Shot(UIID.HomeUI, "gifts-taken")]
    private static void GiftsTaken(TestApp app)
    {
        // Both purchases come before the shop is opened, so that it opens with them already made.
        ShopDataManager.Instance.shopData.Buy(1);
        ShopDataManager.Instance.shopData.Buy(2);
        app.Tap("Home.Shop");
    }

    [Shot(UIID.SignedDialog, "signed")]
    private static void Signed(TestApp app)
    {
        SignedDataManager.Instance.signedData.DoSign();
        app.Open(UIID.SignedDialog);
    }

    [Shot(UIID.RankRewardDialog, "tiers")]
    private static void RankRewards(TestApp app)
    {
        // Puts fixed tiers in the dictionary under the same game id that the dialog is then opened
        // with; the two must match for these tiers to be shown.
        RankDataManager.Instance.RankRewardInfoDic[RankDataManager.GameIdBlock1010] =
        [
            Tier("1", "1001:1000|2001:5|7001:3"),
            Tier("2", "1001:600|2001:3|7001:2"),
            Tier("3", "1001:400|2001:1"),
            Tier("4-10", "1001:200|3001:2"),
            Tier("11-50", "1001:100"),
            Tier("51-100", "1001:50"),
        ];
        app.Open(UIID.RankRewardDialog, RankDataManager.GameIdBlock1010);

        static RankRewardInfoData Tier(string rank, string awards) =>
            new() { Rank = rank, Rewards = Utils.StrToAwardList(awards) };
    }

    [Shot(UIID.AchievementsPopup)]
    private static void Achievements(TestApp app)
    {
        AchievementsManager.Instance.SetItemsData("11:2-23:0-32:1-41:0-51:0");
        app.Open(UIID.AchievementsPopup);
    }

    [Shot(UIID.AchievementsPopup, "best-scores")]
    private static void BestScores(TestApp app) => app.Open(UIID.AchievementsPopup).Tap("Achievements.Best");

    [Shot(UIID.OKDialog, "damaged-profile")]
    private static void DamagedProfile(TestApp app)
    {
        var path = PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);
        app.Restart(() => File.WriteAllText(path, "damaged")).WaitFor(UIID.OKDialog);
    }

    /// <summary>
    /// A lone opening brace is unfinished JSON, so the file exists but cannot be parsed.
    /// </summary>
    [Shot(UIID.OKDialog, "damaged-preferences")]
    private static void DamagedPreferences(TestApp app) =>
        app.Restart(() => File.WriteAllText(Path.Combine(app.DataFolder, "preferences.json"), "{")).WaitFor(UIID.OKDialog);

    [Shot(UIID.OKDialog, "unsaved-preferences")]
    private static void UnsavedPreferences(TestApp app)
    {
        // A folder now occupies the name of the temporary file, so no file can be written there,
        // and the folder inside it defeats a plain, non-recursive delete.
        Directory.CreateDirectory(Path.Combine(app.DataFolder, "preferences.json.tmp", "inside"));
        // Flipping the setting gives a changed value whatever it was before, so there is something
        // to save.
        PlayerInfo.Instance.MusicOn = !PlayerInfo.Instance.MusicOn;
        app.WaitFor(UIID.OKDialog);
    }

    /// <summary>
    /// The JSON itself is well formed; only coin has the wrong kind of value, text in place of a
    /// number.
    /// </summary>
    [Shot(UIID.OKDialog, "partly-damaged-profile")]
    private static void PartlyDamagedProfile(TestApp app) => Spoil(app, """{"num":90,"coin":"lots"}""", inTheCloud: false);

    [Shot(UIID.OKDialog, "another-players-profile")]
    private static void AnotherPlayersProfile(TestApp app) => Spoil(app, """{"num":90,"sdkuid":"424242"}""", inTheCloud: false);

    [Shot(UIID.OKDialog, "another-players-cloud-copy")]
    private static void AnotherPlayersCloudCopy(TestApp app) => Spoil(app, """{"num":90,"sdkuid":"424242"}""", inTheCloud: true);

    [Shot(UIID.OKDialog, "damaged-cloud-copy")]
    private static void DamagedCloudCopy(TestApp app) => app.Restart(() => File.WriteAllText(
        Path.Combine(app.DataFolder, "cloud", Path.GetFileName(PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid))),
        "no profile")).WaitFor(UIID.OKDialog);

    /// <summary>
    /// Writes a profile encrypted with the game's own key, so that it can be decrypted and the
    /// dialog comes from what the JSON says. The cloud copy has the same file name as the local
    /// one, in the cloud folder.
    /// </summary>
    private static void Spoil(TestApp app, string json, bool inTheCloud)
    {
        var path = PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);
        var spoilt = inTheCloud ? Path.Combine(app.DataFolder, "cloud", Path.GetFileName(path)) : path;
        app.Restart(() => File.WriteAllBytes(spoilt, PlayerInfo.EncryptAes(json, PlayerInfo.SECRET))).WaitFor(UIID.OKDialog);
    }

    /// <summary>
    /// What ordinary play earns: one whole game of each of a few games from its tile to its result, with the coins that it
    /// brought and the time that a person would take at a steady pace of moves.
    /// </summary>
    [Measurement("Economy")]
    private static string CoinsPerMinute()
    {
        (string Game, float SecondsPerMove, Func<TestApp, int> Play)[] games =
        [
            ("Blocks", 4, app => Repeat(app.EnterBlocks(), app => app.BlockGame.OverReason is null, app => app.PlayBlocks(1))),
            ("Hexagons", 4, app => Repeat(app.EnterHexagons(), app => app.BlockGame.OverReason is null, app => app.PlayBlocks(1))),
            ("Sudoku", 8, app =>
            {
                app.EnterSudoku();
                // Counted before solving, since no cell is empty afterwards; each empty cell
                // stands for one move.
                var empty = SudokuGrid.Cells.Count(cell =>
                    SudokuGameManager.Instance.GetCellValue(SudokuGrid.RowOf(cell), SudokuGrid.ColOf(cell)) == 0);
                app.SolveSudoku();
                return empty;
            }),
            ("Mines", 3, app => Repeat(app.EnterMines(), _ => Mines.State < MinesweeperGameState.Won, DigOneSafeCell)),
            ("Jigsaw", 5, app =>
            {
                // Extra pieces are left out, and each remaining piece counts as one move.
                var pieces = app.EnterJigsaw().Get<TileRegion>().pieces.Count(piece => !piece.Shape.isExtra);
                app.SolveJigsaw();
                return pieces;
            }),
            ("2048", 1.5f, app =>
            {
                Key[] round = [Key.Left, Key.Down, Key.Right, Key.Up];
                var presses = 0;
                // Presses run through the four keys in turn, the fifth being Left again. Each
                // press counts as a move, even if no tile shifts.
                return Repeat(app.Tap("Classic2048"), app => app.Front == UIID.Classic2048GameUI, app =>
                    app.Press(round[presses++ % round.Length]).Frames(9));
            }),
        ];

        var prices = ConfigItemExchage.datas.Where(offer => offer.CostCoin > 0).Select(offer => offer.CostCoin).ToList();
        var lines = new List<string>();
        foreach (var (game, secondsPerMove, play) in games)
        {
            // A new app for each game keeps one game's coins out of the next, because the balance
            // is read below without subtracting an earlier one.
            using var app = TestApp.AtHome();
            var moves = play(app);
            // Either dialog may come first. A revive offer has to be declined before the result
            // appears.
            if (app.WaitUntil(() => app.IsOpen(UIID.ReviveDialog) || app.IsOpen(UIID.GameOverDialog)).IsOpen(UIID.ReviveDialog))
            {
                app.Tap("Revive.Decline");
            }

            app.WaitFor(UIID.GameOverDialog, 120).Wait(4);
            var coins = PlayerInfo.Instance.Coin;
            // For instance, 90 moves at 4 seconds make 6 minutes, so 30 coins would be 5 a minute.
            var minutes = moves * secondsPerMove / 60;
            lines.Add(string.Create(
                CultureInfo.InvariantCulture,
                $"{game} {coins} coins in {moves} moves, {minutes:F1} min at {secondsPerMove} s a move, {coins / minutes:F0} a minute"));
        }

        return $"items cost {prices.Min()} to {prices.Max()} coins; " + string.Join("; ", lines);

        // Tests the condition before each move and returns the number made; the limit of 2000 ends
        // a game that would otherwise go on forever.
        static int Repeat(TestApp app, Func<TestApp, bool> goesOn, Action<TestApp> move)
        {
            var moves = 0;
            for (; goesOn(app) && moves < 2000; moves++)
            {
                move(app);
            }

            return moves;
        }

        static void DigOneSafeCell(TestApp app)
        {
            // Turns a running index into row and column: with 9 columns, index 23 gives row 2,
            // column 5. The search looks at where the mines are, so it digs the first hidden cell
            // without one, and First throws if none is left.
            var cell = Enumerable.Range(0, Mines.Rows * Mines.Cols).Select(index => Math.DivRem(index, Mines.Cols))
                .First(cell => Mines.GetCellState(cell.Quotient, cell.Remainder) == CellState.Hidden
                    && !Mines.IsMine(cell.Quotient, cell.Remainder));
            app.Dig(cell.Quotient, cell.Remainder);
        }
    }

    /// <summary>
    /// Looks up the instance at each use, so no manager is kept from one app to the next.
    /// </summary>
    private static MinesweeperGameManager Mines => MinesweeperGameManager.Instance;
}
