namespace Kelvo.Shell;

/// <summary>The plain request for a rating, which counts in the preferences and always goes by the store's link.</summary>
public class RatePopup : BaseUI
{
    protected override Node Layout() =>
        DialogFrame("RateTitle", onDismiss: Close, PrimaryButton("Rate.Yes", OnRate)).Medallion(new Image(Art("star_on")));

    private void OnRate()
    {
        PlayerInfo.Instance.Ratetimes++;
        Links.Open(ChannelManager.Instance.RatGames);
        Close();
    }
}

/// <inheritdoc/>
public sealed class LevelHelpPopup : RatePopup;
