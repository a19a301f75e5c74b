namespace Kelvo.Games.Blocks.Block1010;

/// <summary>What the 10x10 game keeps: one best score for all modes, and an unfinished game for each.</summary>
public sealed class Block1010DataManager() : BlockDataManager<Block1010DataManager>(GameMode.block, "Block1010HighScore")
{
    private const string LastModeKey = "hasblock1010ClassicData";

    /// <summary>The name of the mode that was last chosen.</summary>
    public string Block1010ClassicData
    {
        get => Preferences.Plain.GetString(LastModeKey, "classic");
        set => Preferences.Plain.SetString(LastModeKey, value);
    }

    public static SavedGame SavedGameOf(GameMode mode) => new($"{mode}");
}
