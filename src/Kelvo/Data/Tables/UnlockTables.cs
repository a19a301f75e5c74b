using static Kelvo.Data.ColumnTarget;

namespace Kelvo.Data;

/// <summary>A mode that can be locked. An <c>UnlockState</c> of 1 opens it for everyone.</summary>
public sealed class ConfigUnlock : ConfigBase<ConfigUnlock>
{
    public string Ext { get; init; } = "";
    [RefersTo(TextKey)] public string Name { get; init; } = "";
    public string Desc { get; init; } = "";
    public UnlockType UnlockType { get; init; }
    public int UnlockState { get; init; }
    public string Conditions { get; init; } = "";
    public string LeaderBoardId { get; init; } = "";
    public string LeaderBoardName { get; init; } = "";
    public int Btn_BgIndex { get; init; }
}

public enum UnlockType
{
    None,
    UnBlock1,
    UnBlock2,
    TodayChallenge,
    NumberBlock,
}

/// <summary>What opens a pack, challenge or seal: progress in <c>Param1</c> must reach <c>Param2</c>.</summary>
public sealed class ConfigCondition : ConfigBase<ConfigCondition>
{
    public ConditionType ConditionType { get; init; }
    [RefersTo(TextKey)] public string ConditionTitle { get; init; } = "";
    [RefersTo(TextKey)] public string ConditionDesc { get; init; } = "";
    public string ConditionDesc2 { get; init; } = "";
    public int Param1 { get; init; }
    public int Param2 { get; init; }
}

public enum ConditionType
{
    /// <summary>Levels passed in all packs of the first exit puzzle.</summary>
    Unblock1,

    /// <summary>Stars earned in all packs of the second exit puzzle.</summary>
    Unblock2,

    /// <summary>Days with a won daily challenge.</summary>
    TodayChallenge,

    /// <summary>Levels completed in the classic number pack whose grid size is <c>Param1</c> / 100.</summary>
    NumberBlock,

    /// <summary>Levels passed in pack <c>Param1</c> of the first exit puzzle.</summary>
    SealUnblock1,

    /// <summary>Stars earned in pack <c>Param1</c> of the second exit puzzle.</summary>
    SealUnblock2,
    SealTodayChallenge,
    SealNumberBlock,
}

/// <summary>A seal of the collection.</summary>
public sealed class ConfigSeal : ConfigBase<ConfigSeal>
{
    public GameMode GameMode { get; init; }
    [RefersTo(TextKey)] public string Name { get; init; } = "";
    [RefersTo(TextKey)] public string Desc { get; init; } = "";
    [RefersTo(SpriteName)] public string Icon { get; init; } = "";
    [RefersTo(Condition)] public int ConditionId { get; init; }
    public string Ext { get; init; } = "";
}
