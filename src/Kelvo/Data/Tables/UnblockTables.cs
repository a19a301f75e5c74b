/*
 * Row types for the exit-puzzle packs and the daily challenges, one object per table row. Their
 * init properties are the columns: a missing number or text cell reads as 0 or empty, while a
 * missing GameMode throws. Both pack types share the columns of the abstract base, and the second
 * adds two of its own. RefersTo marks the cells whose content must exist elsewhere, so a new
 * column that points to something needs the mark to be covered by the table check.
 */
using static Kelvo.Data.ColumnTarget;

namespace Kelvo.Data;

/// <summary>A pack of exit puzzles, known to the game by its <c>DifficultId</c>.</summary>
public abstract class ConfigUnBlockPack<TRow> : ConfigBase<TRow>
    where TRow : ConfigUnBlockPack<TRow>, new()
{
    public string Ext { get; init; } = "";
    [RefersTo(TextKey)] public string Name { get; init; } = "";
    [RefersTo(TextKey)] public string Desc { get; init; } = "";
    public GameMode GameMode { get; init; }
    public int DifficultId { get; init; }
    public int UnlockState { get; init; }
    /// <summary>
    /// Id of a ConfigCondition row; 0 means that the pack names no condition.
    /// </summary>
    [RefersTo(Condition)] public int ConditionId { get; init; }
    public string LeaderBoardId { get; init; } = "";
    public string LeaderBoardName { get; init; } = "";
    public int Btn_BgIndex { get; init; }
}

/// <summary>A pack of the first exit puzzle.</summary>
public sealed class ConfigUnBlockNormal : ConfigUnBlockPack<ConfigUnBlockNormal>;

/// <summary>A pack of the second exit puzzle.</summary>
public sealed class ConfigUnBlockChallenge : ConfigUnBlockPack<ConfigUnBlockChallenge>
{
    public int MaxLevel { get; init; }
    public int TotalStar { get; init; }
}

/// <summary>A kind of daily challenge.</summary>
public sealed class ConfigTodayChallengeBase : ConfigBase<ConfigTodayChallengeBase>
{
    public string Ext { get; init; } = "";
    [RefersTo(TextKey)] public string Name { get; init; } = "";
    [RefersTo(TextKey)] public string Desc { get; init; } = "";
    public GameMode GameMode { get; init; }
}

/// <summary>A daily challenge, played on a pack of the second exit puzzle.</summary>
public sealed class ConfigTodayChallenge : ConfigBase<ConfigTodayChallenge>
{
    public string Ext { get; init; } = "";
    [RefersTo(TextKey)] public string Name { get; init; } = "";
    [RefersTo(TextKey)] public string Desc { get; init; } = "";
    public GameMode GameMode { get; init; }
    public int DifficultId { get; init; }
    public int UnlockState { get; init; }
    /// <summary>
    /// One condition id held as a number, despite the plural name; ConfigUnlock has a text column
    /// of the same name.
    /// </summary>
    [RefersTo(Condition)] public int Conditions { get; init; }
    public string LeaderBoardId { get; init; } = "";
    [RefersTo(TextKey)] public string LeaderBoardName { get; init; } = "";
    public int Btn_BgIndex { get; init; }
    /// <summary>
    /// Items and counts joined by "|": 1001:20|3001:1 grants 20 of item 1001 and 1 of item 3001.
    /// </summary>
    [RefersTo(AwardList)] public string Award1 { get; init; } = "";
    [RefersTo(AwardList)] public string Award2 { get; init; } = "";
    [RefersTo(AwardList)] public string Award3 { get; init; } = "";
    public int UseHint { get; init; }
}
