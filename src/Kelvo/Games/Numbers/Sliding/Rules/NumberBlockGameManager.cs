/*
 * Holds the state of the one game in play and carries it from set-up to result. InitLevel chooses
 * the level and clears the counters, the screen then feeds in moves and time, and WinGame or
 * ForceLose ends the game with a dialog. The mode in PlayerData decides which packs are used and
 * where a win is recorded, so it must be set before InitLevel. Changes to moves, extra steps and
 * time are announced through EventCenter.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Numbers.Sliding;

/// <summary>One game of sliding numbers: its level, counters and par, and what a win records and pays in each mode.</summary>
public sealed class NumberBlockGameManager : Singleton<NumberBlockGameManager>
{
    public bool timerStart { get; set; }

    public int gameSize { get; private set; } = NumberPackProgress.DefaultGridSize;

    public int currentDifficultyId { get; private set; } = 1;

    public int currentLevelId { get; private set; } = 1;

    public int currentParSteps { get; set; }

    /// <summary>A layout to play in place of a shuffle, until the next level is set up.</summary>
    public int[]? currentTiles { get; set; }

    /// <summary>Withholds the awards of the random and daily modes.</summary>
    public bool hasUsedHintThisGame { get; set; }

    public int moves { get; private set; }

    public float timer { get; private set; }

    /// <summary>Today's best in the daily challenge; 0 for none and in the other modes.</summary>
    public int bestMove { get; private set; }

    /// <inheritdoc cref="bestMove"/>
    public int bestTime { get; private set; }

    public int ExtraSteps { get; private set; }

    public bool IsPaused { get; private set; }

    /// <summary>Only packs go on: a random or daily level stands alone.</summary>
    private bool HasNextLevel => NumberModes.IsPackMode && currentLevelId < GetModeMaxLevel();

    /// <summary>
    /// Clears the layout and the par, so both must be set after this call, not before it.
    /// </summary>
    public void InitLevel(int difficultyId, int levelId)
    {
        (currentTiles, currentDifficultyId, currentLevelId, currentParSteps) = (null, difficultyId, levelId, 0);
        gameSize = NumberModes.Packs.GetGridSizeByDifficulty(difficultyId);
        RestartScore();
    }

    /// <summary>
    /// Clears the counters but keeps the level, par and layout, so the same board can be played
    /// again. In pack mode it also sets the tracked best stars back to 0, which lets a replay be
    /// paid again.
    /// </summary>
    public void RestartScore()
    {
        timerStart = hasUsedHintThisGame = IsPaused = false;
        timer = bestMove = bestTime = moves = ExtraSteps = 0;
        if (NumberModes.IsPackMode)
        {
            NumberModes.Packs.SwitchLevelTrack(currentDifficultyId, currentLevelId);
        }
        else if (NumberModes.IsDaily)
        {
            var today = NumberBlockTodayChallengeDataManager.Instance.TodayChallengeData;
            (bestMove, bestTime) = (today.bestStep, today.bestTime);
        }
    }

    public void RestartGame()
    {
        RestartScore();
        NumberBlockGameController.Instance?.RestartGame();
    }

    public void LoadNextLevel()
    {
        // On a pack's last level this does nothing: with 20 levels, level 19 leads on to 20 and
        // level 20 leads nowhere.
        if (HasNextLevel)
        {
            InitLevel(currentDifficultyId, currentLevelId + 1);
            RestartGame();
        }
    }

    public void AddMove() => CountMoves(1);

    public void UndoMove() => CountMoves(-1);

    /// <summary>
    /// Adds the time whatever timerStart and IsPaused say, so the caller has to check them first.
    /// </summary>
    public void AddTimer(float seconds)
    {
        timer += seconds;
        EventCenter.NotifyEvent(eEventType.NumberBlockTimeChanged);
    }

    public void AddExtraSteps(int count)
    {
        ExtraSteps += count;
        EventCenter.NotifyEvent(eEventType.NumberBlockMoveChanged);
    }

    public void Pause() => IsPaused = true;

    public void Resume() => IsPaused = false;

    public void TimerStop() => timerStart = false;

    public int GetMoves() => moves;

    /// <summary>Whole seconds; a half goes to the even neighbour.</summary>
    public int GetTimer() => (int)MathF.Round(timer);

    /// <summary>
    /// In the random and daily modes this is the length of the borrowed classic pack.
    /// </summary>
    public int GetModeMaxLevel() => NumberModes.Packs.GetMaxLevel(currentDifficultyId);

    /// <summary>A generous allowance of moves. No mode enforces it.</summary>
    public int GetLevelTotalSteps() => ExtraSteps + NumberBlockDataManager.GetLevelTotalStep(gameSize switch
    {
        _ when currentParSteps > 0 => currentParSteps,
        3 => 40,
        4 => 100,
        5 => 200,
        _ => 10 * gameSize * gameSize,
    });

    /// <summary>
    /// Stops at 0 once the moves exceed the allowance.
    /// </summary>
    public int GetRemainingMoves() => Math.Max(GetLevelTotalSteps() - moves, 0);

    /// <summary>
    /// Sums the classic table only; casual packs are not in it.
    /// </summary>
    public static int GetTotalStarAllMode() => ConfigNumberBlockClassic.datas.Sum(pack => pack.TotalStar);

    /// <summary>
    /// Reads the first coin entry of the award list, and gives 0 when there is none.
    /// </summary>
    public static int GetCoinFromConfigAwards(int difficultyId, int stars) =>
        LevelAwards(difficultyId, stars).Find(award => award.Config?.ItemType == ItemType.Coin)?.Num ?? 0;

    /// <summary>
    /// Adds the whole award list, including any items that are not coins, and without a dialog of
    /// its own.
    /// </summary>
    public static void GrantCoinFromConfigAwards(int difficultyId, int stars) =>
        ItemManager.Instance.AddItemDataList(LevelAwards(difficultyId, stars), showDialog: false);

    public void WinGame()
    {
        TimerStop();
        // Time and stars are fixed once here, so the record, the payment, the dialog and the log
        // agree.
        var (time, stars) = (GetTimer(), StarRule.GetStarRating(moves, currentParSteps));
        // Must be worked out before Record, which raises the tracked best that it compares with.
        // With a best of 2, a three-star win pays because 3 > 2; after Record the best would be 3
        // and the test would fail. In the random and daily modes it pays on each win, and hints
        // play no part in this test.
        var pays = NumberModes.IsPackMode
            ? stars > NumberModes.Packs.GetLevelStar(currentDifficultyId, currentLevelId)
            : NumberModes.IsRandom || NumberModes.IsDaily;
        bestMove = moves > 0 ? Math.Min(moves, bestMove) : bestMove;
        bestTime = time > 0 ? Math.Min(time, bestTime) : bestTime;
        Record(time, stars);
        if (pays)
        {
            GrantCoinFromConfigAwards(currentDifficultyId, stars);
        }

        // The dialog shows coins only when they were paid, and shows 0 for a pack win that did not
        // beat its best.
        var coins = pays ? GetCoinFromConfigAwards(currentDifficultyId, stars) : 0;
        GameOverDialog.Show(Result() with { isWin = true, stars = stars, coins = coins });
        Seals.Award(GameMode.NumberBlock);
        LogEventManager.Instance.LogEvent(LogEventType.NumberBlock, new()
        {
            ["difficultyId"] = currentDifficultyId,
            ["levelId"] = currentLevelId,
            ["time"] = time,
            ["moves"] = moves,
            ["uid"] = PlayerInfo.Instance.SdkUid,
        });
    }

    /// <summary>
    /// Records and pays nothing: a loss only stops the timer and shows the result.
    /// </summary>
    public void ForceLose()
    {
        TimerStop();
        GameOverDialog.Show(Result());
    }

    private static List<ItemCellData> LevelAwards(int difficultyId, int stars) =>
        Utils.StrToAwardList(ConfigLevelAwards.AwardsFor(difficultyId, stars));

    private void CountMoves(int change)
    {
        // An undo at 0 moves stays at 0, and the event is raised all the same.
        moves = Math.Max(moves + change, 0);
        EventCenter.NotifyEvent(eEventType.NumberBlockMoveChanged);
    }

    /// <summary>
    /// Each branch ends in a method that saves the profile itself. A mode that is neither a pack
    /// mode nor the daily one is recorded as random.
    /// </summary>
    private void Record(int time, int stars)
    {
        if (NumberModes.IsPackMode)
        {
            NumberModes.Packs.UpdateDifficultyData(currentDifficultyId, currentLevelId, stars);
        }
        else if (NumberModes.IsDaily)
        {
            var daily = NumberBlockTodayChallengeDataManager.Instance;
            daily.SaveResult(moves, time, stars, hasUsedHintThisGame, currentDifficultyId);
        }
        else
        {
            NumberBlockRandomDataManager.Instance.SaveResult(hasUsedHintThisGame, currentDifficultyId, stars);
        }
    }

    /// <summary>The level of a pack, or the attempt of the day in the modes that deal a new board to each.</summary>
    public string PlayTitle() => PlayerData.GameMode switch
    {
        GameMode.NumberBlockTodayChallenge =>
            Localization.GetString("PlayTimes", NumberBlockTodayChallengeDataManager.Instance.TodayChallengeData.todayPlayTimes),
        GameMode.NumberBlockRandom => Localization.GetString("PlayTimes", NumberBlockRandomDataManager.Instance.RandomData.todayPlayTimes),
        _ => Localization.GetString("lb_level", currentLevelId),
    };

    // A board of the day is no level of a pack: the result names it as its screen does.
    private GameOverData Result() => new()
    {
        gameOverType = GameOverType.Level,
        level = currentLevelId,
        levelTitle = NumberModes.IsPackMode ? null : PlayTitle(),
        difficulty = "",
        hasNextLevel = HasNextLevel,
    };
}
