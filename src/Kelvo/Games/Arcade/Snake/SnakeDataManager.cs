/*
 * Keeps the best score and the number of games as one text in the profile. LoadData reads that
 * text into the record and SaveData writes it back. SetHighScore and AddPlayTimes change the
 * record first and then have the profile saved.
 */
namespace Kelvo.Games.Arcade.Snake;

public sealed class SnakeSaveData : ItemData
{
    public int highScore { get; set; }

    public int playTimes { get; set; }

    /// <summary>
    /// The order must match the reads in Read, since the fields have no names.
    /// </summary>
    public override string ToString() => Join(highScore, playTimes);

    protected override void Read(RecordReader fields)
    {
        // An empty text leaves both numbers as they are.
        if (fields.Source.Length > 0)
        {
            highScore = fields.LenientInt(highScore);
            playTimes = fields.LenientInt(playTimes);
        }
    }
}

/// <summary>The best score and the number of games.</summary>
public sealed class SnakeDataManager : Singleton<SnakeDataManager>
{
    private SnakeSaveData _saveData = new();

    public override void LoadData(Dictionary<string, object?> dict)
    {
        if (!_saveData.Load(dict, PlayerInfo.KeySnakeData))
        {
            // When Load returns false, a record of zeros takes over, so nothing from an earlier
            // profile stays.
            _saveData = new SnakeSaveData();
        }
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict[PlayerInfo.KeySnakeData] = _saveData.ToString();

    public int GetHighScore() => _saveData.highScore;

    public int GetPlayTimes() => _saveData.playTimes;

    public bool SetHighScore(int score)
    {
        // An equal score is no new best: 0 against a stored 0 gives false, and nothing is saved or
        // posted.
        if (score <= _saveData.highScore)
        {
            return false;
        }

        _saveData.highScore = score;
        PlayerInfo.Instance.SaveData();
        PostHighScoreToLeaderboard(score);
        return true;
    }

    public void PostHighScoreToLeaderboard(int score) => ArcadeFlow.PostBest(score);

    public void AddPlayTimes(int count)
    {
        _saveData.playTimes += count;
        PlayerInfo.Instance.SaveData();
    }
}
