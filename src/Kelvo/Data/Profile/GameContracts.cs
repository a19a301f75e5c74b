namespace Kelvo.Data;

// What the player data needs to know of the games. A game's data manager implements the ones that concern it, and is
// found among the saved managers. Where no game answers, scores and progress are 0 and names and ids are empty.

/// <summary>A manager with work to do at start-up, before any profile is loaded.</summary>
public interface IInitBeforeLogin
{
    void Init();
}

/// <summary>Keeps the best score of an endless mode.</summary>
public interface IHighScoreSource
{
    GameMode Mode { get; }

    int HighScore { get; }
}

/// <summary>Measures the player's progress towards unlock conditions.</summary>
public interface IConditionSource
{
    bool Measures(ConditionType type);

    int Progress(ConfigCondition condition);

    /// <summary>The localised name of the pack or grid that the condition's <c>Param1</c> stands for.</summary>
    string SubjectName(ConfigCondition condition) => "";
}

/// <summary>The leaderboards of the sliding-number puzzle, which depend on the mode and pack being played.</summary>
public interface IModeLeaderboards
{
    string GetLeaderBoardIdByGameMode(GameMode mode);

    int GetServerLeaderBoardIdByGameMode(GameMode mode);

    string GetServerLeaderBoardNameByGameMode(GameMode mode);
}

/// <summary>Keeps the seals that progress in several games earns.</summary>
public interface ISealCollection
{
    bool HasUnlockableSeal(GameMode gameMode);

    void UnlockNewSeals(GameMode gameMode);
}
