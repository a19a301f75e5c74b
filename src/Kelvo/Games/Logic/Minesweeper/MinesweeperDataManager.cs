namespace Kelvo.Games.Logic.Minesweeper;

/// <summary>Minesweeper progress. The game keeps no time, so its records' best times stay unset.</summary>
public sealed class MinesweeperDataManager() : TierDataManager<MinesweeperDataManager>(
    PlayerInfo.KeyMinesweeperLevelData, PlayerInfo.KeyMinesweeperDifficultyData, MinesweeperConfig.TOTAL_LEVELS)
{
    public void MarkLevelPassed(int levelId)
    {
        LevelRecord(levelId).passed = true;
        PlayerInfo.Instance.SaveData();
    }

    public bool TryUpdateLevelBestStar(int levelId, int stars) =>
        SaveIf(stars > GetLevelBestStar(levelId), () => LevelRecord(levelId).bestStar = stars);
}
