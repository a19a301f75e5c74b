/*
 * Keeps the state, score and coins of a run and passes the screen's commands on to the world. A
 * run goes from Idle to Playing, to and fro with Paused, and ends in GameOver when the controller
 * calls OnGameOver. Leaving for another screen goes through LeaveFor, which resets the state and
 * clears the world.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

public enum AnimalJumpGameState
{
    Idle,
    Playing,
    Paused,
    GameOver,
}

/// <summary>Stands between the screens and the world: it holds a run's score and state, and ends it.</summary>
public sealed class AnimalJumpGameManager : Singleton<AnimalJumpGameManager>
{
    /// <summary>
    /// Created on first use and then reused for later runs, so StartGame has to reset it.
    /// </summary>
    public AnimalJumpGameController JumpGameController => field ??= new AnimalJumpGameController();

    public int score { get; set; }

    public int coinCount { get; set; }

    public AnimalJumpGameState GameState { get; private set; }

    public void StartGame()
    {
        (score, coinCount, GameState) = (0, 0, AnimalJumpGameState.Playing);
        JumpGameController.StartGame();
    }

    public void Pause()
    {
        // Only a running game can be paused, so a finished one keeps its GameOver state.
        if (GameState == AnimalJumpGameState.Playing)
        {
            GameState = AnimalJumpGameState.Paused;
            JumpGameController.Pause();
        }
    }

    public void Resume()
    {
        if (GameState == AnimalJumpGameState.Paused)
        {
            GameState = AnimalJumpGameState.Playing;
            JumpGameController.Unpause();
        }
    }

    public void Restart() => LeaveFor(UIID.AnimalJumpGameUI);

    public void GoHome(AninPostionType anim) => LeaveFor(UIID.AnimalJumpHomeUI, anim);

    public void OnGameOver()
    {
        GameState = AnimalJumpGameState.GameOver;
        var records = AnimalJumpDataManager.Instance;
        // Must come before GetHighScore below, so that the best shown takes this run into account.
        var isNewBest = records.SetHighScore(score);
        records.AddPlayTimes(1);
        ArcadeFlow.ShowResult(score, records.GetHighScore(), isNewBest, coinCount, reasonKey: "AnimalJump.Fell");
    }

    private void LeaveFor(UIID screen, params object?[] args)
    {
        GameState = AnimalJumpGameState.Idle;
        // Cleared before the next screen opens, because the game screen starts a new run in Open,
        // which a later cleanup would destroy.
        JumpGameController.CleanupGameObjects();
        UIManager.Instance.OpenUI(screen, args);
    }
}
