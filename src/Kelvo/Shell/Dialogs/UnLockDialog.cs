namespace Kelvo.Shell;

/// <summary>
/// Says what opens something that is locked. Arguments: the side it comes from, the title, the description, a text that is
/// not shown, and the unlocking action; given that, it offers a video instead of OK.
/// </summary>
public sealed class UnLockDialog : SlidingDialog
{
    private DialogCard _card = null!;
    private Label _description = null!;
    private Button _okButton = null!;
    private Button _videoButton = null!;
    private Action? _onVideoAction;

    public static void Show(string title, string description, Action? onUnlock = null) =>
        UIManager.Instance.OpenUI(UIID.UnLockDialog, AninPostionType.RightToCenter, title, description, "", onUnlock);

    public override void Open(object?[] args)
    {
        base.Open(args);
        _card.Heading.Text = $"{args.At<object>(1)}";
        _description.Text = $"{args.At<object>(2)}";
        _onVideoAction = args.At<Action>(4);
        _videoButton.Active = _onVideoAction is not null;
        _okButton.Active = _onVideoAction is null;
    }

    protected override Node Layout() =>
        _card = DialogFrame(null, Dismiss,
                _description = Body(),
                _okButton = PrimaryButton("Common.OK", Dismiss),
                _videoButton = VideoButton("Unlock.Video", () => RewardVideo.Show(OnVideoFinished, "noAd")))
            .Medallion(new Image(Art("padlock")));

    private void OnVideoFinished(bool success)
    {
        if (success)
        {
            Answer(_onVideoAction);
        }
    }
}
