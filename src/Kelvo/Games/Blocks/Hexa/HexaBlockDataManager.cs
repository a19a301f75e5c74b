namespace Kelvo.Games.Blocks.Hexa;

/// <summary>What the hexagon game keeps: its best score and its unfinished game.</summary>
public sealed class HexaBlockDataManager() : BlockDataManager<HexaBlockDataManager>(GameMode.hexa, KeyHexaBlockHighScore)
{
    public const string KeyHexaBlockHighScore = "HexaBlockHighScore";

    private const string IsHighScoreKey = "HexaBlockIsHighScore";
    private const string UndoOnReturnKey = "HexaBlockUndoOnReturn";

    /// <summary>The unfinished game has beaten the best score.</summary>
    public bool IsHighScore
    {
        get => Preferences.Plain.GetInt(IsHighScoreKey) == 1;
        set => Preferences.Plain.SetInt(IsHighScoreKey, value ? 1 : 0);
    }

    /// <summary>
    /// The undo button was on show, or the game was left by the menu or the window's closing, which offers its last move
    /// back on return. A process killed in mid-game comes back as it was.
    /// </summary>
    public bool UndoOnReturn
    {
        get => Preferences.Plain.GetInt(UndoOnReturnKey) == 1;
        set => Preferences.Plain.SetInt(UndoOnReturnKey, value ? 1 : 0);
    }

    public static SavedGame SavedGameOf(GameMode mode) => new($"Hexa{mode}");

    protected override int HighScoreWithoutKey() =>
        HighScore > 0 ? HighScore : PlayerDataManager.Instance.GetLegacyHighScore(Mode);
}
