/*
 * Stages the pictures of the frame around the games: home screen, menu, results, purchases, ranks,
 * tips and popups. The small helpers at the end prepare state and hand the app back, so a picture
 * reads as one chain: Rich fills the purse, InGame names a current game, and Result and Show open
 * a dialog and let it come to rest. Rich and InGame write to singletons and not to the app they
 * are given, so they must run before the dialog that reads those values is opened.
 */
using Kelvo.Shell;

namespace Kelvo.Tools;

internal static class ShellTools
{
    /// <summary>
    /// The order is the ranking: the first name gets rank 1. Names in several scripts also put the
    /// fonts to the test.
    /// </summary>
    private static readonly string[] Rivals = ["Mira", "Jonas", "小雨", "Priya", "Tomás", "Aiko", "Lena", "Omar", "Wen"];

    [Shot(UIID.HomeUI)]
    private static void Games(TestApp app) => Rich(app).Settle();

    /// <summary>
    /// Moves about with the keyboard alone, so the picture shows where the focus ends up after two
    /// steps down and one to the right.
    /// </summary>
    [Shot(UIID.HomeUI, "keys")]
    private static void GamesByKeys(TestApp app) => app.Press(Key.Down).Press(Key.Down).Press(Key.Right).Settle();

    [Shot(UIID.Select1010ModelPopup, "keys")]
    private static void ModesByKeys(TestApp app) => app.Tap("block").Press(Key.Down).Press(Key.Down).Settle();

    [Shot(UIID.HomeUI, "settings")]
    private static void Settings(TestApp app) => app.Tap("Common.Settings");

    [Shot(UIID.HomeUI, "shop")]
    private static void Shop(TestApp app) => Rich(app).Tap("Home.Shop");

    [Shot(UIID.HomeUI, "about")]
    private static void About(TestApp app) => app.Tap("Home.About");

    [Shot(UIID.MenuDialog)]
    private static void Menu(TestApp app) => InGame(app).Open(UIID.MenuDialog);

    /// <summary>
    /// The menu settles before the first key, so that the presses meet a dialog that has finished
    /// opening.
    /// </summary>
    [Shot(UIID.MenuDialog, "keys")]
    private static void MenuByKeys(TestApp app) => InGame(app).Open(UIID.MenuDialog).Settle().Press(Key.Down).Press(Key.Down).Settle();

    [Shot(UIID.GameOverDialog)]
    private static void LevelWon(TestApp app) => Result(app, new GameOverData
    {
        gameOverType = GameOverType.Level,
        isWin = true,
        level = 12,
        difficulty = "Medium",
        hasNextLevel = true,
        stars = 2,
        coins = 20,
    });

    [Shot(UIID.GameOverDialog, "four-stars")]
    private static void FourStars(TestApp app) =>
        Result(app, new GameOverData { gameOverType = GameOverType.Level, isWin = true, level = 120, stars = 4 });

    [Shot(UIID.GameOverDialog, "best")]
    private static void NewBest(TestApp app) => Result(app, new GameOverData
    {
        gameOverType = GameOverType.Score,
        score = 125_380,
        highScore = 125_380,
        isNewHighScore = true,
        coins = 46,
        difficulty = "Blocks.Bomb",
    });

    [Shot(UIID.GameOverDialog, "lost")]
    private static void Lost(TestApp app) =>
        Result(app, new GameOverData { gameOverType = GameOverType.Score, score = 2380, highScore = 5120 });

    [Shot(UIID.BuyItemDialog)]
    private static void Buy(TestApp app) => Rich(app).Open(UIID.BuyItemDialog, ItemType.Hammer);

    /// <summary>
    /// Rich is left out on purpose here: the purse keeps what the app started with, in contrast to
    /// the picture above.
    /// </summary>
    [Shot(UIID.BuyItemDialog, "short")]
    private static void TooPoor(TestApp app) => app.Open(UIID.BuyItemDialog, ItemType.Hint);

    /// <summary>Three dialogs on one another: the revive, the offer to buy one, and the video's countdown.</summary>
    [Shot(UIID.BuyItemDialog, "stacked")]
    private static void Stacked(TestApp app)
    {
        // Adding the negative of the number held brings it to zero: with 3 in stock it adds -3.
        // With none left, using a revive leads to the offer to buy one, which the next steps wait
        // for.
        ItemManager.Instance.AddItemNum(ItemManager.KeyReviveId, -ItemManager.Instance.HaveItemNum(ItemManager.KeyReviveId));
        ReviveDialog.Show("", onRevive: null, onDecline: null);
        // The buy dialog opens in answer to the tap, so it is waited for before its video button
        // is tapped. The last wait stops inside the countdown, which settling might run past.
        app.Settle().Tap("Revive.Use").WaitFor(UIID.BuyItemDialog).Tap("BuyItem.Video").Wait(1);
    }

