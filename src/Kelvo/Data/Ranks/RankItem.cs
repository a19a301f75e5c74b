namespace Kelvo.Data;

/// <summary>A row of a server rank list.</summary>
public sealed class RankItem : ItemData
{
    /// <summary>The position from 1; below 1 for a player who is not on the list.</summary>
    public int rank { get; set; }

    public string userid { get; set; } = "";

    public string username { get; set; } = "";

    public int score { get; set; }

    /// <summary>The id of the game.</summary>
    public int mode { get; set; }
}

/// <summary>What a range of ranks wins.</summary>
public sealed class RankRewardInfoData : ItemData
{
    /// <summary>The range as the server words it, such as "4-10".</summary>
    public string Rank { get; init; } = "";

    public List<ItemCellData> Rewards { get; init; } = [];
}

/// <summary>What the player has won on a game's list.</summary>
public sealed class PlayerRankRewardData : ItemData
{
    public int GameId { get; init; }

    public List<ItemCellData> Rewards { get; init; } = [];

    /// <summary>0 until it is claimed, then 1.</summary>
    public int State { get; set; }
}
