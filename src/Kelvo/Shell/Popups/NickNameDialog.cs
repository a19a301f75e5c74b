/*
 * Checks the typed name, takes the price if one is due, then stores and announces the name. The
 * save button, the text field's Submitted event and a finished coin purchase all lead to
 * OnSubmitButton. Whether it is free depends only on SetNicknameTimes being 0, which a successful
 * submit ends.
 */
namespace Kelvo.Shell;

/// <summary>Renames the player. The first time is free and cannot be dismissed; after that it costs coins.</summary>
public sealed class NickNameDialog : BaseUI
{
    public const int Price = 100;
    public const int LongestName = 12;

    private DialogCard _card = null!;
    private TextField _inputField = null!;
    private Node _freeNote = null!;
    private Node _priceTag = null!;
    private bool _isBuyingCoin;

    private static PlayerInfo Player => PlayerInfo.Instance;

    private static bool IsFree => Player.SetNicknameTimes == 0;

    public static void Show() => UIManager.Instance.OpenUI(UIID.NickNameDialog);

    public static void PushCoinPopup(CoinPopup.ShowType type) => CoinPopup.Show(type);

    public override void Open(object?[] args)
    {
        base.Open(args);
        _freeNote.Active = IsFree;
        // While the rename is free, both the price and the close button are hidden.
        _priceTag.Active = _card.CloseButton!.Active = !IsFree;
        _inputField.Text = Player.PlayerName;
        _inputField.Focus();
    }

    public void OnSubmitButton()
    {
        // The order matters: coins are taken only after the name has passed, and TryPay is not
        // called while the rename is free.
        if (!IsLeaving && TryGetValidName(out var name) && (IsFree || TryPay()))
        {
            Player.SetNicknameTimes++;
            Player.PlayerName = name;
            _isBuyingCoin = false;
            Player.SavePlayerName();
            Player.NotifyNickNameChanged();
            Close();
        }
    }

    protected override Node Layout()
    {
        // Allows 24 characters, twice the limit, so that a name that is too long reaches
        // TryGetValidName and gets a tip.
        _inputField = TextBox("NickName.Title", maxLength: 2 * LongestName);
        _inputField.Submitted += OnSubmitButton;
        return _card = DialogFrame("NickName.Title", onDismiss: Close,
            Caption("NickName.Desc"),
            _inputField,
            _freeNote = Caption("NickName.Free").Colored(Palette.Green.Lip()),
            PrimaryButton("NickName.Save", OnSubmitButton)
                .With(_priceTag = PriceTag(new Image(Art("item_coin")), Figure(TextStyles.Button, $"{Price}"))));
    }

    private static void ShowNameTip(string key) =>
        OKDialog.Show(Localization.GetString("NickName.Title"), Localization.GetString(key), from: AninPostionType.LeftToCenter);

    private bool TryGetValidName(out string name)
    {
        name = PlayerInfo.SanitizePlayerName(_inputField.Text);
        // Measured after sanitizing: 12 characters pass, 13 are too long, and a name with nothing
        // left gets the other tip.
        if (name.Length is > 0 and <= LongestName)
        {
            return true;
        }

        ShowNameTip(name.Length == 0 ? "NickName.Tip" : "NickName.TooLong");
        return false;
    }

    private bool TryPay()
    {
        if (Player.Coin >= Price)
        {
            Player.Coin -= Price;
            return true;
        }

        // The first shortfall offers coins and submits again once they arrive. If that still falls
        // short, say 90 coins of 100, the flag makes it a tip instead of a second offer.
        if (_isBuyingCoin)
        {
            ShowNameTip("NickName.NotEnoughCoin");
        }
        else
        {
            _isBuyingCoin = true;
            BuyItemDialog.Show(ItemType.Coin, onGot: OnSubmitButton);
        }

        return false;
    }
}