    [Shot(UIID.UseItemDialog)]
    private static void Use(TestApp app) => app.Open(UIID.UseItemDialog, ItemType.AddSteps);

    [Shot(UIID.AwardItemDialog)]
    private static void Award(TestApp app)
    {
        ItemManager.Instance.AddItemDataList(Utils.StrToAwardList("1001:50|3001:1|7001:1|2001:2"));
        app.Settle();
    }

    [Shot(UIID.OKDialog)]
    private static void Message(TestApp app) =>
        app.Open(UIID.OKDialog, AninPostionType.RightToCenter, Text("NickName.Title"), Text("NickName.TooLong"));

    [Shot(UIID.UnLockDialog)]
    private static void Unlock(TestApp app)
    {
        var condition = ConfigCondition.datas[0];
        var conditions = ConditionManager.Instance;
        UnLockDialog.Show(conditions.ConditionTitle(condition, Text("Unlock.UnBlock1")), conditions.ConditionDesc(condition), () => { });
        app.Settle();
    }

    [Shot(UIID.NickNameDialog, "paid")]
    private static void RenameAgain(TestApp app)
    {
        // Marks the name as set once already, which makes this a repeated change, and Rich
        // supplies the means to pay for it.
        PlayerInfo.Instance.SetNicknameTimes = 1;
        Rich(app).Open(UIID.NickNameDialog);
    }

    [Shot(UIID.RankDialog)]
    private static void Ranks(TestApp app)
    {
        const int game = RankDataManager.GameIdBlock1010;
        var ranks = RankDataManager.Instance;
        ranks.PlayerRankRewardDataList.Add(new PlayerRankRewardData { GameId = game });
        app.Open(UIID.RankDialog, game);
        // Plays the part of a server's reply. The dialog must be open already for Get to find it,
        // and the list must be full before the callback tells the dialog that its data has come.
        // Scores fall with the rank by whole division: 48,200 for the first, 24,100 for the
        // second, 16,066 for the third and 5,355 for the ninth.
        ranks.RankList.AddRange(Rivals.Select((name, index) =>
            new RankItem { rank = index + 1, userid = name, username = name, score = 48_200 / (index + 1), mode = game }));
        app.Get<RankDialog>().GetDataCallBack(true);
        app.Settle();
    }

    [Shot("Tips")]
    private static void Tips(TestApp app)
    {
        var tips = TipsManager.Instance;
        tips.ShowToast(Text("noAd"));
        tips.ShowScore(new Vector2(-200, -300), "+120");
        tips.ShowTip(TipType.Item, new Vector2(0, -500), new[] { "", Text("Item.Hammer"), "4001" });
        tips.AddCoin(5, new Vector2(0, 200));
        // These tips pass by themselves, so a quarter of a second catches them all in flight where
        // settling could outlast them.
        app.Wait(0.25f);
    }

    [Shot(nameof(DailyRewardPopup))]
    private static void DailyReward(TestApp app) => Show(app, new DailyRewardPopup());

    [Shot(nameof(DialogPopup))]
    private static void VideoCoins(TestApp app) => Show(app, new DialogPopup());

    [Shot(nameof(RatePopup))]
    private static void Rate(TestApp app) => Show(app, new RatePopup());

    [Shot(nameof(ContinueDialog))]
    private static void Continue(TestApp app) => Show(app, new ContinueDialog());

    private static string Text(string key) => Localization.GetString(key);

    private static TestApp Rich(TestApp app)
    {
        (PlayerInfo.Instance.Coin, PlayerInfo.Instance.Gem) = (1240, 12);
        return app;
    }

    /// <summary>
    /// Only sets the id of the current game, the first in the config. No game screen is opened, so
    /// the dialog appears over whatever is showing.
    /// </summary>
    private static TestApp InGame(TestApp app)
    {
        GameDataManager.Instance.CurrentGameId = ConfigGame.datas[0].Id;
        return app;
    }

    /// <summary>
    /// Waits a set time for the result's animation instead of settling, so all result pictures are
    /// taken at the same instant.
    /// </summary>
    private static void Result(TestApp app, GameOverData data) => InGame(app).Open(UIID.GameOverDialog, data).Wait(1.2f);

    /// <summary>
    /// For panels that are pictured by class name and not by a UIID: the catalog builds the
    /// instance and it is opened directly, with no arguments.
    /// </summary>
    private static void Show(TestApp app, BaseUI panel)
    {
        PanelCatalog.Build(panel).Open([]);
        app.Settle();
    }
}
