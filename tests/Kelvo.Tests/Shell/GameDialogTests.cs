/*
 * Checks the dialogs that games share: menu, result, revive, purchase, unlocking and settings.
 * Tests open a dialog through the app or its own Show method, press its buttons or Escape, and
 * then look at the events raised, the callbacks run, the coins and items held and the panel in
 * front. Many of them press twice or stop the clock, because an answer must count once and must
 * not depend on game time. RecordAnswers, Held and Hold come from ShellSteps, and CountingGame
 * stands in where a game has to hear the answers.
 */
using Kelvo.Desktop;
using Kelvo.Shell;
using Kelvo.Tests.Services;
using SkiaSharp;
using static Kelvo.Tests.Shell.ShellSteps;

namespace Kelvo.Tests.Shell;

public class GameDialogTests
{
    /// <summary>
    /// Built anew on each read, so a test can vary it using a with expression without touching the
    /// data of another.
    /// </summary>
    private static GameOverData LevelWon =>
        new() { gameOverType = GameOverType.Level, isWin = true, level = 7, hasNextLevel = true };

    /// <summary>
    /// Each row pairs a button with the one event it must raise. Close in the menu counts as
    /// Continue, and Home and Retry on the result raise the same events as in the menu.
    /// </summary>
    [Theory]
    [InlineData(UIID.MenuDialog, "Home", eEventType.MenuDialogBack)]
    [InlineData(UIID.MenuDialog, "Retry", eEventType.MenuDialogRetry)]
    [InlineData(UIID.MenuDialog, "Continue", eEventType.MenuDialogContinue)]
    [InlineData(UIID.MenuDialog, "Close", eEventType.MenuDialogContinue)]
    [InlineData(UIID.GameOverDialog, "Home", eEventType.MenuDialogBack)]
    [InlineData(UIID.GameOverDialog, "Retry", eEventType.MenuDialogRetry)]
    [InlineData(UIID.GameOverDialog, "Next level", eEventType.GameOverDialogNext)]
    public void A_double_click_answers_once_even_while_time_stands_still(UIID dialog, string button, eEventType answer)
    {
        using var app = TestApp.AtHome();
        var heard = RecordAnswers();
        // With the scale at zero, game time stands still, so a dialog that waited for it to arrive
        // or to close would hang here.
        Time.Scale = 0;

        app.Open(dialog, LevelWon).DoubleTap(button);

        Assert.Equal([answer], heard);
        Assert.False(app.IsOpen(dialog));
    }

