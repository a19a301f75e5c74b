namespace Kelvo.Games.Blocks;

/// <summary>The place in the preference store of one mode's unfinished game and its undo point.</summary>
public sealed class SavedGame(string keySuffix)
{
    public string GameData
    {
        get => Preferences.Plain.GetString("NewGameData" + keySuffix);
        set => Preferences.Plain.SetString("NewGameData" + keySuffix, value);
    }

    public string SavedLastMoveData
    {
        get => Preferences.Plain.GetString("NewLastMoveData" + keySuffix);
        set => Preferences.Plain.SetString("NewLastMoveData" + keySuffix, value);
    }

    /// <summary>Starts the game from what is stored, or afresh when nothing readable is.</summary>
    public void CheckForLastStatus(BlockGame game)
    {
        if (BoardDocument.FromString(GameData) is { } document)
        {
            game.InitGame(document, BoardDocument.FromString(SavedLastMoveData));
        }
        else
        {
            game.InitGame(new BoardDocument());
        }
    }

    public void SaveGameData(BlockGame game, int bestScore)
    {
        SavedLastMoveData = game.LastMoveData?.ToString() ?? "";
        GameData = game.ToText(bestScore);
    }

    public void ResetGameData() => (GameData, SavedLastMoveData) = ("", "");
}
