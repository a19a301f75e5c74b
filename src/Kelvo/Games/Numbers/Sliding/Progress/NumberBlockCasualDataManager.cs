/*
 * Handles a won casual level in two independent steps: a one-time award for the finished pack,
 * then a leaderboard score. The award depends on the record of the pack just played, the score on
 * the sum over the packs.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The casual packs, each of which pays an award once when it is finished.</summary>
public sealed class NumberBlockCasualDataManager()
    : NumberPackProgress(PlayerInfo.KeyNumberBlockCasualData, PlayerInfo.KeyNumberBlockCasualLevelData, "CasualModelTitle")
{
    public const string Family = "Casual";

    public static NumberBlockCasualDataManager Instance => Runtime.Current.Get<NumberBlockCasualDataManager>();

    public override IReadOnlyList<INumberPack> Rows => ConfigNumberBlockCasual.datas;

    public int AllPassedLevel() => difficultyDataList.Sum(pack => pack.completedLevel);

    public NumberBlockLevelData? GetLevelData(int difficultyId, int levelId) =>
        NumberBlockLevelData.Load(this, Family, difficultyId, levelId, nameof(NumberBlockCasualDataManager), "休闲模式");

    protected override void OnLevelWon(NumberBlockClassicData record)
    {
        // A row with MaxLevel 0 is left out, since even zero completed levels would reach that
        // limit.
        if (ConfigNumberBlockCasual.GetByKey(record.difficultyId) is { MaxLevel: > 0 } row
            && record.completedLevel >= row.MaxLevel
            && !record.GetReward)
        {
            // The mark makes the condition above fail on later wins in this pack, so the award
            // isn't granted again.
            record.getReward = 1;
            ModeAward.Grant(row.Awards);
        }

        if (NumberModes.ModeConfig(GameMode.NumberBlockCasual) is not null)
        {
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(AllPassedLevel());
        }
    }
}
