/*
 * Looks up the exchange row for the wanted item and lets the player pay for it in coins or with a
 * video. Open stores the two follow-up actions and the row, then ShowOffer sets the texts and
 * buttons to suit. Both ways of paying meet in RewardVideoCallback, which adds the items, closes
 * the dialog and runs _onGeted. A dismissal goes through btnNoOnclick with _onClose instead.
 */
namespace Kelvo.Shell;

/// <summary>
/// Sells a pack of one item for coins or a video. Arguments: the <see cref="ItemType"/>, what follows a purchase and what
/// follows a dismissal.
/// </summary>
public sealed class BuyItemDialog : SlidingDialog
{
    private readonly Image _icon = new();
    private DialogCard _card = null!;
    private Label _description = null!;
    private Label _shortfall = null!;
    private Label _cost = null!;
    private Button _coinButton = null!;
    private Button _videoButton = null!;
    /// <summary>
    /// Null when the table has no row for the type; ShowOffer then shows a padlock and hides both
    /// ways of paying.
    /// </summary>
    private ConfigItemExchage? _config;
    private Action? _onGeted;
    private Action? _onClose;

    public static void Show(ItemType type, Action? onGot = null, Action? onClose = null) =>
        UIManager.Instance.OpenUI(UIID.BuyItemDialog, type, onGot, onClose);

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_onGeted, _onClose) = (args.At<Action>(1), args.At<Action>(2));
        if (args is [ItemType type, ..])
        {
            // The first matching row wins, so a second row for the same type would not be offered.
            _config = ConfigItemExchage.datas.FirstOrDefault(row => row.ItemType == type);
            if (_config is null)
            {
                EngineLog.Error($"ConfigItemExchage has no offer of {type}");
            }
        }

        ShowOffer();
    }

    public void btnVideoOnclick() => RewardVideo.Show(RewardVideoCallback, "noAd");

    /// <summary>
    /// Spends coins, whatever the name says. The price is checked again at the press, and IsLeaving
    /// stops a second press from charging twice while the dialog closes.
    /// </summary>
    public void btnGemOnclick()
    {
        if (!IsLeaving && _config is { } offer && CanPay(offer))
        {
            PlayerInfo.Instance.Coin -= offer.CostCoin;
            RewardVideoCallback(true);
        }
    }

    public void btnNoOnclick() => Answer(_onClose);

    protected override Node Layout() =>
        _card = DialogFrame(null, onDismiss: btnNoOnclick,
                _description = Body().Colored(Palette.Muted),
                _shortfall = Caption(),
                _coinButton = PrimaryButton("BuyItem.Buy", btnGemOnclick)
                    .With(PriceTag(new Image(Art("item_coin")), _cost = Figure(TextStyles.Button))),
                _videoButton = VideoButton("BuyItem.Video", btnVideoOnclick))
            .Medallion(_icon);

    /// <summary>
    /// Coins are not sold for coins, so a coin pack can be had by video alone. A price of 100 is
    /// met by exactly 100 coins.
    /// </summary>
    private static bool CanPay(ConfigItemExchage offer) =>
        offer.ItemType != ItemType.Coin && PlayerInfo.Instance.Coin >= offer.CostCoin;

    private void ShowOffer()
    {
        _videoButton.Active = _config is not null;
        if (_config is not { } offer)
        {
            _card.Heading.Localize("Item.NoOfferTitle");
            _description.Localize("Item.NoOffer");
            (_icon.Sprite, _coinButton.Active, _shortfall.Active) = (Art("padlock"), false, false);
            return;
        }

        var name = ItemManager.Instance.ItemName(offer.Id);
        _card.Heading.Localize("buyItemTitle", name);
        _description.Localize("buyItemDesc", offer.Num, name);
        _icon.Sprite = ItemManager.Instance.ItemIcon(offer.ItemType);
        _cost.Text = $"x{offer.CostCoin}";
        _coinButton.Active = CanPay(offer);
        // At a price of 200 with 150 coins held, the coin button gives way to a line that names
        // both numbers. A coin pack shows neither.
        _shortfall.Active = !_coinButton.Active && offer.ItemType != ItemType.Coin;
        _shortfall.Localize("BuyItem.Short", offer.CostCoin, PlayerInfo.Instance.Coin);
    }

    private void RewardVideoCallback(bool success)
    {
        if (!success)
        {
            EngineLog.Info($"isSuccess：{success}");
        }
        else if (_config is { } offer)
        {
            // The items are added before _onGeted runs, so an opener that uses them at once finds
            // them in hand.
            ItemManager.Instance.AddItemData(new ItemCellData(offer.Id, offer.Num));
            LogEventManager.Instance.LogEvent(offer.ItemType.ToString(), new() { ["uid"] = PlayerInfo.Instance.SdkUid });

            // A video that ends after the dismissal still pays, but the opener has had its answer.
            if (!IsLeaving)
            {
                Close();
                _onGeted?.Invoke();
            }
        }
    }
}
