/*
 * Checks how items are bought, used, awarded and counted. Each test sets the coins or items held,
 * opens a dialog or calls ItemUse.Try, and compares the stock, the coins and the visible texts
 * afterwards. The stock is shared by dialogs, lists and labels, so several tests change it in one
 * place and expect another to follow.
 */
using Kelvo.Shell;
using static Kelvo.Tests.Shell.ShellSteps;

namespace Kelvo.Tests.Shell;

public class ItemDialogTests
{
    /// <summary>
    /// A hint costs 40: 39 coins offer no purchase and 40 just do. Coins are not for sale, however
    /// many are held.
    /// </summary>
    [Theory]
    [InlineData(ItemType.Hint, 39, false)]
    [InlineData(ItemType.Hint, 40, true)]
    [InlineData(ItemType.Coin, 999, false)]
    public void Coins_buy_only_what_they_can_pay_for_and_never_coins(ItemType type, int coins, bool canBuy)
    {
        using var app = TestApp.AtHome();
        PlayerInfo.Instance.Coin = coins;

        Assert.Equal(canBuy, app.Open(UIID.BuyItemDialog, type).Control("Buy") is not null);
    }

    [Fact]
    public void An_item_bought_from_the_use_dialog_is_paid_for_once_and_used_at_once()
    {
        using var app = TestApp.AtHome();
        Hold(ItemManager.KeyAddStep5Id, 0);
        PlayerInfo.Instance.Coin = 100;
        var answers = "";
        UseItemDialog.Show(ItemType.AddSteps, () => answers += "used", () => answers += "closed");

        app.Settle().Tap("Use").DoubleTap("Buy").Tap("OK");

        // The purchase takes 30 of the 100 coins once despite the double click. The item is used
        // at once, so none is left, and closed must not be added to the answers.
        Assert.Equal(("used", 0, 70, UIID.HomeUI), (answers, Held(ItemType.AddSteps), PlayerInfo.Instance.Coin, app.Front));
    }

    [Theory]
    [InlineData(UIID.BuyItemDialog)]
    [InlineData(UIID.UseItemDialog)]
    public void An_item_without_a_row_shows_no_offer_and_can_be_dismissed(UIID dialog)
    {
        using var app = TestApp.AtHome();
        PlayerInfo.Instance.Coin = 500;
        var dismissed = 0;
        // Hammer is shown and closed first, so that a name left over from it would be found when
        // the dialog opens for no item.
        app.Open(dialog, ItemType.Hammer).Tap("Close");

        app.Open(dialog, ItemType.None, null, () => { dismissed++; });

        Assert.DoesNotContain(app.Texts, text => text.Contains("Hammer", StringComparison.Ordinal));
        Assert.Equal(["Close"], app.Live<Button>().Where(button => button.ReceivesInput).Select(button => button.Name));
        app.DoubleTap("Close");
        Assert.Equal(1, dismissed);
    }

    [Fact]
    public void An_item_button_spends_only_on_success_and_sells_when_there_is_none()
    {
        using var app = TestApp.AtHome();
        Hold(ItemManager.KeyHintId, 1);
        var hints = 0;

        // A use that reports failure must not cost the hint; the next call can only succeed
        // because it is still there.
        Assert.False(ItemUse.Try(ItemType.Hint, () => false));
        Assert.True(ItemUse.Try(ItemType.Hint, () => ++hints > 0));
        // With no hint left, the call returns false and offers one instead. The action runs only
        // after the video has paid for it, which lifts the count from 1 to 2 and spends the new
        // hint at once.
        Assert.False(ItemUse.Try(ItemType.Hint, () => ++hints > 0, afterBuying: true));
        Assert.Equal(1, hints);
        app.Settle().Watch("Get it free");

        Assert.Equal((2, 0), (hints, Held(ItemType.Hint)));
    }

    [Fact]
    public void The_award_dialog_shows_only_this_award()
    {
        using var app = TestApp.AtHome();
        ItemManager.Instance.AddItemDataList(Utils.StrToAwardList("1001:5|2001:1|3001:1|4001:1|5001:1"));
        app.Settle().Tap("OK");

        // Five cells were filled by the award before. This one has two items, so three old cells
        // must be gone, and the order must be that of the string.
        ItemManager.Instance.AddItemDataList(Utils.StrToAwardList("7001:3|6001:2"));

        var shown = app.Live<ItemCell>().Select(cell => $"{cell.NameText.Text} {cell.NumText.Text}");
        Assert.Equal(["Revive x3", "Shuffle x2"], shown);
    }

    [Fact]
    public void The_item_list_follows_the_inventory()
    {
        using var app = TestApp.AtHome();
        app.Open(UIID.ItemDialog);

        // The count changes while the list is open; it must update without being opened again.
        Hold(ItemManager.KeyUndoId, 17);

        Assert.True(app.Shows("x17"));
    }

    [Fact]
    public void An_item_count_label_offers_more_when_there_is_none_and_follows_purchases()
    {
        using var app = TestApp.AtHome();
        Hold(ItemManager.KeyHammerId, 0);
        var label = Scene.Ui.Add(new ItemChangeText(ItemType.Hammer, TextStyles.Body));
        // At zero the label shows a plus sign in place of the number, and the purchase below must
        // turn it into 1.
        Assert.Equal("+", label.Text);

        PlayerInfo.Instance.Coin = 100;
        app.Open(UIID.BuyItemDialog, ItemType.Hammer).Tap("Buy");

        Assert.Equal("1", label.Text);
    }

    [Fact]
    public void An_award_cell_refuses_an_unknown_item()
    {
        using var app = TestApp.AtHome();
        var cell = Scene.Ui.Add(new AwardItemCell());

        cell.UpdateContent(new ItemCellData(77, 1));
        // An id that is not known must create no cell, and the same AwardItemCell has to accept a
        // valid item afterwards.
        Assert.Empty(app.Live<ItemCell>());

        cell.UpdateContent(new ItemCellData(ItemManager.KeyHintId, 4));
        Assert.True(app.Shows("x4"));
    }
}
