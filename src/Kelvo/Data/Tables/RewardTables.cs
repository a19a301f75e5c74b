using static Kelvo.Data.ColumnTarget;

namespace Kelvo.Data;

/// <summary>Something that can be granted, held and spent. <c>ResId</c> names its display row and its inventory entry.</summary>
public sealed class ConfigItem : ConfigBase<ConfigItem>
{
    public int ResId { get; init; }
    public ItemType ItemType { get; init; }
    public int Num { get; init; }
    public int Quality { get; init; }
}

/// <summary>The id of an item is its type × 1000 + 1.</summary>
public enum ItemType
{
    None,
    Coin,
    Gem,
    Hint,
    Hammer,
    Undo,
    Shuffle,
    Revive,
    AddSteps,
    ChangColor,
}

/// <summary>How an item is shown.</summary>
public sealed class ConfigItemRes : ConfigBase<ConfigItemRes>
{
    [RefersTo(TextKey)] public string Name { get; init; } = "";
    [RefersTo(TextKey)] public string Desc { get; init; } = "";
    public int IsShow { get; init; }
    [RefersTo(SpriteName)] public string IconName { get; init; } = "";
    public string ExtDesc { get; init; } = "";
}

/// <summary>The offer of the buy dialog: <c>Num</c> of the item <c>Id</c>, for coins or a video.</summary>
public sealed class ConfigItemExchage : ConfigBase<ConfigItemExchage>
{
    public ItemType ItemType { get; init; }
    public int Num { get; init; }
    public int videoBuy { get; init; }
    public int CostCoin { get; init; }
}

/// <summary>A gift of the shop, which can be taken <c>BuyTimes</c> times a day.</summary>
public sealed class ConfigShop : ConfigBase<ConfigShop>
{
    [RefersTo(AwardList)] public string Awards { get; init; } = "";
    [RefersTo(TextKey)] public string Name { get; init; } = "";
    public GiftType GiftType { get; init; }
    public int BuyTimes { get; init; }
}

public enum GiftType
{
    FreeGift,
    VideoGift,
}

/// <summary>A stage of the daily sign-in, lasting up to day <c>DayNum</c>; it draws <c>AwardsCount</c> awards.</summary>
public sealed class ConfigSinged : ConfigBase<ConfigSinged>
{
    public int DayNum { get; init; }
    [RefersTo(AwardList)] public string Awards { get; init; } = "";
    public int AwardsCount { get; init; }
    public string Ext { get; init; } = "";
}

/// <summary>What a level of a number pack, or of a sudoku or minesweeper tier, pays for its stars.</summary>
public sealed class ConfigLevelAwards : ConfigBase<ConfigLevelAwards>
{
    public string Name { get; init; } = "";
    [RefersTo(AwardList)] public string Awards1 { get; init; } = "";
    [RefersTo(AwardList)] public string Awards2 { get; init; } = "";
    [RefersTo(AwardList)] public string Awards3 { get; init; } = "";

    /// <summary>The award string for a result; empty when the pack or tier has no row.</summary>
    public static string AwardsFor(int id, int stars) => GetByKey(id) switch
    {
        null => "",
        var row when stars >= 3 => row.Awards3,
        var row when stars == 2 => row.Awards2,
        var row => row.Awards1,
    };
}

/// <summary>A target score in a game mode; <c>Level</c> orders the targets of one mode.</summary>
public sealed class ConfigAchievement : ConfigBase<ConfigAchievement>
{
    public int Level { get; init; }
    public GameMode GameMode { get; init; }
    public int TargetScore { get; init; }
    [RefersTo(AwardList)] public string Reward { get; init; } = "";
}
