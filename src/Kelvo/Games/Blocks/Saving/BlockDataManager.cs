namespace Kelvo.Games.Blocks;

/// <summary>Keeps a block game's best score in the profile, under the given key.</summary>
public abstract class BlockDataManager<T>(GameMode mode, string highScoreKey) : Singleton<T>, IHighScoreSource
    where T : BlockDataManager<T>, new()
{
    private int _highScore;

    public GameMode Mode => mode;

    /// <summary>Only ever rises; a move that clears lines scores twice, and each may beat the best.</summary>
    public int HighScore
    {
        get => _highScore;
        set
        {
            if (value > _highScore)
            {
                _highScore = value;
                PlayerInfo.Instance.SaveData();
            }
        }
    }

    public override void LoadData(Dictionary<string, object?> dict) =>
        _highScore = dict.ContainsKey(highScoreKey) ? MyJsonData.GetInt(dict, highScoreKey) : HighScoreWithoutKey();

    public override void SaveData(Dictionary<string, object?> dict) => dict[highScoreKey] = _highScore;

    /// <summary>The best score after loading a profile that names none.</summary>
    protected virtual int HighScoreWithoutKey() => 0;
}
