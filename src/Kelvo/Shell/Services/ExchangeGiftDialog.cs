/*
 * Sends the typed code to KelvoSdkController and waits for the ExchangeGiftSuccess event, which
 * alone closes the dialog from here without the player's exit. Meanwhile OnFrame keeps the redeem
 * button in step with the controller's IsExchangingGift.
 */
namespace Kelvo.Shell;

/// <summary>Takes a gift code. It stays open through every failure, and closes when a code has been redeemed.</summary>
public sealed class ExchangeGiftDialog : SlidingDialog
{
    private const int LongestCode = 64;

    private TextField _inputField = null!;
    private Button _exchange = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        this.Listen(eEventType.ExchangeGiftSuccess, OnExchangeGiftSuccess);
        _inputField.Text = "";
        _inputField.Focus();
    }

    /// <summary>
    /// Runs from the button and from the field's Submitted event; trimming drops spaces around a
    /// pasted code.
    /// </summary>
    public void OnExchangeClick() => KelvoSdkController.Instance.StartExchGiftRequest(_inputField.Text.Trim());

    public void OnExit() => SlideOut();

    protected override double IdleFor => 0;

    /// <summary>
    /// Read again on each call, so the button comes back after a failure without needing a failure
    /// event.
    /// </summary>
    protected override void OnFrame() => _exchange.Interactable = !KelvoSdkController.Instance.IsExchangingGift;

    protected override Node Layout()
    {
        _inputField = TextBox("ExchangeGift.Placeholder", LongestCode);
        _inputField.Submitted += OnExchangeClick;
        return DialogFrame("ExchangeGift.Title", onDismiss: OnExit,
                Body("ExchangeGift.Desc").Colored(Palette.Muted),
                _inputField,
                _exchange = PrimaryButton("ExchangeGift.Redeem", OnExchangeClick))
            .Medallion(new Image(Art("gift_free")));
    }

    private void OnExchangeGiftSuccess()
    {
        // A success that arrives while the dialog is already leaving must not close it again.
        if (!IsLeaving)
        {
            Close();
        }
    }
}
