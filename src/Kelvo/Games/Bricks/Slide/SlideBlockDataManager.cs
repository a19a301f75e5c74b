/*
 * Holds the best score in memory and passes it between the game, the profile's dictionary and the
 * leaderboard. Play raises it through the HighScore setter, which asks PlayerInfo to save;
 * LoadData writes to _progress directly, so loading sets off no save.
 */
namespace Kelvo.Games.Bricks.Slide;

public sealed class SlideBlockProgressData
{
    public int HighScore { get; set; }
}

/// <summary>Keeps the slide-brick game's best score, which is all that it saves.</summary>
public sealed class SlideBlockDataManager : Singleton<SlideBlockDataManager>, IHighScoreSource
{
    /// <summary>
    /// Changing this key would leave scores already saved under it unread.
    /// </summary>
    public const string ProfileKey = "SlideBlockHighScore";

    /// <summary>Where old versions kept the best score, among the preferences.</summary>
    public const string LegacyKey = "SlideHighScore";

    private readonly SlideBlockProgressData _progress = new();

    public GameMode Mode => GameMode.slide;

    /// <summary>Only ever rises.</summary>
    public int HighScore
    {
        get => _progress.HighScore;
        set
        {
            // AddScoreClassic assigns the running total after each clear, so a total of 900
            // against a best of 1200 must neither lower it nor cause a save.
            if (value > _progress.HighScore)
            {
                _progress.HighScore = value;
                PlayerInfo.Instance.SaveData();
            }
        }
    }

    /// <summary>
    /// A value in the profile replaces the one in memory even when it is lower, and a negative one
    /// becomes 0. The old preference counts only when the profile has no entry and no score is held
    /// yet.
    /// </summary>
    public override void LoadData(Dictionary<string, object?> dict)
    {
        if (dict.ContainsKey(ProfileKey))
        {
            _progress.HighScore = Math.Max(MyJsonData.GetInt(dict, ProfileKey), 0);
        }
        else if (HighScore <= 0 && Preferences.Plain.GetInt(LegacyKey) is > 0 and var legacy)
        {
            _progress.HighScore = legacy;
        }
    }

    /// <summary>
    /// Written even when it is 0, so a dictionary saved once no longer falls back to the old
    /// preference.
    /// </summary>
    public override void SaveData(Dictionary<string, object?> dict) => dict[ProfileKey] = HighScore;

    public void SubmitHighScoreToLeaderboard() => PostHighScoreToLeaderboard(HighScore);

    public void PostHighScoreToLeaderboard(int score)
    {
        if (GameDataManager.Instance.HasLeaderboard())
        {
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(score);
        }
    }
}
