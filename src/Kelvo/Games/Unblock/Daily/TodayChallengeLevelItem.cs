/*
 * Presents one challenge record as a pack card and starts its level when entered. Init must come
 * first, since the lock, the texts and the actions read the record it stores. Unlocking is left to
 * the data manager, which also saves it.
 */
using Kelvo.Games.Unblock.Unblock2;

namespace Kelvo.Games.Unblock.Daily;

/// <summary>A daily challenge with today's best result. Days won in another challenge open it.</summary>
public sealed class TodayChallengeLevelItem : PackItem
{
    private readonly Label _todayNum = Figure(TextStyles.Heavy(34, Palette.Green.Lip()));
    private readonly Node _todayMark;
    private TodayChallengeData _data = null!;

    public TodayChallengeLevelItem() =>
        _todayMark = Tile.Detail.Parent!.Add(Cluster(Icon("check", 36, Palette.Green), _todayNum).Spaced(10));

    protected override bool IsOpen => _data.IsOpen;

    /// <summary>
    /// Param1 names another challenge, and the progress is that challenge's own days won, not the
    /// overall total. If the condition, that record or its row is missing, there is no lock to
    /// show.
    /// </summary>
    protected override PackLock? Lock =>
        ConfigCondition.GetByKey(Row.Conditions) is { } condition
        && Saved.GetTodayChallengeData(condition.Param1) is { Config: { } row } other
            ? new(condition, "TodayChallengeDesc", Localization.GetString(row.Name), other.playSuccessDays)
            : null;

    protected override string UnlockedText => Localization.GetString(Row.Desc);

    private static TodayChallengeDataManager Saved => TodayChallengeDataManager.Instance;

    /// <summary>
    /// Relies on the record having a table row. TodayChallengeUI ensures this by showing only
    /// records whose row matches the game mode.
    /// </summary>
    private ConfigTodayChallenge Row => _data.Config!;

    public void Init(TodayChallengeData data)
    {
        _data = data;
        _todayNum.Localize("Daily.BestToday", Saved.GetTodayChallengeBestNumStr(data.configId));
        _todayMark.Active = data.bestNum > 0;
        Show(Row.Name, Row.DifficultId - 1, Row.Btn_BgIndex);
    }

    protected override void Enter()
    {
        // Any row that is not a step challenge is played against the clock.
        PlayerData.GameMode = Row.GameMode == GameMode.StepChallenge ? GameMode.StepChallenge : GameMode.TimeChallenge;
        // The game must know its pack, day and challenge before its screen opens.
        Block2GameManager.Instance.InitGame(_data.difficultyId, _data.levelId, _data.configId);
        Closest<TodayChallengeUI>()!.GoForward(UIID.Unblock2GameUI, Ease.Linear);
    }

    protected override void Unlock() => Saved.Unlock(_data.configId);

    protected override void UnlockForToday() => Saved.UnlockTodayPack(_data.configId);

    protected override void ShowOpen() => Tile.Detail.Localize(Row.Desc);
}
