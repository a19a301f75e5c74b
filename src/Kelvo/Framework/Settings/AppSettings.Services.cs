namespace Kelvo.Framework;

public sealed partial record AppSettings
{
    /// <summary>The store channel that the desktop plug-in reports: the id of a <see cref="ConfigChannel"/> row.</summary>
    public int Channel { get; set; } = (int)ChannelType.Google;

    /// <summary>Where the desktop plug-in keeps the profile's second copy; when empty, "cloud" in the data folder.</summary>
    public string CloudDir { get; set; } = "";

    /// <summary>How long a server may take to answer before the request counts as failed.</summary>
    public double HttpTimeoutSeconds { get; set; } = 15;

    /// <summary>The app's id at the advert network.</summary>
    public string AdvertGameId { get; set; } = "";

    /// <summary>The leaderboard that the plain leaderboard button opens on the TAPTAP channel.</summary>
    public string StoreLeaderboardId { get; set; } = "";

    public ServerSettings Servers { get; set; } = new();

    public GiftCodeSettings GiftCodes { get; set; } = new();

    public LinkSettings Links { get; set; } = new();
}

/// <summary>The game server's base address for each <see cref="ServerType"/>; each ends in "zinnia/".</summary>
public sealed record ServerSettings
{
    public string Test { get; set; } = "";

    public string OnlineCN { get; set; } = "";

    public string OnlineHaiwai { get; set; } = "";

    public string Debug { get; set; } = "";
}

/// <summary>Where the gift-code service is (scheme and host), and the two values that it issued to this app.</summary>
public sealed record GiftCodeSettings
{
    public string Address { get; set; } = "";

    public string ClientId { get; set; } = "";

    public string Nonce { get; set; } = "";
}

/// <summary>Pages that open in the browser. A control whose page is empty is not shown.</summary>
public sealed record LinkSettings
{
    public string PrivacyEnglish { get; set; } = "";

    public string PrivacyChinese { get; set; } = "";

    public string Chat { get; set; } = "";

    /// <summary>The rating page of a channel whose table row names none.</summary>
    public string Rate { get; set; } = "";

    public string GooglePlayPage { get; set; } = "";

    public string AppStorePage { get; set; } = "";

    public string MoreGamesGooglePlay { get; set; } = "";

    public string MoreGamesAppStore { get; set; } = "";

    public string MoreGamesTapTap { get; set; } = "";

    public string MoreGamesHaoyou { get; set; } = "";
}
