/*
 * Reads and changes the saved record of animal jump through the base class's Record, Raise and
 * Change. Bests go through Raise with the current value, the candidate and a setter, while totals,
 * the chosen animal and unlocks go through Change. Only a new high score is also posted to
 * ArcadeFlow.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>Animal jump's bests and totals, the chosen animal and the unlocked ones.</summary>
public sealed class AnimalJumpDataManager()
    : RecordDataManager<AnimalJumpDataManager, AnimalJumpSaveData>(PlayerInfo.KeyAnimalJumpData)
{
    public int GetHighScore() => Record.highScore;

    public int GetCurrentPlayer() => Record.currentPlayer;

    public int GetRedToken() => Record.redToken;

    public int GetLongestDistance() => Record.longestDistance;

    public int GetLongestStreak() => Record.longestStreak;

    public int GetLongestPowerUpStreak() => Record.longestPowerUpStreak;

    public int GetTotalPowerups() => Record.totalPowerups;

    public int GetPlayTimes() => Record.playTimes;

    /// <summary>
    /// Bit number index of the mask stands for the animal at that index in Animal.All: a mask of 5
    /// (binary 101) means 0 and 2 are unlocked.
    /// </summary>
    public bool IsPlayerUnlocked(int index) => (Record.unlockedPlayers & (1 << index)) != 0;

    public bool SetHighScore(int score)
    {
        // The outcome is kept in the record as well as returned, so it describes the latest call,
        // not the whole run.
        Record.isNewHighScore = Raise(Record.highScore, score, record => record.highScore = score);
        if (Record.isNewHighScore)
        {
            ArcadeFlow.PostBest(score);
        }

        return Record.isNewHighScore;
    }

    public bool SetLongestDistance(int value) => Raise(Record.longestDistance, value, record => record.longestDistance = value);

    public bool SetLongestStreak(int value) => Raise(Record.longestStreak, value, record => record.longestStreak = value);

    public bool SetLongestPowerUpStreak(int value) =>
        Raise(Record.longestPowerUpStreak, value, record => record.longestPowerUpStreak = value);

    /// <summary>
    /// Adds to a lifetime total, so a run's count must be passed in only once.
    /// </summary>
    public void AddTotalPowerups(int count) => Change(record => record.totalPowerups += count);

    public void AddPlayTimes(int count) => Change(record => record.playTimes += count);

    public void SetCurrentPlayer(int index) => Change(record => record.currentPlayer = index);

    /// <summary>
    /// Setting a bit that is already set changes nothing, so unlocking twice is harmless.
    /// </summary>
    public void UnlockPlayer(int index) => Change(record => record.unlockedPlayers |= 1 << index);
}
