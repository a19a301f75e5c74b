/*
 * Shows the player's name and id, the sound switches and the privacy links. Open reads the current
 * state each time the page comes into view, and between openings two PlayerInfo events keep the
 * name and the id up to date. Those events are held just while the page is enabled, so what
 * changed in the meantime is picked up by the next Open. The links that depend on the channel are
 * hidden or shown in Open too.
 */
namespace Kelvo.Shell;

/// <summary>The home screen's settings: who is playing, the sound switches and the privacy links.</summary>
public sealed class SettingUI : HomePanel
{
    private readonly Label _name = Heading().Left().OneLine();
    private readonly Label _id = Figure(TextStyles.Small);
    private readonly Button _renameButton;
    private readonly Button _privacyButton;
    private readonly Button _privacyOptionsButton;

    public SettingUI() : base("Common.Settings") =>
        Add(Page(
            Card(Row(
                new Box(Palette.Blue.Backdrop(), Box.Round).Sized(150).With(Icon("user", 84, Palette.Blue)),
                Lines(_name, Cluster(Words("Settings.Id", TextStyles.Small), _id)),
                _renameButton = Pressable(NickNameDialog.Show, Icon("edit")).Named("Rename")
                    .Filled(Palette.Paper, 32).Sized(Metrics.IconButtonSize))),
            MusicSwitch().AsCard().High(150),
            SoundSwitch().AsCard().High(150),
            _privacyButton = LinkRow("shield", "Settings.Privacy", Links.OpenPrivacy).AsCard().High(150),
            _privacyOptionsButton = LinkRow("list", "Settings.PrivacyOptions", ShowPrivacyOptions).AsCard().High(150)));

    private static PlayerInfo Player => PlayerInfo.Instance;

    public override void Open()
    {
        UpdateNameText();
        RefreshIdText();
        var channel = ChannelManager.Instance;
        _renameButton.Active = channel.HasNetwork;
        // The two privacy rows share the channel test but have separate second conditions, so one
        // can show without the other.
        _privacyButton.Active = channel.Channel == ChannelType.Google && Links.HasPrivacy;
        _privacyOptionsButton.Active = channel.Channel == ChannelType.Google && Links.HasConsentForm;
    }

    protected override void OnEnabled()
    {
        // Each handler added here must be removed in OnDisabled; otherwise PlayerInfo would go on
        // calling a page that is out of use, and would call it twice after the next enabling.
        Player.OnChangeNickNameEvent += UpdateNameText;
        Player.OnChangePlayerIdEvent += RefreshIdText;
    }

    protected override void OnDisabled()
    {
        Player.OnChangeNickNameEvent -= UpdateNameText;
        Player.OnChangePlayerIdEvent -= RefreshIdText;
    }

    private static void ShowPrivacyOptions() => KelvoSdkManager.Instance.ShowPrivacyOptionsForm();

    private void UpdateNameText() => _name.Text = Player.PlayerName;

    /// <summary>
    /// Takes the first id that is not empty: the PlayerId, then the SdkUid, then a dash. With an
    /// empty PlayerId and the SdkUid "u7", it shows "u7".
    /// </summary>
    private void RefreshIdText() =>
        _id.Text = Player.PlayerId != "" ? Player.PlayerId : Player.SdkUid != "" ? Player.SdkUid : "-";
}
