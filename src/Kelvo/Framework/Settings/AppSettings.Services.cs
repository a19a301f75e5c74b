namespace Kelvo.Framework;

public sealed partial record AppSettings
{
    /// <summary>The store channel that the desktop plug-in reports: the id of a <see cref="ConfigChannel"/> row.</summary>
    public int Channel { get; init; } = (int)ChannelType.Google;

    /// <summary>Where the desktop plug-in keeps the profile's second copy; when empty, "cloud" in the data folder.</summary>
    public string CloudDir { get; init; } = "";

    /// <summary>How long a server may take to answer before the request counts as failed.</summary>
    public double HttpTimeoutSeconds { get; init; } = 15;

    /// <summary>The app's id at the advert network.</summary>
    public string AdvertGameId { get; init; } = "";

    /// <summary>The leaderboard that the plain leaderboard button opens on the TAPTAP channel.</summary>
    public string StoreLeaderboardId { get; init; } = "";

    public ServerSettings Servers { get; init; } = new();

    public GiftCodeSettings GiftCodes { get; init; } = new();

    public LinkSettings Links { get; init; } = new();
}

/// <summary>The game server's base address for each <see cref="ServerType"/>; each ends in "zinnia/".</summary>
public sealed record ServerSettings
{
    public string Test { get; init; } = "";

    public string OnlineCN { get; init; } = "";

    public string OnlineHaiwai { get; init; } = "";

    public string Debug { get; init; } = "";
}

/// <summary>Where the gift-code service is (scheme and host), and the two values that it issued to this app.</summary>
public sealed record GiftCodeSettings
{
    public string Address { get; init; } = "";

    public string ClientId { get; init; } = "";

    public string Nonce { get; init; } = "";
}

/// <summary>Pages that open in the browser. A control whose page is empty is not shown.</summary>
public sealed record LinkSettings
{
    public string PrivacyEnglish { get; init; } = "";

    public string PrivacyChinese { get; init; } = "";

    public string Chat { get; init; } = "";

    /// <summary>The rating page of a channel whose table row names none.</summary>
    public string Rate { get; init; } = "";

    public string GooglePlayPage { get; init; } = "";

    public string AppStorePage { get; init; } = "";

    public string MoreGamesGooglePlay { get; init; } = "";

    public string MoreGamesAppStore { get; init; } = "";

    public string MoreGamesTapTap { get; init; } = "";

    public string MoreGamesHaoyou { get; init; } = "";
}
