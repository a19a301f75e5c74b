namespace Kelvo.Games.Blocks.Hexa;

/// <summary>What the hexagon game keeps: its best score in the profile, and its unfinished game on the device.</summary>
public sealed class HexaBlockDataManager : Singleton<HexaBlockDataManager>, IHighScoreSource
{
    public const string KeyHexaBlockHighScore = "HexaBlockHighScore";

    private const string IsHighScoreKey = "HexaBlockIsHighScore";

    private int _highScore;

    public GameMode Mode => GameMode.hexa;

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

    /// <summary>The unfinished game has beaten the best score.</summary>
    public bool IsHighScore
    {
        get => Preferences.Plain.GetInt(IsHighScoreKey) == 1;
        set => Preferences.Plain.SetInt(IsHighScoreKey, value ? 1 : 0);
    }

    public static SavedGame SavedGameOf(GameMode mode) => new($"Hexa{mode}");

    public override void LoadData(Dictionary<string, object?> dict)
    {
        if (dict.ContainsKey(KeyHexaBlockHighScore))
        {
            _highScore = MyJsonData.GetInt(dict, KeyHexaBlockHighScore);
        }
        else if (_highScore <= 0)
        {
            _highScore = PlayerDataManager.Instance.GetLegacyHighScore(Mode);
        }
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict[KeyHexaBlockHighScore] = _highScore;
}
