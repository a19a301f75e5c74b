using static Kelvo.Data.ColumnTarget;

namespace Kelvo.Data;

/// <summary>A mode of the sliding-number puzzle, with its daily allowances.</summary>
public sealed class ConfigNumberMode : ConfigBase<ConfigNumberMode>
{
    public string Name { get; init; } = "";
    public GameMode GameMode { get; init; }
    public int PlayCount { get; init; }
    public int VideoPlayCount { get; init; }
    public int RefreshCount { get; init; }
    public int VideoRefreshCount { get; init; }
    public string LeaderBoardId1 { get; init; } = "";
    public string LeaderBoardName1 { get; init; } = "";
    public string LeaderBoardId2 { get; init; } = "";
    public string LeaderBoardName2 { get; init; } = "";
}

/// <summary>What the games read of a pack, whichever table it is from.</summary>
public interface INumberPack
{
    int Id { get; }
    string Name { get; }
    int GridSize { get; }
    int DifficultId { get; }
    int UnlockState { get; }
    int ConditionId { get; }
    int MaxLevel { get; }
    int Btn_BgIndex { get; }
}

/// <summary>A pack of sliding-number levels. Its id equals its <c>DifficultId</c>.</summary>
public abstract class ConfigNumberPack<TRow> : ConfigBase<TRow>, INumberPack
    where TRow : ConfigNumberPack<TRow>, new()
{
    [RefersTo(TextKey)] public string Name { get; init; } = "";
    public string Desc { get; init; } = "";
    public int GridSize { get; init; }
    public int DifficultId { get; init; }
    public int UnlockState { get; init; }
    [RefersTo(Condition)] public int ConditionId { get; init; }
    public int MaxLevel { get; init; }
    public int TotalStar { get; init; }
    public string LeaderBoardId { get; init; } = "";
    [RefersTo(TextKey)] public string LeaderBoardName { get; init; } = "";
    public int Btn_BgIndex { get; init; }
}

/// <summary>A pack of the casual mode; finishing it pays one award.</summary>
public sealed class ConfigNumberBlockCasual : ConfigNumberPack<ConfigNumberBlockCasual>
{
    [RefersTo(AwardList)] public string Awards { get; init; } = "";
}

/// <summary>A pack of the classic mode.</summary>
public sealed class ConfigNumberBlockClassic : ConfigNumberPack<ConfigNumberBlockClassic>
{
    public int ServerLeaderBoardId { get; init; }
}

/// <summary>How many random moves shuffle the levels of a grid size, up to <c>Level</c>.</summary>
public sealed class ConfigNumberBlockClassicLevel : ConfigBase<ConfigNumberBlockClassicLevel>
{
    public int GridSize { get; init; }
    public int Level { get; init; }
    public int miniWalkSteps { get; init; }
    public int maxWalkSteps { get; init; }
}

/// <summary>A classic pack that a mode may draw, with the weight <c>Rate</c>.</summary>
public abstract class ConfigNumberDraw<TRow> : ConfigBase<TRow>
    where TRow : ConfigNumberDraw<TRow>, new()
{
    public int DifficultId { get; init; }
    public int MaxLevel { get; init; }
    public int Rate { get; init; }
    [RefersTo(AwardList)] public string Awards1 { get; init; } = "";
    [RefersTo(AwardList)] public string Awards2 { get; init; } = "";
    [RefersTo(AwardList)] public string Awards3 { get; init; } = "";

    /// <summary>Picks a pack by weight and one of its levels; both are 0 when no row has any weight.</summary>
    public static (int DifficultId, int Level) Draw(Random random)
    {
        var ticket = random.Next(datas.Sum(row => Math.Max(row.Rate, 0)));
        foreach (var row in datas)
        {
            ticket -= Math.Max(row.Rate, 0);
            if (ticket < 0)
            {
                return (row.DifficultId, 1 + random.Next(Math.Max(row.MaxLevel, 1)));
            }
        }

        return (0, 0);
    }
}

/// <summary>A choice of the random mode.</summary>
public sealed class ConfigNumberBlockRandom : ConfigNumberDraw<ConfigNumberBlockRandom>;

/// <summary>A choice of the sliding-number puzzle's daily challenge.</summary>
public sealed class ConfigNumberBlockTodayChallenge : ConfigNumberDraw<ConfigNumberBlockTodayChallenge>;

/// <summary>An entry of the sliding-number puzzle's leaderboard dialog.</summary>
public sealed class ConfigNumberBlock : ConfigBase<ConfigNumberBlock>
{
    public int GridSize { get; init; }
    public int Level { get; init; }
    public string GrideName { get; init; } = "";
    public GameMode GameMode { get; init; }
    public int WalkSteps { get; init; }
    public string WalkStepsTip { get; init; } = "";
    public int UnlockState { get; init; }
    [RefersTo(Condition)] public int ConditionId { get; init; }
    public string TapTimeLeaderBoardId { get; init; } = "";
    [RefersTo(TextKey)] public string TapTimeLeaderBoardName { get; init; } = "";
    public string TapStepLeaderBoardId { get; init; } = "";
    [RefersTo(TextKey)] public string TapStepLeaderBoardName { get; init; } = "";
    public int Btn_BgIndex { get; init; }
}

/// <summary>A sliding-number grid.</summary>
public sealed class ConfigNumberBlockBase : ConfigBase<ConfigNumberBlockBase>
{
    public int GridSize { get; init; }
    public string GrideName { get; init; } = "";
    [RefersTo(Condition)] public int ConditionId { get; init; }
    public int UnlockState { get; init; }
}
