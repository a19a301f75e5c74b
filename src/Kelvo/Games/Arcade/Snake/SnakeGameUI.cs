/*
 * Runs snake on the screen: opening subscribes to the score and end events and then starts the
 * game, and from there the events drive the header and the result. The menu, the settings, a loss
 * of focus and closing all pause the manager. Each late frame reads the manager's state again to
 * pick the pause button's icon and to show and place the paused sign.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Arcade.Snake;

/// <summary>The screen of snake: the board, the score, and buttons for those who do not swipe or use keys.</summary>
public sealed partial class SnakeGameUI : ArcadeScreen
{
    private static SnakeGameManager Manager => SnakeGameManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        AudioManager.Instance.PlayMusic("bg4");
        this.Listen<int>(eEventType.SnakeScoreChanged, ShowScore);
        this.Listen<int>(eEventType.SnakeHighScoreChanged, ShowBest);
        this.Listen(eEventType.SnakeGameOver, OnGameOver);
        this.Listen(eEventType.SnakeWin, OnGameOver);
        // Starting comes after the subscriptions, so a score event raised during the start already
        // reaches the header.
        StartGame();
    }

    public override void Close()
    {
        base.Close();
        Manager.Pause();
    }

    protected override void StartGame() => Manager.StartGame();

    protected override void ResumeGame() => Manager.Resume();

    protected override void OnMenuOpened() => Manager.Pause();

    protected override void OnFocusChanged(bool hasFocus)
    {
        // Regaining focus does nothing here, so the game stays paused until it is resumed.
        if (!hasFocus)
        {
            Manager.Pause();
        }
    }

    protected override void OnQuitting() => SnakeDataManager.Instance.SetHighScore(Manager.Score);

    protected override double IdleFor => 0;

    protected override void OnLateFrame()
    {
        _resumeIcon.Active = Manager.State == SnakeGameState.PAUSED;
        _pauseIcon.Active = !_resumeIcon.Active;
        // A pause while input is closed changes the icon but shows no sign.
        _pausedSign.Active = _resumeIcon.Active && Input.IsOpen;

        // The sign keeps to the half of the board where the head is not.
        _pausedSign.Y = Manager.body is [{ Y: < SnakeConfig.ROWS / 2 }, ..] ? -SignOffset : SignOffset;
    }

    private static void OnSettingsClick()
    {
        Manager.Pause();
        SettingDialog.Show();
    }

    private static IEnumerator<Wait> ShowResult()
    {
        // State and score are read a frame after the event, not at the moment it is raised.
        yield return Wait.Frame;
        var isWin = Manager.State == SnakeGameState.WIN;
        var reason = Manager.HitWall ? "Snake.HitWall" : "Snake.HitItself";
        ArcadeFlow.ShowResult(Manager.Score, SnakeDataManager.Instance.GetHighScore(), Manager.IsNewRecord, isWin: isWin, reasonKey: reason);
    }

    private void ShowScore(int score) => _header.ShowScore(score);

    private void ShowBest(int best) => _header.ShowBest(best);

    private void OnGameOver() => StartRoutine(ShowResult());
}
