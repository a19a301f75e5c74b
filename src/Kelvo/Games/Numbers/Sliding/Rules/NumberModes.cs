namespace Kelvo.Games.Numbers.Sliding;

/// <summary>What follows from the mode being played.</summary>
public static class NumberModes
{
    public static bool IsCasual => PlayerData.GameMode == GameMode.NumberBlockCasual;

    public static bool IsPackMode => IsCasual || PlayerData.GameMode == GameMode.NumberBlockClassic;

    public static bool IsRandom => PlayerData.GameMode == GameMode.NumberBlockRandom;

    public static bool IsDaily => PlayerData.GameMode == GameMode.NumberBlockTodayChallenge;

    /// <summary>The random and daily modes borrow the classic packs.</summary>
    public static NumberPackProgress Packs => IsCasual ? NumberBlockCasualDataManager.Instance : NumberBlockDataManager.Instance;

    /// <summary>The screen from which games of this mode are started.</summary>
    public static UIID StartScreen =>
        IsPackMode ? UIID.NumberBlockLevelUI : IsDaily ? UIID.NumberBlockTodayChallengeUI : UIID.NumberBlockRandomUI;

    public static ConfigNumberMode? ModeConfig(GameMode mode) =>
        ConfigNumberMode.datas.FirstOrDefault(row => row.GameMode == mode);

    public static void OpenLeaderBoard(GameMode mode)
    {
        if (ModeConfig(mode) is { } row)
        {
            KelvoSdkManager.Instance.OpenLeaderBoard(row.LeaderBoardId1);
        }
    }
}
