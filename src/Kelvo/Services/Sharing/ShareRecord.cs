namespace Kelvo.Services;

/// <summary>The coloured-cells game's result as the share button sees it: a good new best earns one more share reward.</summary>
public sealed class ShareRecord
{
    private const string IsHighScoreKey = "IsHighScore";

    public static ShareRecord Instance => Runtime.Current.Get<ShareRecord>();

    /// <summary>1 while there is a new best that no share has been rewarded for.</summary>
    public int IsHighScore
    {
        get => Preferences.Plain.GetInt(IsHighScoreKey);
        set => Preferences.Plain.SetInt(IsHighScoreKey, value);
    }

    public int CurrentScore { get; set; }

    public int CurrentBestScore { get; set; }
}
