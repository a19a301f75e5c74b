/*
 * Answers lookups about the classic packs from two starting points. Leaderboard lookups use the
 * pack selected in NumberBlockGameManager, and condition lookups use a grid size packed into the
 * condition's parameter. Both end at a config row, and where none is found the result is an empty
 * string or zero.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The classic packs. They also answer for the puzzle's leaderboards and for the conditions on its progress.</summary>
public sealed class NumberBlockDataManager()
    : NumberPackProgress(PlayerInfo.KeyNumberBlockClassicData, PlayerInfo.KeyNumberBlockClassicLevelData, "ClassicModelTitle"),
        IModeLeaderboards,
        IConditionSource
{
    public static NumberBlockDataManager Instance => Runtime.Current.Get<NumberBlockDataManager>();

    public override IReadOnlyList<INumberPack> Rows => ConfigNumberBlockClassic.datas;

    /// <summary>
    /// Looked up on each read, so the leaderboard answers follow currentDifficultyId; null when no
    /// row has that key.
    /// </summary>
    private static ConfigNumberBlockClassic? PackInPlay =>
        ConfigNumberBlockClassic.GetByKey(NumberBlockGameManager.Instance.currentDifficultyId);

    /// <summary>
    /// Multiplying before the integer division loses only the final fraction: 25 moves give 325 /
    /// 10 = 32, plus 10 makes 42.
    /// </summary>
    public static int GetLevelTotalStep(int moves) => moves * 13 / 10 + 10;

    /// <summary>The levels won in the pack whose grid size is the hundreds of <paramref name="param1"/>.</summary>
    public int GetConditionProgress(int param1) => PackOfCondition(param1) is { } row ? PackPassedLevel(row.DifficultId) : 0;

    public string GetGrideName(int param1) => PackOfCondition(param1) is { } row ? DifficultyName(row.DifficultId) : "";

    public string CurrentLevelLeaderBoardId() => PackInPlay?.LeaderBoardId ?? "";

    public string GetLeaderBoardIdByGameMode(GameMode mode) =>
        mode == GameMode.NumberBlockClassic ? CurrentLevelLeaderBoardId() : GetTapLeaderBoardId1(mode);

    public int GetServerLeaderBoardIdByGameMode(GameMode mode) =>
        mode == GameMode.NumberBlockClassic ? PackInPlay?.ServerLeaderBoardId ?? 0 : 0;

    public string GetServerLeaderBoardNameByGameMode(GameMode mode) =>
        mode == GameMode.NumberBlockClassic && PackInPlay is { } row ? Localization.GetString(row.LeaderBoardName) : "";

    bool IConditionSource.Measures(ConditionType type) => type is ConditionType.NumberBlock or ConditionType.SealNumberBlock;

    int IConditionSource.Progress(ConfigCondition condition) => GetConditionProgress(condition.Param1);

    string IConditionSource.SubjectName(ConfigCondition condition) => GetGrideName(condition.Param1);

    protected override void OnLevelWon(NumberBlockClassicData record)
    {
        // The score is this pack's own count, not a total over the packs as in the casual mode.
        if (record.Config is not null)
        {
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(record.completedLevel);
        }
    }

    /// <summary>
    /// Integer division drops the last two digits, so 400 and 455 both select grid size 4. The
    /// first row of that size is taken, which makes the order of Rows matter if sizes repeat.
    /// </summary>
    private INumberPack? PackOfCondition(int param1) => Rows.FirstOrDefault(row => row.GridSize == param1 / 100);
}
