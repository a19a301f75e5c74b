using System.Diagnostics.CodeAnalysis;

namespace Kelvo.Services;

/// <summary>The places outside the app that a control can lead to: whether each is set, and the one way to open them.</summary>
public static class Links
{
    public static bool HasPrivacy => IsWebLink(ChannelManager.Instance.PrivacyUrl);

    public static bool HasChat => IsWebLink(AppSettings.Current.Links.Chat);

    public static bool HasGiftCodes => IsWebLink(AppSettings.Current.GiftCodes.Address);

    /// <summary>The consent form is the advert network's, so there is none without a network.</summary>
    public static bool HasConsentForm => AppSettings.Current.AdvertGameId != "";

    public static bool CanRate => RatesInStore || IsWebLink(ChannelManager.Instance.RatGames);

    private static bool RatesInStore => ChannelManager.Instance.Channel == ChannelType.TAPTAP;

    public static void OpenPrivacy() => Open(ChannelManager.Instance.PrivacyUrl);

    public static void OpenChat() => Open(AppSettings.Current.Links.Chat);

    /// <summary>Starts the store's own rating where it has one, and otherwise opens the channel's rating page.</summary>
    public static void Rate()
    {
        if (RatesInStore)
        {
            KelvoSdkManager.Instance.RateGame();
        }
        else
        {
            Open(ChannelManager.Instance.RatGames);
        }
    }

    /// <summary>
    /// Opens a web page in the browser. Anything else is refused, since the system would run a file or a program.
    /// </summary>
    public static void Open(string link)
    {
        if (TryParse(link, out var page))
        {
            Runtime.Current.Platform.OpenUrl(page.AbsoluteUri);
        }
        else
        {
            EngineLog.Warning($"Not opened, because it is not an http or https link: \"{link}\"");
        }
    }

    public static bool IsWebLink(string link) => TryParse(link, out _);

    private static bool TryParse(string link, [NotNullWhen(true)] out Uri? page) =>
        Uri.TryCreate(link, UriKind.Absolute, out page) && page.Scheme is "http" or "https";
}
