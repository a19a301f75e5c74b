/*
 * Holds the state of one attempt and turns a win into saved progress, rewards and a result dialog.
 * InitGame comes first: it loads the level and, through ResetAttempt, zeroes the counters and
 * reads the best results. PlayGame or ReplayGame then hands over to PlayingManager, UpdateMove
 * counts the moves, and WinGame scores them. PlayerData.GameMode decides which best is read and
 * how a win is recorded, so it must be set before InitGame and stay the same until the win.
 */
using Kelvo.Games.Unblock.Daily;

namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>Starts, counts and scores the levels of the second exit puzzle, in its packs and as a daily challenge.</summary>
public sealed class Block2GameManager
{
    public const int gridWidth = 6;
    public const int gridHeight = 6;
    public const int StarsPerLevel = 3;

    private const float LayOutDelay = 0.06f;

    // The moves beyond the solution's length that still earn three stars, and two.
    private const int SpareForThree = 1;
    private const int SpareForTwo = 4;

    public static Block2GameManager Instance => Runtime.Current.Get<Block2GameManager>();

    /// <summary>The daily challenge being played; 0 in a pack.</summary>
    public int configId { get; private set; }

    public int packId { get; private set; }

    public int levelId { get; private set; }

    public int move { get; private set; }

    /// <summary>0 when there is none.</summary>
    public int bestMove { get; private set; }

    /// <summary>The seconds of a time challenge.</summary>
    public float time { get; set; }

    /// <summary>0 when there is none.</summary>
    public float bestTime { get; private set; }

    /// <summary>
    /// Starts as an empty level instead of null, so its hints can be counted before InitGame has
    /// run.
    /// </summary>
    public Block2Level CurrentLevel { get; set; } = new(0, 0, [], []);

    /// <summary>The game screen, created on first use.</summary>
    public Unblock2GameUI GameUI => (Unblock2GameUI)UIManager.Instance.Get(UIID.Unblock2GameUI)!;

    private static Block2DataManager Saved => Block2DataManager.Instance;

    private static TodayChallengeDataManager Challenges => TodayChallengeDataManager.Instance;

    public void InitGame(int packId, int levelId, int configId)
    {
        (this.packId, this.levelId, this.configId) = (packId, levelId, configId);
        CurrentLevel = new Block2Level(packId, levelId);
        ResetAttempt();
    }

    public void PlayGame()
    {
        PlayingManager.instance.PlayGame(LayOutDelay);
        UpdatePlayGameTimes();
    }

    public void ReplayGame()
    {
        // The counters are cleared and the bests read again first, so a replay compares itself
        // with the result just saved. The level itself is not loaded again.
        ResetAttempt();
        PlayingManager.instance.ReplayGame();
        UpdatePlayGameTimes();
    }

    public void PlayNextLevel()
    {
        if (++levelId <= GetGamePackMaxLevel(packId))
        {
            // The 0 marks a pack level, so no daily challenge is credited for it.
            InitGame(packId, levelId, 0);
        }
    }

    public bool HasNextLevel() => levelId < GetGamePackMaxLevel(packId);

    /// <summary>
    /// An unknown pack has 0 levels, which makes HasNextLevel false for any level counted from 1.
    /// </summary>
    public int GetGamePackMaxLevel(int packId) => Block2DataManager.RowOf(packId)?.MaxLevel ?? 0;

    public int GetTotalStarAllMode() => ConfigUnBlockChallenge.datas.Sum(row => row.MaxLevel * StarsPerLevel);

    public void UpdateMove(int num)
    {
        move += num;
        // Listeners get the new total, not the change.
        EventCenter<int>.NotifyEvent(eEventType.Block2MoveChanged, move);
    }

    /// <summary>
    /// For a solution of 10 steps, up to 11 moves earn three stars, 12 to 14 earn two, and 15 or
    /// more earn one. Using a hint does not matter here; WinGame lowers the stars for that.
    /// </summary>
    public int CaculatorStarLevel() => (move - CurrentLevel.hints.Count) switch
    {
        <= SpareForThree => 3,
        <= SpareForTwo => 2,
        _ => 1,
    };

