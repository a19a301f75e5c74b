namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>What Zinnia keeps (level and best score in the profile, the run in the preferences), and its formulas.</summary>
public sealed class ZinniaDataManager() : BlockDataManager<ZinniaDataManager>(GameMode.zinnia, KeyZinniaHighScore)
{
    public const string KeyZinniaHighScore = "ZinniaHighScore";

    /// <summary>With this many flowers left, a level pays no bonus.</summary>
    public const int LeftoversWithoutBonus = 10;

    private const string OldLevelKey = "Level";
    private const string AwaitsReviveKey = "ZinniaAwaitsRevive";
    private const int MostCoinsPerLevel = 100;
    private const int LargestCount = 1_000_000_000;

    private readonly ZinniaProgressData _progress = new();

    public int Level
    {
        get => _progress.CurrentLevel;
        set
        {
            var before = Level;
            _progress.CurrentLevel = value;
            if (Level != before)
            {
                PlayerInfo.Instance.SaveData();
            }
        }
    }

    public int nextLevel => Level + 1;

    public int curNeedScore => GetScoreByLevel(Level);

    public int curScore
    {
        get => Count(nameof(curScore));
        set => Store.SetInt(nameof(curScore), value);
    }

    /// <summary>Flowers removed in this run.</summary>
    public int curLine
    {
        get => Count(nameof(curLine));
        set => Store.SetInt(nameof(curLine), value);
    }

    /// <summary>The board in play as text; empty between boards.</summary>
    public string LevelData
    {
        get => Store.GetString(nameof(LevelData));
        set => Store.SetString(nameof(LevelData), value);
    }

    /// <summary>The level was lost and the offer of a revive has not been answered. It outlasts a closing of the app.</summary>
    public bool AwaitsRevive
    {
        get => Store.GetInt(AwaitsReviveKey) == 1;
        set => Store.SetInt(AwaitsReviveKey, value ? 1 : 0);
    }

    public bool IsHighScore
    {
        get => ShareRecord.Instance.IsHighScore == 1;
        set => ShareRecord.Instance.IsHighScore = value ? 1 : 0;
    }

    private static Preferences Store => Preferences.Plain;

    /// <summary>The total score that passes a level.</summary>
    public static int GetScoreByLevel(int level) => level switch
    {
        < 2 => 1000,
        2 => 2500,
        <= 10 => 2500 * level - 3000,
        _ => 2500 * level - 2500,
    };

    /// <summary>The head start that a revive gives.</summary>
    public static int GetReviveScoreByLevel(int level) => level <= 10 ? GetScoreByLevel(level) / 10 : 250 * level - 2275;

    public static int GetCoinReward(int level) => Math.Min(level, MostCoinsPerLevel);

    public static int GetGroupScore(int count) => 5 * count * count;

    /// <summary>The bonus for ending a level with so many flowers left.</summary>
    public static int GetReward(int leaveNum) =>
        leaveNum is >= 0 and < LeftoversWithoutBonus ? 2000 - 20 * leaveNum * leaveNum : 0;

    /// <summary>Makes a score the best one if it is better, and tells whether it was.</summary>
    public bool RaiseHighScore(int score)
    {
        if (score <= HighScore)
        {
            return false;
        }

        (IsHighScore, HighScore) = (true, score);
        return true;
    }

    public void SubmitHighScoreToLeaderboard() => PostHighScoreToLeaderboard(HighScore);

    public static void PostHighScoreToLeaderboard(int score)
    {
        if (score > 0 && GameDataManager.Instance.HasLeaderboard())
        {
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(score);
        }
    }

    public override void LoadData(Dictionary<string, object?> dict)
    {
        if (dict.ContainsKey(PlayerInfo.KeyZinniaData))
        {
            _progress.FromString(MyJsonData.GetString(dict, PlayerInfo.KeyZinniaData));
        }
        else
        {
            _progress.CurrentLevel = Store.GetInt(OldLevelKey, 1);
            Store.DeleteKey(OldLevelKey);
        }

        base.LoadData(dict);
        if (HighScore <= 0)
        {
            HighScore = PlayerDataManager.Instance.GetLegacyHighScore(Mode);
        }
    }

    public override void SaveData(Dictionary<string, object?> dict)
    {
        dict[PlayerInfo.KeyZinniaData] = _progress.ToString();
        base.SaveData(dict);
    }

    protected override int HighScoreWithoutKey() => HighScore;

    private static int Count(string key) => Math.Clamp(Store.GetInt(key), 0, LargestCount);
}