    [Theory]
    [InlineData(UIID.ReviveDialog, ItemType.Revive, "Revive.Use")]
    [InlineData(UIID.UseItemDialog, ItemType.AddSteps, "UseItem.Use")]
    [InlineData(UIID.BuyItemDialog, ItemType.Hint, "BuyItem.Buy")]
    public void A_click_that_lands_on_a_dialog_still_arriving_spends_nothing(UIID dialog, ItemType item, string button)
    {
        using var app = TestApp.AtHome();
        // Enough coins are held that a purchase would go through; an unchanged count is then due
        // to the early click and not to a lack of money.
        PlayerInfo.Instance.Coin = 500;
        var held = Held(item);

        UIManager.Instance.OpenUI(dialog, item);
        // After twelve frames the dialog is still on its way in. The last assertion taps the same
        // button once all is settled, to show that it does work then.
        app.Frames(12).Click(button).Settle();

        Assert.Equal((held, dialog), (Held(item), app.Front));
        Assert.NotEqual(dialog, app.Tap(button).Front);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dialogs_stacked_on_one_another_dim_the_screen_once_and_show_only_the_top_card(bool shareOverResult)
    {
        using var app = TestApp.AtHome();
        Node[] stack;
        if (shareOverResult)
        {
            // The share card stands over the panels, not among them.
            app.Open(UIID.GameOverDialog, LevelWon).Settle();
            new ShareCard("pictures/kelvo.png").Show();
            // Ordered from bottom to top: the last entry is taken as the top card below, and the
            // whole array is hidden and shown again for the two pictures.
            stack = [app.Get<GameOverDialog>(), UIManager.Instance.tipsFullRoot.Children.OfType<ShareCard>().Single()];
        }
        else
        {
            // With no revive in hand, the use button opens the purchase dialog on top of the
            // revive dialog, which gives the second stack.
            Hold(ItemManager.KeyReviveId, 0);
            ReviveDialog.Show("", onRevive: null, onDecline: null);
            app.Settle().Tap("Revive.Use").WaitFor(UIID.BuyItemDialog);
            stack = [app.Get<ReviveDialog>(), app.Get<BuyItemDialog>()];
        }

        app.Settle();
        // A negative inset grows the rectangle, here by 24 on each side, so that the shadow is
        // left out of the comparison too.
        var card = Extent(stack[^1].Children.OfType<DialogCard>().Single().Body).Inset(-24);

        // The same screen is captured with the stack and without it. Nothing may move between the
        // two pictures, or pixels would differ for reasons other than the dimming; hence the
        // Settle before.
        using var stacked = SKBitmap.Decode(app.Runtime.Renderer.CapturePng(540, 960));
        Array.ForEach(stack, node => node.Active = false);
        using var behind = SKBitmap.Decode(app.Runtime.Renderer.CapturePng(540, 960));
        Array.ForEach(stack, node => node.Active = true);

        // Everywhere off the top card and its shadow (the picture runs downwards), the screen behind is dimmed once.
        var wrong = 0;
        for (var y = 0; y < 960; y += 4)
        {
            for (var x = 0; x < 540; x += 4)
            {
                // A pixel covers two scene units, and the scene's y runs upwards: pixel (100, 200)
                // is the scene point (200, Scene.Height - 400).
                if (card.Contains(new Vector2(2 * x, Scene.Height - 2 * y)))
                {
                    continue;
                }

                wrong += DimmedOnce(stacked.GetPixel(x, y), behind.GetPixel(x, y)) ? 0 : 1;
            }
        }

        Assert.Equal(0, wrong);

        // The card with what stands astride its edges, and its shadow.
        static Rect Extent(Node node) => node.Children.Aggregate(node.ScreenRect, (extent, child) => extent.Union(Extent(child)));

        static bool DimmedOnce(SKColor seen, SKColor behind) =>
            Near(seen.Red, behind.Red, Palette.Ink.R) && Near(seen.Green, behind.Green, Palette.Ink.G)
            && Near(seen.Blue, behind.Blue, Palette.Ink.B);

        // Blends the colour behind towards the ink by the alpha of the dimming and allows 3 steps
        // for rounding. With an ink of 0 and an alpha of 0.5, for example, 200 must be seen as
        // 100; dimmed twice it would be 50 and fail.
        static bool Near(byte seen, byte behind, float ink) =>
            Math.Abs(seen - (behind + (255 * ink - behind) * Palette.Dim.A)) <= 3;
    }

    [Fact]
    public void A_switch_flipped_in_the_settings_is_flipped_in_the_menu_beneath()
    {
        using var app = TestApp.AtHome().Open(UIID.MenuDialog);

        // Escape closes only the settings, so the ToggleMusic looked up afterwards is the one in
        // the menu, which was not itself tapped.
        app.Tap("Common.Settings").Tap("ToggleMusic").Press(Key.Escape).Settle();

        Assert.False(PlayerInfo.Instance.MusicOn);
        Assert.False(((Toggle)app.Control("ToggleMusic")!).IsOn);
    }

    [Fact]
    public void Escape_continues_from_the_menu_leaves_a_result_and_declines_a_revive()
    {
        using var app = TestApp.AtHome();
        var heard = RecordAnswers();
        var declined = 0;

        app.Open(UIID.MenuDialog).Press(Key.Escape).Settle();
        app.Open(UIID.GameOverDialog).Press(Key.Escape).Settle();
        ReviveDialog.Show("", onRevive: null, onDecline: () => declined++);
        // The revive dialog gets three Escapes in all, two on its first showing and one on its
        // second, which is opened without callbacks. Exactly two declines are expected from them,
        // and none may raise a menu event.
        app.Settle().Press(Key.Escape).Press(Key.Escape);
        app.Open(UIID.ReviveDialog).Press(Key.Escape);

        Assert.Equal([eEventType.MenuDialogContinue, eEventType.MenuDialogBack], heard);
        Assert.Equal(2, declined);
    }

    [Theory]
    [InlineData(UIID.BuyItemDialog, true)]
    [InlineData(UIID.UseItemDialog, true)]
    [InlineData(UIID.UnLockDialog, false)]
    [InlineData(UIID.OKDialog, false)]
    [InlineData(UIID.AwardItemDialog, false)]
    [InlineData(UIID.SettingDialog, false)]
    [InlineData(UIID.CoinPopup, false)]
    [InlineData(UIID.BuyGemDialog, false)]
    [InlineData(UIID.ItemDialog, false)]
    public void Escape_dismisses_every_shared_dialog_once(UIID dialog, bool takesItem)
    {
        using var app = TestApp.AtHome();
        var (dismissed, answered) = (0, 0);
        Action answer = () => answered++;
        Action dismiss = () => dismissed++;
        // The item dialogs take an item, an answer and a dismissal; the others take a title, a
        // message and an answer only. That is why dismissed is expected to be 1 for the former and
        // 0 for the latter.
        object?[] args = takesItem
            ? [ItemType.Hint, answer, dismiss]
            : [AninPostionType.RightToCenter, "Title", "Message", answer];
        Time.Scale = 0;

        // The second Escape finds the dialog already dismissed and must neither run the callback
        // again nor leave home.
        app.Open(dialog, args).Press(Key.Escape).Press(Key.Escape).Settle();

        Assert.Equal((UIID.HomeUI, takesItem ? 1 : 0, 0), (app.Front, dismissed, answered));
    }

    [Fact]
    public void A_game_screen_hears_each_answer_once_and_none_after_it_has_gone_home()
    {
        using var app = TestApp.AtHome();
        var game = PanelCatalog.Build(new CountingGame());
        // Opening the screen twice must not make it listen twice, or the one Retry below would
        // count as two.
        game.Open([]);
        game.Open([]);

        game.OpenMenu();
        // The first Retry is heard by the game. Home on the result then ends it, so the Retry from
        // the last menu must go unheard and the count stays at 1.
        app.Settle().Tap("Retry").Open(UIID.GameOverDialog).Tap("Home").Open(UIID.MenuDialog).Tap("Retry");

        Assert.Equal(1, game.Retries);
        Assert.Equal(UIID.HomeUI, app.Front);
    }

    /// <summary>
    /// The rows fit a bonus of the coins plus 200, held at 500: 20 gives 220, and 301 would give
    /// 501 but stops at 500.
    /// </summary>
    [Theory]
    [InlineData(20, 220)]
    [InlineData(250, 450)]
    [InlineData(301, 500)]
    public void The_video_adds_only_its_bonus_and_only_once(int coins, int bonus)
    {
        using var app = TestApp.AtHome();
        var sum = $"{coins} + {bonus} bonus = {coins + bonus} coins";
        app.Open(UIID.GameOverDialog, LevelWon with { coins = coins });
        Assert.True(app.Shows($"+{coins}") && app.Shows($"+{bonus}") && app.Shows(sum));
        // A video broken off pays nothing and must leave the offer in place, as the next step
        // watches it again.
        app.Watch("Bonus", toTheEnd: false);
        Assert.Equal(0, PlayerInfo.Instance.Coin);

        app.Watch("Bonus");

        // Only the bonus reaches the purse, although the dialog shows the sum: for 20 coins the
        // balance is 220, not 240.
        Assert.Equal(bonus, PlayerInfo.Instance.Coin);
        Assert.True(app.Shows($"+{coins + bonus}"));
        Assert.Null(app.Control("Bonus"));
        Assert.False(app.Shows(sum));
    }

    [Fact]
    public void Nothing_of_one_result_is_left_in_the_next()
    {
        using var app = TestApp.AtHome();
        app.Open(UIID.GameOverDialog, LevelWon with { difficulty = "Item.Hammer", stars = 9, coins = 5 });
        Assert.Equal(4, app.Get<FlyingStars>().Earned);
        Assert.True(app.Shows("Hammer") && app.Shows("Level 7") && app.Shows("Well done!"));

        // This result still carries hasNextLevel, but as a lost game it must not offer the next
        // level. It has no coins, hence no bonus, and its stars must not fly either.
        app.Tap("Retry").Open(UIID.GameOverDialog, LevelWon with { isWin = false, stars = 2 });

        Assert.True(app.Shows("Game over"));
        Assert.Empty(app.Texts.Intersect(["Hammer", "Well done!", "Next level", "Bonus"]));
        Assert.Empty(app.Live<FlyingStars>());
        Assert.Equal(2, PlayerInfo.Instance.PlayTimes);
    }

    /// <summary>
    /// A best of 1000 is not enough but 1001 is. Levels count when won and divisible by five, so 0
    /// and 10 ask and 7 does not.
    /// </summary>
    [Theory]
    [InlineData(1000, false, 0, false)]
    [InlineData(1001, false, 0, true)]
    [InlineData(0, true, 0, true)]
    [InlineData(0, true, 7, false)]
    [InlineData(0, true, 10, true)]
    public void A_rating_is_asked_for_after_a_high_best_or_every_fifth_level(int newBest, bool isWin, int level, bool isAsked)
    {
        var links = new LinkSettings { Rate = "https://example.org/" };
        using var app = TestApp.AtHome(new TestOptions { Settings = settings => settings with { Links = links } });
        PlayerInfo.Instance.PlayTimes = 4;

        GameOverDialog.Show(new GameOverData { score = newBest, isNewHighScore = newBest > 0, isWin = isWin, level = level });

        Assert.Equal(isAsked, app.Wait(1).IsOpen(UIID.RateDialog));
    }

    [Fact]
    public void Without_a_revive_the_player_buys_one_and_then_revives_once()
    {
        using var app = TestApp.AtHome();
        Hold(ItemManager.KeyReviveId, 0);
        // The purse holds exactly the price of one revive, so a balance of 0 at the end shows that
        // it was paid for once.
        PlayerInfo.Instance.Coin = ConfigItemExchage.GetByKey(ItemManager.KeyReviveId)!.CostCoin;
        Time.Scale = 0;
        var answers = "";
        ReviveDialog.Show("", () => answers += "revived", () => answers += "declined");

        app.Settle().Tap("Revive.Use").DoubleTap("Buy").Tap("OK");
        Assert.True(app.Shows("1/1"));
        // Answers are strung together, so a second click that got through would read as
        // revivedrevived.
        app.DoubleTap("Revive.Use");

        Assert.Equal(("revived", 0, 0), (answers, Held(ItemType.Revive), PlayerInfo.Instance.Coin));
    }

    [Fact]
    public void Unlocking_needs_the_whole_video_and_can_be_dismissed()
    {
        using var app = TestApp.AtHome();
        var unlocked = 0;

        UnLockDialog.Show("Pack", "Locked", () => unlocked++);
        // Breaking off the video must not unlock the pack; the dialog stays open and has to be
        // closed by hand.
        app.Settle().Watch("Unlock.Video", toTheEnd: false).Tap("Close");
        Assert.Equal(0, unlocked);

        UnLockDialog.Show("Pack", "Locked", () => unlocked++);
        app.Settle().Watch("Unlock.Video");
        Assert.Equal((1, UIID.HomeUI), (unlocked, app.Front));
    }

    [Fact]
    public void Without_a_video_the_dialog_stays_and_says_so()
    {
        using var app = TestApp.AtHome();
        // The fake has to be in place before the tap, since it answers whether a video is ready.
        FakeActivity.Install().Results["IsVideoAdReady"] = false;

        app.Open(UIID.BuyItemDialog, ItemType.Hint).Tap("Watch a video");

        Assert.True(app.Shows(Localization.GetString("noAd")));
        Assert.Equal(UIID.BuyItemDialog, app.Front);
    }

    /// <summary>
    /// The least a game screen needs, with a counter in the hook for Retry, so that a test can see
    /// how often the answer arrived.
    /// </summary>
    private sealed class CountingGame : GameScreen
    {
        public int Retries { get; private set; }

        protected override Node Layout() => Widgets.Screen();

        protected override void OnMenuRetry() => Retries++;
    }
}
