/*
 * Keeps the buying and selecting rules in one place, while subclasses say through the abstract
 * members where ownership and the current choice are stored. Exactly one of the two buttons is
 * active at a time, picked by UpdateSectectButton from currentButtonState. The click handlers do
 * not redraw the row themselves: subclasses have to call UpdateSectectButton when enabled and
 * whenever the current look changes.
 */
using System.Globalization;

namespace Kelvo.Shell;

/// <summary>A row that sells or selects a theme or a block skin: perhaps its picture, its name and one button.</summary>
public abstract class LookItem : Stack
{
    private static readonly Color SelectedTint = Color.Hex(0x27279E);
    private static readonly Color SelectTint = Color.Hex(0x30AD26);

    private readonly ThemeData.UnlockType _unlockType;
    private readonly int _buyPrice;
    private readonly TextButton _buyButton;
    private readonly TextButton _selectButton;

    protected LookItem(string nameKey, Sprite? picture, int price, ThemeData.UnlockType unlockType) : base(Axis.Horizontal, 24)
    {
        _buyPrice = price;
        _unlockType = unlockType;
        _buyButton = RowButton("Buy", OnBuyButtonClick, Palette.Orange).With(Picture("item_coin", 50));
        // The button was made without a text key, so the price goes straight into its label,
        // formatted the same in every culture.
        _buyButton.Label.Text = price.ToString(CultureInfo.InvariantCulture);
        _buyButton.Label.BringToFront();
        _selectButton = RowButton("Select", OnSelectButtonClick, SelectTint);
        var padding = new Insets(picture is null ? 40 : 16, 16, 24, 16);
        this.Named(nameKey).Filled(Palette.Paper, Metrics.CardRadius).Padded(padding).Flexible().With(
            picture is null ? null : new Image(picture).Sized(204, 136),
            Body(nameKey).Left().Flexible(),
            _buyButton,
            _selectButton);
    }

    /// <summary>
    /// Here select means that the look is in use already, and unselect that it could be selected.
    /// </summary>
    public enum ButtonState
    {
        buy,
        select,
        unselect,
    }

    /// <summary>
    /// A free look never asks to be bought, even if it was not recorded as unlocked: it goes
    /// straight to select or unselect.
    /// </summary>
    public ButtonState currentButtonState =>
        !IsUnlocked && _unlockType != ThemeData.UnlockType.free ? ButtonState.buy
        : IsCurrent ? ButtonState.select
        : ButtonState.unselect;

    protected abstract bool IsUnlocked { get; }

    protected abstract bool IsCurrent { get; }

    protected abstract void Unlock();

    protected abstract void MakeCurrent();

    protected abstract void OnTooFewCoins();

    protected void UpdateSectectButton()
    {
        var state = currentButtonState;
        _buyButton.Active = state == ButtonState.buy;
        _selectButton.Active = state != ButtonState.buy;
        _selectButton.Label.Localize(state == ButtonState.select ? "selected" : "select");
        _selectButton.Color = state == ButtonState.select ? SelectedTint : SelectTint;
    }

    private static TextButton RowButton(string name, Action onClick, Color color)
    {
        var button = ColorButton(null, onClick, color).Named(name).Padded(new Insets(16, 0)).Spaced(12).Sized(220, 100);
        button.Label.FontSize = TextStyles.Body.Size;
        button.Radius = 32;
        return button;
    }

    private void OnBuyButtonClick()
    {
        if (currentButtonState == ButtonState.buy)
        {
            // A balance equal to the price is enough: with 500 coins and a price of 500 the
            // purchase leaves 0, while 499 ends in OnTooFewCoins with nothing spent.
            if (PlayerInfo.Instance.Coin < _buyPrice)
            {
                OnTooFewCoins();
                return;
            }

            PlayerInfo.Instance.Coin -= _buyPrice;
            Unlock();
        }

        // A look just bought is put to use at once, without a second press.
        OnSelectButtonClick();
    }

    private void OnSelectButtonClick()
    {
        if (!IsCurrent)
        {
            MakeCurrent();
        }
    }
}
