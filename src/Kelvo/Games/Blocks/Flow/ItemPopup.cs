/*
 * Offers the hammer for 50 coins against a balance that stays live while the dialog is open. A
 * purchase closes the dialog, takes the price and enables the item on the manager that BlockModes
 * picks for the current mode. A player who is short gets the coin popup instead, and this dialog
 * is not closed.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Blocks;

/// <summary>Sells one blow of the hammer to the block game being played.</summary>
public sealed class ItemPopup : BaseUI
{
    public const int Price = 50;

    private Label _totalCoin = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        this.Listen<int>(eEventType.CoinChanged, UpdateCoins);
        UpdateCoins(PlayerInfo.Instance.Coin);
    }

    protected override Node Layout() =>
        DialogFrame("Blocks.Offer.Title", onDismiss: Close,
            Well(Picture("item_hammer", 220), Body("Blocks.Offer.Desc")),
            Cluster(Caption("Blocks.Offer.Balance"), Picture("item_coin", 48), _totalCoin = Figure(TextStyles.Heavy(42))),
            PrimaryButton("Blocks.Offer.Buy", OnYesButton)
                .With(PriceTag(Picture("item_coin", 56), Figure(TextStyles.Button, $"{Price}"))));

    private void UpdateCoins(int coins) => _totalCoin.Text = Grouped(coins);

    private void OnYesButton()
    {
        // A balance of exactly 50 is enough and leaves 0; 49 leads to the coin popup.
        if (PlayerInfo.Instance.Coin < Price)
        {
            CoinPopup.Show();
            return;
        }

        Close();
        PlayerInfo.Instance.Coin -= Price;
        BlockModes.Manager.EnableItem = true;
        BlockModes.Manager.EnableItemTimes++;
    }
}
