/*
 * Shows tips through TipsManager, lets the app's clock run, and checks which tips are live,
 * returned for reuse or destroyed. The waits are chosen to fall just before or after a tip's end,
 * so a change to a tip's duration can break them. NormalTip is the exception: it is added to the
 * tips root by hand and timed by its own duration.
 */
using Kelvo.Shell;

namespace Kelvo.Tests.Shell;

public class TipTests
{
    private static TipsManager Tips => TipsManager.Instance;

    [Fact]
    public void Every_kind_of_tip_goes_away_and_is_reused_even_while_time_stands_still()
    {
        using var app = TestApp.AtHome();
        Time.Scale = 0;
        (TipType Type, object? Args)[] kinds =
        [
            (TipType.UIText, "Hello"), (TipType.UIText, ""), (TipType.ScoreTip, 120), (TipType.ItemFly, ItemType.Gem),
            (TipType.ItemFly, null), (TipType.Item, new[] { "", "A hammer", "4001" }),
        ];

        foreach (var (type, args) in kinds)
        {
            var tip = Tips.ShowTip(type, Vector2.Zero, args);
            app.Wait(1.1f);
            Assert.Empty(app.Live<BaseTip>());
            Assert.Same(tip, Tips.ShowTip(type, Vector2.Zero, args));
            // Returned at once, or it would still be live when the next kind is checked.
            tip!.Return();
        }

        Assert.Null(Tips.ShowTip(TipType.None, Vector2.Zero, "No row"));
    }

    [Fact]
    public void A_tip_with_an_id_is_replaced_and_restarted_while_others_pile_up()
    {
        using var app = TestApp.AtHome();
        Tips.ShowTip(TipType.ScoreTip, Vector2.Zero, 10, uid: 3);
        app.Wait(0.8f);

        // The same id replaces the text and starts the time again. By the check 1.3 seconds have
        // passed since the first call, longer than a score tip lives, so "25" is there only
        // because of the restart.
        Tips.ShowTip(TipType.ScoreTip, Vector2.Zero, 25, uid: 3);
        UIManager.Instance.OpenTip("One");
        UIManager.Instance.OpenTip("Two");
        app.Wait(0.5f);
        Assert.Equal(["25", "One", "Two"], app.Live<RisingTextTip>().Select(tip => tip.Title.Text));

        Tips.Despawn(TipType.ScoreTip, 3);
        // Tips shown without an id do not answer to 0, so both toasts stay.
        Tips.Despawn(TipType.UIText, 0);
        Assert.Equal(2, Tips.TipsList.Count);
    }

    [Fact]
    public void A_dialog_clears_the_rising_scores_but_not_the_toasts()
    {
        using var app = TestApp.AtHome();
        Tips.ShowScore(Vector2.Zero, 100);
        Tips.ShowToast("Hello");
        Assert.True(app.Frame().Shows("+100"));

        app.Open(UIID.MenuDialog);

        Assert.IsType<UITextTip>(Assert.Single(Tips.TipsList));
    }

    [Fact]
    public void Earned_coins_are_credited_and_one_flies_to_the_counter()
    {
        using var app = TestApp.AtHome();

        // Nothing earned shows no coin, which is why a single tip is found after both calls.
        Tips.AddCoin(0, Vector2.Zero);
        Tips.AddCoin(25, new Vector2(-300, -400));
        var coin = Assert.Single(Tips.TipsList);
        app.Wait(0.47f);

        Assert.Equal(25, PlayerInfo.Instance.Coin);
        Assert.True(app.Get<TopBarCoinCell>().Contains(coin.ScreenPosition));
    }

    [Fact]
    public void After_a_burst_the_pool_shrinks_to_its_reserve()
    {
        using var app = TestApp.AtHome();
        // ToList shows the 28 tips before the clock moves, so none can be reused for another. In
        // the end 8 are destroyed and 20 kept.
        var burst = Enumerable.Range(0, 28).Select(score => Tips.ShowTip(TipType.ScoreTip, Vector2.Zero, score)!).ToList();

        app.Wait(6.5f);
        Assert.Equal(5, burst.Count(tip => tip.IsDestroyed));
        app.Wait(11);
        Assert.Equal(8, burst.Count(tip => tip.IsDestroyed));
    }

    [Fact]
    public void An_animated_tip_lasts_as_long_as_its_animation()
    {
        using var app = TestApp.AtHome();
        var tip = UIManager.Instance.tipsRoot.Add(new NormalTip());

        tip.Show(new Vector2(100, 50), "Combo");

        // The duration is read after Show. This looks 0.1 seconds before the end, and the next
        // wait goes 0.1 seconds past it.
        Assert.True(app.Wait(tip.duration - 0.1f).Shows("Combo") && tip.isShow);
        app.Wait(0.2f);
        Assert.False(tip.isShow);
    }
}
