/*
 * Builds its cards once in the constructor and decides in Open which links apply, since that
 * depends on the channel and on what Links offers. HomeUI calls Open when the page comes into
 * view. A press on the rating row updates the rating record before the link is followed.
 */
namespace Kelvo.Shell;

/// <summary>The home screen's page about the app: its version, rating it and the players' chat.</summary>
public sealed class AboutUI : HomePanel
{
    private readonly Label _version = Caption();
    private readonly Button _rateButton;
    private readonly Button _chatButton;

    public AboutUI() : base("Home.About") =>
        Add(Page(
            Card(Picture("logo", 280), Column(Title("About.Name"), Body("App.Tagline"), _version).Spaced(8)).Padded(64),
            Card(Note("item_coin", "About.Coins"), Note("gift_free", "About.Gifts"), Note("trophy", "About.Saving")),
            _rateButton = LinkRow("star", "Rate.Yes", OnBtnRateClick).AsCard().High(150),
            _chatButton = LinkRows.Chat().AsCard().High(150)));

    public override void Open()
    {
        _version.Localize("version", GameConfig.Version);
        _rateButton.Active = Links.CanRate;
        // Both conditions must hold: a chat link on another channel leaves the row hidden.
        _chatButton.Active = ChannelManager.Instance.Channel == ChannelType.TAPTAP && Links.HasChat;
    }

    private static Stack Note(string sprite, string key) => Row(Picture(sprite, 84), Body(key).Left().Flexible());

    private static void OnBtnRateClick()
    {
        var record = RateDataManager.Instance.Data;
        // Counts presses, not ratings given: no result of Links.Rate is read.
        record.Ratetimes++;
        record.ShowToday = 1;
        Links.Rate();
    }
}
