namespace Kelvo.Games.Blocks.Falling;

public sealed class Level
{
    public int level { get; set; } = 1;

    public int reward { get; set; }
}

public sealed class LevelData
{
    public Level level { get; } = new();

    /// <summary>The coins that the level pays.</summary>
    public int reward { get; set; }
}

/// <summary>
/// The values that the falling-block screens show and the actions that their buttons call. The collection has no such
/// game: these are the seams that one would fill, so the actions do nothing and nothing raises the events.
/// </summary>
public sealed class UIGameFalling
{
    public static UIGameFalling Instance => Runtime.Current.Get<UIGameFalling>();

    public Action? UpdateScoreEvent { get; set; }

    public Action? UpdateSpeedEvent { get; set; }

    public Action? UpdateLevelEvent { get; set; }

    public int Score { get; set; }

    /// <summary>The last gain.</summary>
    public int AddScore { get; set; }

    /// <summary>Cleared lines as the game's screen shows them.</summary>
    public int Lines { get; set; }

    /// <summary>Cleared lines as a result counts them.</summary>
    public int Line { get; set; }

    public int Speed { get; set; }

    public LevelData CurrentLevel { get; } = new();

    public bool isDoubleDown { get; set; }

    public bool isDoubleLeft { get; set; }

    public bool isDoubleRight { get; set; }

    public void SetGamePause(bool pause) { }

    public void Restart() { }

    public void ContinueLevelStart() { }

    public void TickDown() { }

    /// <param name="direction">"left" or "right".</param>
    public void MoveBlock(string direction) { }
}
