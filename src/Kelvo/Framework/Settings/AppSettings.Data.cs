namespace Kelvo.Framework;

public sealed partial record AppSettings
{
    /// <summary>The store's leaderboard of the whole first exit puzzle.</summary>
    public string TapLeaderBoardId1 { get; set; } = "";

    /// <summary>The store's leaderboard of the whole second exit puzzle.</summary>
    public string TapLeaderBoardId2 { get; set; } = "";

    /// <summary>The game's page on the social network; empty when it has none.</summary>
    public string FacebookPageId { get; set; } = "";

    /// <summary>What comes before the id in the link to that page.</summary>
    public string FacebookPagePrefix { get; set; } = "";
}
