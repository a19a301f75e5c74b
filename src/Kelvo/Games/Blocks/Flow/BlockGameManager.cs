using Kelvo.Shell;

namespace Kelvo.Games.Blocks;

/// <summary>Carries a block game from its start or its save through revives to its result, and keeps its counters.</summary>
/// <param name="hammerKey">The preference that remembers an armed hammer.</param>
public abstract class BlockGameManager(string hammerKey) : IReviveCounters
{
    public const int EnableItemMaxTimes = 5;
    public const int VideoReviveTotalTimes = 1;

    private readonly Dictionary<GameMode, (SavedGame Saved, string LastScoreKey)> _storedAs = [];
    private BlockGame? _game;

    public event Action? GameStarted;

    /// <summary>The game has gone back a move, by an undo or a revive.</summary>
    public event Action? WentBack;

    public BlockGame Game => _game ??= LoadGame();

    public abstract int HighScore { get; protected set; }

    /// <summary>This game has beaten the best score.</summary>
    public abstract bool IsHighScore { get; set; }

    /// <summary>Coins earned in this game.</summary>
    public int GameCoins { get; protected set; }

    /// <summary>The hammer is armed. It has been paid for, so it stays armed until it is used, even across a restart.</summary>
    public bool EnableItem
    {
        get => Preferences.Plain.GetInt(hammerKey) == 1;
        set => Preferences.Plain.SetInt(hammerKey, value ? 1 : 0);
    }

    /// <summary>Hammers bought from the item offer in this game.</summary>
    public int EnableItemTimes { get; set; }

    public int ReviveTimes { get; set; }

    public int VideoReviveTimes { get; set; }

    public int ReviveVideoReward { get; set; }

    public string OverReasonTitle { get; protected set; } = TitleOf(OverReasonType.NoPlace);

    /// <summary>Resumes the saved game, or starts a new one.</summary>
    public virtual void StartGame()
    {
        _game = LoadGame();
        GameStarted?.Invoke();
        Replaced();
    }

    public virtual void RestartGame()
    {
        ClearGameProgress();
        StartGame();
    }

    /// <summary>
    /// Stores the game as it stands. Every move, undo, revive and hammer blow calls it, so that a process killed outright
    /// loses at most the move in flight: the preferences reach the disk at the end of the frame.
    /// </summary>
    public void SaveGameData() => StoredAs(Game.Mode).Saved.SaveGameData(Game, HighScore);

    /// <summary>Counts the coins of a move, and stores the game. The flying coins are what adds them to the balance.</summary>
    public void OnMoved(Move move)
    {
        GameCoins += move.Clearing.Coins;
        SaveGameData();
    }

    public void ProcessUndo()
    {
        Game.ProcessUndo();
        WentBack?.Invoke();
        Replaced();
    }

    /// <summary>Offers the player a way to go on with a lost game.</summary>
    public void Revive(OverReasonType reasonType)
    {
        OverReasonTitle = TitleOf(reasonType);
        AudioManager.Instance.PlayAudio("gameover");
        ReviveDialog.Show(OverReasonTitle, OnReviveSuccess, OnReviveFailed);
    }

    public void OnReviveSuccess()
    {
        Game.Revive();
        WentBack?.Invoke();
        Replaced();
    }

    public void OnReviveFailed() => GameOver();

    public void GameOver()
    {
        SettleResult();
        var result = new GameOverData
        {
            gameOverType = GameOverType.Score,
            score = Game.Score,
            highScore = HighScore,
            isNewHighScore = IsHighScore,
            coins = GameCoins,
            difficulty = ModeNameKey,
        };

        // The finished board stays on show behind the dialog, but is neither stored nor offered again.
        ClearGameProgress();
        GameOverDialog.Show(result);
    }

    /// <summary>Forgets the game in progress, stored or not.</summary>
    public void ClearGameProgress()
    {
        SavedGameOf(Mode).ResetGameData();
        ResetSessionCounters();
        _game = null;
    }

    /// <summary>The mode that a game started now is played in.</summary>
    protected abstract GameMode Mode { get; }

    /// <summary>The text key of the mode's name, for a game that is played in more than one.</summary>
    protected virtual string? ModeNameKey => null;

    protected abstract BlockGame CreateGame();

    protected abstract SavedGame SavedGameOf(GameMode mode);

    /// <summary>Posts the scores of a finished game and pays its rewards.</summary>
    protected abstract void SettleResult();

    protected void ResetSessionCounters() =>
        (EnableItemTimes, ReviveTimes, VideoReviveTimes, ReviveVideoReward, GameCoins, IsHighScore) = (0, 0, 0, 0, 0, false);

    /// <summary>Runs after a start, an undo or a revive.</summary>
    protected virtual void OnBoardReplaced()
    {
    }

    protected virtual void OnScored(int points)
    {
        AchievementsManager.Instance.SetUnlockAchievements(Game.Score);
        Preferences.Plain.SetInt(StoredAs(Game.Mode).LastScoreKey, Game.Score);
        RaiseHighScore();
    }

    protected void RaiseHighScore()
    {
        if (Game.Score > HighScore)
        {
            IsHighScore = true;
            HighScore = Game.Score;
        }
    }

    protected static void PostHighScoreToLeaderboard(int score)
    {
        if (GameDataManager.Instance.HasLeaderboard())
        {
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(score);
        }
    }

    private static string TitleOf(OverReasonType reasonType) => reasonType switch
    {
        OverReasonType.TimeOut => Localization.GetString("GameOver.reason1"),
        OverReasonType.Bomb => Localization.GetString("GameOver.reason2"),
        OverReasonType.NoPlace => Localization.GetString("GameOver.reason3"),
        _ => Localization.GetString("GameOver.reason4", LevelMarks.curLevel),
    };

    // A start, an undo and a revive are stored at once too: a new game as it is dealt, so that ending the process deals
    // no other pieces.
    private void Replaced()
    {
        OnBoardReplaced();
        SaveGameData();
    }

    // A move stores the game and its score under keys of its mode, named once.
    private (SavedGame Saved, string LastScoreKey) StoredAs(GameMode mode)
    {
        if (!_storedAs.TryGetValue(mode, out var keys))
        {
            _storedAs[mode] = keys = (SavedGameOf(mode), $"lastscore_{mode}");
        }

        return keys;
    }

    private BlockGame LoadGame()
    {
        var game = CreateGame();
        SavedGameOf(game.Mode).CheckForLastStatus(game);
        game.Scored += OnScored;
        return game;
    }
}
