using static Kelvo.Data.ColumnTarget;

namespace Kelvo.Data;

/// <summary>A game of the home screen. Its id is also the id of its list on the game server.</summary>
public sealed class ConfigGame : ConfigBase<ConfigGame>
{
    public string Ext { get; init; } = "";
    [RefersTo(TextKey)] public string Name { get; init; } = "";
    public string Desc { get; init; } = "";
    public string GameType { get; init; } = "";
    public GameModeType GameModeType { get; init; }
    [RefersTo(SpriteName)] public string IconBg { get; init; } = "";
    /// <summary>The palette colour behind the tile's picture, by name.</summary>
    public string Color { get; init; } = "";
    public UIID OpenUI { get; init; }
    public int IsShow { get; init; }
    public int UnlockState { get; init; }
    public int ShowBanner { get; init; }
    public string Conditions { get; init; } = "";
    public string LeaderBoardId { get; init; } = "";
    public string LeaderBoardName { get; init; } = "";
}

/// <summary>What a game ranks its players by.</summary>
public enum GameModeType
{
    Score,
    Level,
}

/// <summary>What the top bar shows over a panel. A panel without a row leaves the bar as it is.</summary>
public sealed class ConfigUI : ConfigBase<ConfigUI>
{
    public UIID UIID { get; init; }
    public int ShowGems { get; init; }
    public int ShowCoins { get; init; }
    [RefersTo(ItemList)] public string ItemIds { get; init; } = "";
}

/// <summary>A kind of pooled tip. Its id is the number of its type.</summary>
public sealed class ConfigTip : ConfigBase<ConfigTip>
{
    public string Name { get; init; } = "";
    public TipType TipType { get; init; }
    public string Path { get; init; } = "";
}

public enum TipType
{
    None,
    Item,
    ItemFly,
    UIText,
    ScoreTip,
}

/// <summary>The feature switches (1 is on) of a store channel. Its id is the number of the channel.</summary>
public sealed class ConfigChannel : ConfigBase<ConfigChannel>
{
    public string Name { get; init; } = "";
    public string ClientId { get; init; } = "";
    public string ClientToken { get; init; } = "";
    public string RateUrl { get; init; } = "";
    public int MoreGames { get; init; }
    public int ShowShare { get; init; }
    public int showLeadboard { get; init; }
    public int ShowPrivacy { get; init; }
    public int HasNetwork { get; init; }
}

/// <summary>Another game of the publisher, with its link in each store.</summary>
public sealed class ConfigMoreGame : ConfigBase<ConfigMoreGame>
{
    public string Name { get; init; } = "";
    public int IsShow { get; init; }
    public int IsNew { get; init; }
    [RefersTo(SpriteName)] public string Icon { get; init; } = "";
    public string IOS { get; init; } = "";
    public string Google { get; init; } = "";
    public string TAPIO { get; init; } = "";
    public string Transsion { get; init; } = "";
    public string TAPTAP { get; init; } = "";
    public string Haoyou { get; init; } = "";
    public string CN4399 { get; init; } = "";
    public string Guanghuan { get; init; } = "";
}
