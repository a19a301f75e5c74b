/*
 * Holds the 2048 record in memory and turns it to and from the text kept in the player's saved
 * data. The record is made on first need by GetSaveData, while the plain getters answer 0 without
 * making one. SetHighScore and AddPlayTimes change the record first and then ask PlayerInfo to
 * save.
 */
namespace Kelvo.Games.Numbers.Classic2048;

/// <summary>The saved record of 2048. Its two flags last only for the run.</summary>
public sealed class Classic2048SaveData : ItemData
{
    public int highScore { get; set; }

    public int playTimes { get; set; }

    /// <summary>The game in play has set a new best.</summary>
    public bool isHighScore { get; set; }

    public bool isWin { get; set; }

    /// <summary>
    /// Read takes the fields in this same order, so the two must change together. The flags are not
    /// written and are false in a freshly loaded record.
    /// </summary>
    public override string ToString() => Join(highScore, playTimes);

    protected override void Read(RecordReader fields)
    {
        highScore = fields.Int();
        playTimes = fields.Int(playTimes);
    }
}

/// <summary>Keeps the best score of 2048, and posts each new one.</summary>
public sealed class Classic2048DataManager : Singleton<Classic2048DataManager>
{
    private Classic2048SaveData? _saveData;

    public static void PostHighScoreToLeaderboard(int score)
    {
        if (GameDataManager.Instance.HasLeaderboard())
        {
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(score);
        }
    }

    public override void LoadData(Dictionary<string, object?> dict)
    {
        SetSaveDataString(MyJsonData.GetString(dict, PlayerInfo.KeyClassic2048Data));
        EnsureDataExists();
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict[PlayerInfo.KeyClassic2048Data] = GetSaveDataString();

    public string GetSaveDataString() => _saveData?.ToString() ?? "";

    /// <summary>An empty text keeps the record that there is.</summary>
    public void SetSaveDataString(string text)
    {
        if (text != "")
        {
            _saveData = new Classic2048SaveData();
            _saveData.FromString(text);
        }
    }

    public void EnsureDataExists() => GetSaveData();

    public Classic2048SaveData GetSaveData() => _saveData ??= new Classic2048SaveData();

    public int GetHighScore() => _saveData?.highScore ?? 0;

    public int GetPlayTimes() => _saveData?.playTimes ?? 0;

    /// <summary>
    /// The win flag is set on every call, but only a score above the best is saved and posted: with
    /// a best of 900, 900 does nothing and 904 does both. isHighScore is never cleared here, so a
    /// second call with the same score leaves it standing; Classic2048Manager.InitGame clears it.
    /// </summary>
    public void SetHighScore(int score, bool isWin)
    {
        var record = GetSaveData();
        record.isWin = isWin;
        if (score > record.highScore)
        {
            (record.highScore, record.isHighScore) = (score, true);
            PlayerInfo.Instance.SaveData();
            PostHighScoreToLeaderboard(score);
        }
    }

    public void AddPlayTimes(int count)
    {
        GetSaveData().playTimes += count;
        PlayerInfo.Instance.SaveData();
    }
}
