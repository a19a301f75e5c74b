using System.Text;

namespace Kelvo.Games.Blocks;

/// <summary>The place in the preference store of one mode's unfinished game and its undo point.</summary>
public sealed class SavedGame(string keySuffix)
{
    private readonly string _gameKey = "NewGameData" + keySuffix;
    private readonly string _lastMoveKey = "NewLastMoveData" + keySuffix;

    public string GameData
    {
        get => Preferences.Plain.GetString(_gameKey);
        set => Preferences.Plain.SetString(_gameKey, value);
    }

    public string SavedLastMoveData
    {
        get => Preferences.Plain.GetString(_lastMoveKey);
        set => Preferences.Plain.SetString(_lastMoveKey, value);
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

    /// <summary>
    /// Stores the game and its undo point. They are stored on every move, so their texts are copied from the buffer they
    /// are written into, to characters that the store keeps for each, rather than made into strings.
    /// </summary>
    public void SaveGameData(BlockGame game, int bestScore)
    {
        if (game.LastMoveData is { } lastMove)
        {
            Store(_lastMoveKey, lastMove.Write());
        }
        else
        {
            SavedLastMoveData = "";
        }

        Store(_gameKey, game.WriteText(bestScore));
    }

    public void ResetGameData() => (GameData, SavedLastMoveData) = ("", "");

    private static void Store(string key, StringBuilder text) => Preferences.Plain.SetText(key, text);
}
