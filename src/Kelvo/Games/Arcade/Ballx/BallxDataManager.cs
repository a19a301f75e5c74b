namespace Kelvo.Games.Arcade.Ballx;

/// <summary>The best score, and the extra balls that a video grants for the rest of its day.</summary>
public sealed class BallxDataManager() : RecordDataManager<BallxDataManager, BallxSaveData>(PlayerInfo.KeyBallxData)
{
    public override void LoadData(Dictionary<string, object?> dict)
    {
        base.LoadData(dict);
        CheckDailyReset();
    }

    public int GetHighScore() => Record.highScore;

    public int GetPlayTimes() => Record.playTimes;

    /// <returns>Whether it is a new best, which has then been posted.</returns>
    public bool SetHighScore(int score)
    {
        var isNewBest = Raise(Record.highScore, score, record => (record.highScore, record.isHighScore) = (score, true));
        if (isNewBest)
        {
            ArcadeFlow.PostBest(score);
        }

        return isNewBest;
    }

    public void AddPlayTimes(int count) => Change(record => record.playTimes += count);

    public bool IsDailyAddBallsActive() => Record.dailyAddBallsActive && Record.dailyAddBallsDate == SavedDate.Today;

    public void SetDailyAddBalls() =>
        Change(record => (record.dailyAddBallsActive, record.dailyAddBallsDate) = (true, SavedDate.Today));

    /// <summary>Clears the grant of another day.</summary>
    public void CheckDailyReset()
    {
        if (Record.dailyAddBallsActive && !IsDailyAddBallsActive())
        {
            Change(record => (record.dailyAddBallsActive, record.dailyAddBallsDate) = (false, ""));
        }
    }
}
