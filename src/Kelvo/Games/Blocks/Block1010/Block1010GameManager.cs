/*
 * Runs the 10x10 game around its controller: it takes the mode from the player data, creates the
 * game, keeps the best score in the data manager and reports changes by events. A replaced board
 * is reported as a score that is simply set, a scored move as a step from the old score to the
 * new, and both end with a refresh. The modes share one best score, but each has its own saved
 * game.
 */
namespace Kelvo.Games.Blocks.Block1010;

/// <summary>The payload of <see cref="eEventType.Block1010ScoreChanged"/>.</summary>
public sealed record Block1010ScoreInfo(int lastScore, int score, int scoreToUpdate)
{
    /// <summary>
    /// Old and new score are equal, so there is nothing to count up: 50 gives (50, 50, 0).
    /// </summary>
    public static Block1010ScoreInfo SetOnly(int score) => new(score, score, 0);
}

public sealed class Block1010GameManager() : BlockGameManager("Block1010EnableItem")
{
    /// <summary>
    /// The first revive costs 100 coins, the next 200, then 300, as ReviveTimes grows from 0.
    /// </summary>
    private const int ReviveCoinStep = 100;

    private GameMode _lastMode;

    public static Block1010GameManager Instance => Runtime.Current.Get<Block1010GameManager>();

    /// <summary>The mode that the player chose; the classic one when the last choice was another game's.</summary>
    public static GameMode ChosenMode =>
        PlayerData.GameMode is GameMode.timer or GameMode.plus or GameMode.bomb or GameMode.color
            ? PlayerData.GameMode
            : GameMode.block;

    public override int HighScore
    {
        get => Block1010DataManager.Instance.HighScore;
        protected set
        {
            Block1010DataManager.Instance.HighScore = value;
            // Sends the value read back after the write, so listeners get what the data manager
            // holds.
            EventCenter<int>.NotifyEvent(eEventType.Block1010BestScoreChanged, HighScore);
        }
    }

    public override bool IsHighScore { get; set; }

    /// <summary>
    /// Read from the player data on each use, so a change there takes effect at once, even between
    /// games.
    /// </summary>
    protected override GameMode Mode => ChosenMode;

    protected override string? ModeNameKey => Mode switch
    {
        GameMode.timer => "Blocks.Timer",
        GameMode.plus => "Blocks.Plus",
        GameMode.bomb => "Blocks.Bomb",
        GameMode.color => "Blocks.Color",
        _ => "Blocks.Classic",
    };

    /// <summary>The price of the next revive, where it is paid in coins.</summary>
    public int ReviveCoin() => ReviveCoinStep * (ReviveTimes + 1);

    public override void StartGame()
    {
        // The counters belong to one game, and every mode has a game of its own.
        if (_lastMode != Mode)
        {
            _lastMode = Mode;
            ResetSessionCounters();
        }

        // The base starts the game after the reset, so it finds the counters already cleared for a
        // new mode.
        base.StartGame();
    }

    protected override BlockGame CreateGame() => new Block1010Controller(Mode, Runtime.Current.Random);

    protected override SavedGame SavedGameOf(GameMode mode) => Block1010DataManager.SavedGameOf(mode);

    protected override void SettleResult() => PostHighScoreToLeaderboard(HighScore);

    protected override void OnBoardReplaced()
    {
        EventCenter<Block1010ScoreInfo>.NotifyEvent(eEventType.Block1010ScoreChanged, Block1010ScoreInfo.SetOnly(Game.Score));
        EventCenter<int>.NotifyEvent(eEventType.Block1010BestScoreChanged, HighScore);
        EventCenter<bool>.NotifyEvent(eEventType.Block1010RefreshUI, true);
    }

    protected override void OnScored(int points)
    {
        // The score already includes the points here, so the old one is found by subtraction: 130
        // after a gain of 30 gives (100, 130, 30).
        var change = new Block1010ScoreInfo(Game.Score - points, Game.Score, points);
        EventCenter<Block1010ScoreInfo>.NotifyEvent(eEventType.Block1010ScoreChanged, change);
        base.OnScored(points);
        // The refresh goes last, so the screen reads the game after the base has dealt with the
        // points.
        EventCenter<bool>.NotifyEvent(eEventType.Block1010RefreshUI, true);
    }
}
