/*
 * Sets up block game boards and panels for pictures, and plays two levels for timing. Shot methods
 * start from the app they are given and leave the wanted moment on screen. Those that need a known
 * board go through EnterZinnia with fixed rows, mostly by way of Playing, while the banner and
 * step pictures tap the home tile directly and so skip its marking of the tutorial as done.
 */
using Kelvo.Games.Blocks.Zinnia;

namespace Kelvo.Tools;

/// <summary>The pictures and timed scenario of Zinnia and of the block games' separate panels.</summary>
internal static class ZinniaTools
{
    private const string MidGame = "1/12......4/3114..3.30/3314403312/2224403331/2223013322/3003303330/4440104143/1211112010";

    [Shot(UIID.ZinniaGameUI)]
    private static void Selected(TestApp app) => Playing(app).Tap("ClickMode").Pick(0, 3).Settle();

    [Shot(UIID.ZinniaGameUI, "banner")]
    private static void Banner(TestApp app) => app.Tap(Localization.GetString("zinnia")).Wait(0.6f);

    [Shot(UIID.ZinniaGameUI, "step1")]
    private static void FirstStep(TestApp app) => app.Tap(Localization.GetString("zinnia")).Wait(4.2f);

    [Shot(UIID.ZinniaGameUI, "step3")]
    private static void LastStep(TestApp app) => app.Tap(Localization.GetString("zinnia")).Wait(4.2f).Tap("Step").Tap("Step");

    /// <summary>
    /// The last row of MidGame is y 0, so cell (6, 4) is a 3 in a connected patch of eleven.
    /// </summary>
    [Shot(UIID.ZinniaGameUI, "combo")]
    private static void Combo(TestApp app) => Playing(app).Pick(6, 4).Frames(24);

    [Shot(UIID.ZinniaGameUI, "color")]
    private static void ChangingColor(TestApp app) => Playing(app).Tap("ChangColor").Pick(9, 3).Settle();

    /// <summary>
    /// The two picks take the pair of 4s and then the pair of 3s, which leaves 2, 0 and 1, with no
    /// two alike.
    /// </summary>
    [Shot(UIID.ZinniaGameUI, "level-end")]
    private static void LevelEnd(TestApp app) =>
        app.EnterZinnia("1/20/3344", level: 2, score: 2490).Pick(2, 0).Wait(0.5f).Pick(0, 0).Wait(0.7f);

    /// <summary>
    /// Each row is shifted by one colour, so no cell has an equal neighbour and the pick finds no
    /// group.
    /// </summary>
    [Shot(UIID.ZinniaGameUI, "missed")]
    private static void Missed(TestApp app) => app.EnterZinnia("0123401234/1234012340/2340123401").Pick(0, 0).Wait(0.35f);

    [Shot(UIID.ZinniaGameOverDialog)]
    private static void GameOver(TestApp app)
    {
        ZinniaDataManager.Instance.RaiseHighScore(3620);
        Playing(app).Open(UIID.ZinniaGameOverDialog);
    }

    [Shot(UIID.Block1010GameOverDialog)]
    private static void BlocksOver(TestApp app) =>
        app.EnterBlocks().PlayBlocks(9).Wait(1).Open(UIID.Block1010GameOverDialog, Localization.GetString("GameOver.reason3"));

    [Shot("ReviveUI")]
    private static void PlainRevive(TestApp app)
    {
        UIManager.Instance.uiRoot2.Add(PanelCatalog.Build(new ReviveUI())).Open([]);
        app.Settle();
    }

    [Scenario(UIID.ZinniaGameUI)]
    private static void PlayTwoLevels(TestApp app) => app.EnterZinnia().PickLargest().WaitForFlowers().PickLargest();

    /// <summary>
    /// The item is added before the game is entered, so that ChangingColor has one to use.
    /// </summary>
    private static TestApp Playing(TestApp app)
    {
        ItemManager.Instance.AddItemNum(ItemManager.KeyChangeColorId, 1);
        return app.EnterZinnia(MidGame, level: 3, score: 3620);
    }
}