    public void WinGame()
    {
        var (stars, usedHint) = (CaculatorStarLevel(), PlayingManager.instance.UseHint);
        switch (PlayerData.GameMode)
        {
            case GameMode.UnBlock2:
                // A pack level solved with a hint still counts as solved, but for one star.
                WinPackLevel(usedHint ? 1 : stars);
                break;
            case GameMode.StepChallenge:
                // With a hint the stars drop to 0, which also makes counts false, so nothing is
                // saved or paid.
                stars = usedHint ? 0 : stars;
                WinChallenge("move", move, stars, counts: stars > 0 && move > 0, isTimed: false);
                break;
            case GameMode.TimeChallenge:
                // The fraction of a second is cut off, so 59.8 is recorded as 59. The test uses
                // the uncut time, so 0.5 still counts and is saved as 0.
                WinChallenge("time", (int)time, stars, counts: !usedHint && time > 0, isTimed: true);
                break;
        }
    }

    private void WinPackLevel(int stars)
    {
        if (move > 0)
        {
            Saved.UpdateBlock2Data(packId, levelId, stars, move);
        }

        // The field was read when the attempt began, so this win is worked in for the dialog. With
        // a best of 0, meaning none, the moves made become the best.
        bestMove = bestMove == 0 ? move : Math.Min(bestMove, move);
        UIManager.Instance.OpenUI(UIID.Unblock2WinDialog, AninPostionType.RightToCenter, stars, move, bestMove);
        LogEventManager.Instance.LogEvent(LogEventType.UnBlock2, new()
        {
            ["packId"] = packId,
            ["levelId"] = levelId,
            ["star"] = stars,
            ["move"] = move,
            ["uid"] = PlayerInfo.Instance.SdkUid,
        });
    }

    /// <param name="isTimed">A time challenge shows no stars, and always pays the reward of one.</param>
    private void WinChallenge(string measure, int result, int stars, bool counts, bool isTimed)
    {
        List<ItemCellData>? rewards = null;
        // Cleared before the save, so a flag from an earlier win does not linger when this result
        // does not count.
        Challenges.GetTodayChallengeData(configId)?.newRecord = false;
        if (counts)
        {
            Challenges.SaveResult(configId, result, stars);
            rewards = Challenges.GetRewardList(isTimed ? 1 : stars, configId);
            // The rewards are handed out without a dialog of their own, because the win dialog
            // below receives the list. It gets null when the result did not count.
            ItemManager.Instance.AddItemDataList(rewards, showDialog: false);
        }

        UIManager.Instance.OpenUI(
            UIID.TodayChallengeWinDialog, AninPostionType.RightToCenter, configId, result, isTimed ? 0 : stars, rewards);
        LogEventManager.Instance.LogEvent(
            LogEventType.TodayChallenge,
            new() { ["configId"] = configId, [measure] = result, ["star"] = stars, ["uid"] = PlayerInfo.Instance.SdkUid });
    }

    private void ResetAttempt()
    {
        (move, time) = (0, 0);
        LoadBestMove();
        LoadBestTime();
    }

    /// <summary>
    /// In the remaining modes, a time challenge among them, the field keeps the value it had.
    /// </summary>
    private void LoadBestMove() =>
        bestMove = PlayerData.GameMode switch
        {
            GameMode.UnBlock2 => Saved.GetBlock2LevelData(packId, levelId).moveNum,
            GameMode.StepChallenge => Challenges.GetTodayChallengeBestNum(configId),
            _ => bestMove,
        };

    private void LoadBestTime()
    {
        // The challenge's own row is asked here, not the player's mode. For a pack level or a step
        // challenge bestTime is left as it was.
        if (ConfigTodayChallenge.GetByKey(configId)?.GameMode == GameMode.TimeChallenge)
        {
            bestTime = Challenges.GetTodayChallengeBestNum(configId);
        }
    }

    private void UpdatePlayGameTimes()
    {
        // Replays count as well as first starts. Pack levels are left out by their mode, and a
        // configId of 0 names no challenge.
        if (configId > 0 && PlayerData.GameMode is GameMode.StepChallenge or GameMode.TimeChallenge)
        {
            Challenges.UpdateTodayChallengeTimes(configId, 1);
        }
    }
}
