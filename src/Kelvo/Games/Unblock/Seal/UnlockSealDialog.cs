/*
 * Shows the name, text and picture of the seal it is opened for, with a sound and a short flight
 * of the picture to its place. Open looks the seal up in the table and fills the parts that Layout
 * created, so Layout has to come first; the share button passes on the heading and description.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Unblock.Seal;

/// <summary>Announces a new seal. Arguments: the side it comes from, and the seal's id.</summary>
public sealed class UnlockSealDialog : SlidingDialog
{
    private const float IconSide = 360;
    private const float FlightDelay = 0.5f;
    private const float FlightSeconds = 0.3f;

    private static readonly Vector2 TakeOff = new(500, -500);

    private DialogCard _card = null!;
    private Image _icon = null!;
    private Label _description = null!;
    private Button _share = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        if (ConfigSeal.GetByKey(args.At<int>(1)) is not { } row)
        {
            return;
        }

        _card.Heading.Localize("SealUnlockTitle", Localization.GetString(row.Name));
        _description.Localize(row.Desc);
        _share.Active = ChannelManager.Instance.ShowShare;
        AudioManager.Instance.PlayAudio("win");
        // Tweens from an earlier opening would go on moving and fading the icon, so they end
        // before it is put back at the start.
        _icon.KillTweens();
        (_icon.Sprite, _icon.Position, _icon.Alpha) = (Art(row.Icon), TakeOff, 0);
        _icon.MoveTo(Vector2.Zero, FlightSeconds).Delayed(FlightDelay).Unscaled();
        // After the 0.5 s wait the icon fades in within 0.1 s, so it is opaque at 0.6 s and lands
        // at 0.8 s.
        _icon.FadeTo(1, FlightSeconds / 3).Delayed(FlightDelay).Unscaled();
    }

    public void OnCloseBtnClick() => Dismiss();

    public void OnOkBtnClick() => Dismiss();

    public void OnShareBtnClick() => ShareManager.Instance.Share(_card.Heading.Text, _description.Text);

    protected override Node Layout() =>
        _card = DialogFrame(null, OnCloseBtnClick,
            new Box(Palette.Yellow.Backdrop(), Box.Round).Sized(IconSide + 80).With(_icon = Picture(null, IconSide)),
            _description = Body(),
            Row(
                PrimaryButton("Common.OK", OnOkBtnClick),
                _share = SquareButton("share", "Common.Share", OnShareBtnClick)).Spaced(20));
}
