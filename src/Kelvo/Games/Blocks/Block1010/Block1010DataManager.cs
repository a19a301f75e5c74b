namespace Kelvo.Games.Blocks.Block1010;

/// <summary>What the 10x10 game keeps: one best score for all modes in the profile, and a game for each mode on the device.</summary>
public sealed class Block1010DataManager : Singleton<Block1010DataManager>, IHighScoreSource
{
    private const string HighScoreKey = "Block1010HighScore";
    private const string LastModeKey = "hasblock1010ClassicData";

    private int _highScore;

    public GameMode Mode => GameMode.block;

    /// <summary>Only ever rises.</summary>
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

    /// <summary>The name of the mode that was last chosen.</summary>
    public string Block1010ClassicData
    {
        get => Preferences.Plain.GetString(LastModeKey, "classic");
        set => Preferences.Plain.SetString(LastModeKey, value);
    }

    public static SavedGame SavedGameOf(GameMode mode) => new($"{mode}");

    public override void LoadData(Dictionary<string, object?> dict) => _highScore = MyJsonData.GetInt(dict, HighScoreKey);

    public override void SaveData(Dictionary<string, object?> dict) => dict[HighScoreKey] = _highScore;
}
