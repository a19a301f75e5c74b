namespace Kelvo.Shell;

/// <summary>Which view the game-over dialog shows.</summary>
public enum GameOverType
{
    None,
    Score,
    Level,
}

/// <summary>The result of one play, as a game hands it to <see cref="GameOverDialog"/>.</summary>
public sealed record GameOverData
{
    public GameOverType gameOverType { get; set; }

    public bool isWin { get; set; }

    public int score { get; set; }

    public int highScore { get; set; }

    public bool isNewHighScore { get; set; }

    public int level { get; set; }

    /// <summary>Shown in place of the level's number, for a play that is no numbered level.</summary>
    public string? levelTitle { get; set; }

    /// <summary>The text key of the difficulty's name, or of the mode played in a game for a score, for a game that has one.</summary>
    public string? difficulty { get; set; }

    public bool hasNextLevel { get; set; }

    /// <summary>Up to four are shown.</summary>
    public int stars { get; set; }

    /// <summary>What the game has already credited for this play.</summary>
    public int coins { get; set; }

    /// <summary>Why a play was lost, in the player's words, where the dialog would not otherwise tell.</summary>
    public string? reason { get; set; }
}
