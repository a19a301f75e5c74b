/*
 * Shows a title and a message with one button. Only that button runs the stored action; dismissing
 * the dialog just slides it out.
 */
namespace Kelvo.Shell;

/// <summary>A message. Arguments: the side it comes from, the title, the message and what OK does.</summary>
public sealed class OKDialog : SlidingDialog
{
    private DialogCard _card = null!;
    private Label _message = null!;
    private Action? _onOkAction;

    public static void Show(
        string title, string message, Action? onOk = null, AninPostionType from = AninPostionType.RightToCenter) =>
        UIManager.Instance.OpenUI(UIID.OKDialog, from, title, message, onOk);

    public override void Open(object?[] args)
    {
        base.Open(args);
        // Index 0 is the side, already read by the base class. A null title or message becomes
        // empty text.
        _card.Heading.Text = $"{args.At<object>(1)}";
        _message.Text = $"{args.At<object>(2)}";
        _onOkAction = args.At<Action>(3);
    }

    protected override Node Layout() =>
        _card = DialogFrame(null, Dismiss,
            _message = Body(),
            PrimaryButton("Common.OK", () => Answer(_onOkAction)));
}
