/*
 * Lists the sound switches and links, with the version and player id below. Layout decides which
 * links show, while Open fills in the version and id anew each time.
 */
namespace Kelvo.Shell;

/// <summary>The settings that can be reached from within a game. A link that leads nowhere in this build is left out.</summary>
public sealed class SettingDialog : SlidingDialog
{
    private Label _version = null!;
    private Label _id = null!;

    public static void Show() => UIManager.Instance.OpenUI(UIID.SettingDialog);

    public override void Open(object?[] args)
    {
        // The empty list keeps the default slide from the right.
        base.Open([]);
        _version.Localize("version", GameConfig.Version);
        // Read at opening and not in Layout, so an id that changes later is picked up next time.
        _id.Text = PlayerInfo.Instance.SdkUid;
    }

    protected override Node Layout() =>
        DialogFrame("Common.Settings", Dismiss,
            Column(
                MusicSwitch(),
                SoundSwitch(),
                LinkRow("shield", "Settings.Privacy", Links.OpenPrivacy).Shown(Links.HasPrivacy),
                LinkRow("star", "Rate.Yes", () => UIManager.Instance.OpenUI(UIID.RateDialog, "", "")).Shown(Links.CanRate),
                LinkRows.GiftCode(),
                LinkRows.Chat()).Spaced(16),
            Column(
                _version = Caption(),
                Cluster(Words("Settings.Id", TextStyles.Small), _id = Figure(TextStyles.Small))).Spaced(4));
}
