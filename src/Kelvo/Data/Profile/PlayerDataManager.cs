using System.Globalization;

namespace Kelvo.Data;

/// <summary>
/// Answers for the best score of a mode, and carries over the bests of old profiles, which kept them all under one key.
/// It loads before the games, which take their old best from here.
/// </summary>
public sealed class PlayerDataManager : Singleton<PlayerDataManager>
{
    private readonly Dictionary<GameMode, int> _legacyHighScores = [];

    public static IReadOnlyList<GameMode> HighScoreModes { get; } =
        [GameMode.block, GameMode.zinnia, GameMode.hexa, GameMode.slide];

    public static int GetHighScoreByMode(GameMode mode) =>
        SavedManagers.All.OfType<IHighScoreSource>().FirstOrDefault(source => source.Mode == mode)?.HighScore ?? 0;

    public int GetLegacyHighScore(GameMode mode) => _legacyHighScores.GetValueOrDefault(mode);

    /// <summary>The current bests in the old text form, as in <c>0:1200-2:800</c>.</summary>
    public string GetHighScoreData() => string.Join(
        '-',
        HighScoreModes.Where(mode => GetHighScoreByMode(mode) > 0).Select(mode => $"{(int)mode}:{GetHighScoreByMode(mode)}"));

    public override void LoadData(Dictionary<string, object?> dict)
    {
        _legacyHighScores.Clear();

        // The old form has no negative numbers: every "-" is a separator.
        foreach (var entry in MyJsonData.GetString(dict, PlayerInfo.KeyHighScore).Split('-'))
        {
            if (entry.Split(':') is [var modeText, var scoreText, ..]
                && int.TryParse(modeText, CultureInfo.InvariantCulture, out var mode)
                && int.TryParse(scoreText, CultureInfo.InvariantCulture, out var score))
            {
                _legacyHighScores[(GameMode)mode] = score;
            }
        }
    }

    public override void SaveData(Dictionary<string, object?> dict) => dict.Remove(PlayerInfo.KeyHighScore);
}
