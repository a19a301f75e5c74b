/*
 * Runs a game from the opening of the screen to the final dialog. StartBoard empties the board and
 * deals through SlideWell, whose Spawned event makes ShowBar build a Brick for each bar; a
 * finished drag then comes back through onDrallStopped and queues a move. A full well leads to
 * Revive, which ends in a fresh board with the score kept, or in GameOver. While gameState is not
 * PLAYING, the bars stand still and the steps of a move wait.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Bricks.Slide;

/// <summary>The slide-brick game's screen: a game's start, pause and end.</summary>
[Panel(UIID.SlideBlockGameUI)]
public sealed partial class GamePlaySlideUI : GameScreen
{
    private const float SoftVolume = 0.5f;

    /// <summary>
    /// Kept in step with Well.bricks. BreakUp drops a cleared bar at once, though its Brick lives
    /// on until it has faded, so ViewOf throws for such a bar.
    /// </summary>
    private readonly Dictionary<Bar, Brick> _views = [];
    /// <summary>
    /// Taken before play because AddScoreClassic raises the saved best during the game. With 1200
    /// here and a final 1500, the saved best is already 1500, and only this value shows that the
    /// record is new.
    /// </summary>
    private int _highScoreAtStart;

    public GamePlaySlideUI()
    {
        // Subscribed once for the screen's life; doing it in StartBoard would give every bar a
        // second view after a replay.
        Well = new SlideWell(Random);
        Well.Spawned += ShowBar;
    }

    public SlideWell Well { get; }

    public SlideScore Score { get; private set; } = new();

    public GAMESTATE gameState { get; private set; }

    /// <summary>The revive offer or the end has been reached.</summary>
    public bool isOver { get; private set; }

    private static SlideBlockDataManager Saved => SlideBlockDataManager.Instance;

    private static bool IsGuideDone => PlayerInfo.Instance.HasSlideGuid == 1;

    public override void Open(object?[] args)
    {
        base.Open([args.At(0, AninPostionType.RightToCenter)]);
        InitSlideGame();
    }

    public void InitSlideGame()
    {
        (Score, _highScoreAtStart) = (new SlideScore(), Saved.HighScore);
        StartBoard();
    }

    /// <summary>A fresh board, dealt as for a new game, on which the score and the level go on.</summary>
    public void ReviveSlideGame() => StartBoard();

    public void Revive()
    {
        // isOver also ends the ResolveMoves loop, so moves still queued are not played out behind
        // the offer.
        if (!isOver)
        {
            (isOver, gameState) = (true, GAMESTATE.PAUSED);
            AudioManager.Instance.PlayAudio("gameover");
            ReviveDialog.Show(Localization.GetString("ReviveDesc"), OnReviveSuccess, OnReviveFailed);
        }
    }

    public void GameOver()
    {
        (isOver, gameState) = (true, GAMESTATE.ENDGAME);
        AudioManager.Instance.PlayAudio("end_game", volume: SoftVolume);
        PlayerInfo.Instance.PlayTimes++;
        AdsManager.Instance.ShowInterstitialAd();
        Saved.SubmitHighScoreToLeaderboard();
        GameOverDialog.Show(new GameOverData
        {
            gameOverType = GameOverType.Score,
            score = Score.totalScore,
            highScore = Saved.HighScore,
            isNewHighScore = _highScoreAtStart < Score.totalScore,
            reason = Localization.GetString("SlideBlock.LostStack"),
        });
    }

    public void OnPauseClick() => OpenMenu();

    public void OnResumeClick() => gameState = GAMESTATE.PLAYING;

    public void OnMenuClick() => OnMenuBack();

    public void OnReplayClick() => InitSlideGame();

    public void OnLeaderboardClick() => GameDataManager.Instance.OpenLeaderboardUI();

    public void OnFacebookClick() => CUtils.LikeFacebookPage(ConfigController.Config.facebookPageID);

    public void OnSettingsBtnClick() => DialogController.instance.ShowDialog(DialogType.Settings);

    protected override void OnMenuOpened() => gameState = GAMESTATE.PAUSED;

    protected override void OnMenuContinue() => OnResumeClick();

    protected override void OnMenuRetry() => OnReplayClick();

    protected override void OnMenuBack()
    {
        _brickRegion.KillAllTweens(complete: true);
        GoHome();
    }

    private void OnReviveSuccess() => ReviveSlideGame();

    private void OnReviveFailed() => GameOver();

    private void StartBoard()
    {
        // Stopped before anything is cleared, so that no step of an old move can raise or clear
        // rows on the new board.
        StopAllRoutines();
        // A drag left open would keep CurrentInputBrick on a removed bar, and Brick would then
        // refuse every new press.
        EndDrag();
        _brickRegion.KillAllTweens(complete: true);
        _barLayer.Clear();
        _views.Clear();
        Well.bricks.Clear();
        (gameState, isOver, _pendingMoves, _combo) = (GAMESTATE.PLAYING, false, 0, 0);
        _guideCaption.Active = !IsGuideDone;
        if (IsGuideDone)
        {
            Well.CreateBrick(Score.currDiff);
            // Played like a move by the player, this brings a second row in under the first.
            QueueMove();
        }
        else
        {
            Well.CreateGuidBrick();
            // Has to come after EndDrag, which sets this to the current time.
            _inputDateTime = double.NegativeInfinity;
        }

        ShowScore();
    }

    /// <summary>
    /// Called from within SpawnABrick, when the bar is already in Well.bricks. Outside the guide,
    /// the view starts 60 units too low and Brick.OnFrame lifts it at 1000 units a second, in about
    /// 0.06 seconds.
    /// </summary>
    private void ShowBar(Bar bar)
    {
        var view = _views[bar] = _barLayer.Add(new Brick(this, bar));
        view.onDrallStopped += OnBrickStopped;

        // A new row comes up through the floor.
        view.Y -= IsGuideDone ? Brick.BRICK_SIZE : 0;
    }

    private void ShowScore()
    {
        _header.ShowScore(Score.totalScore);
        _header.ShowBest(Saved.HighScore);
        _levelText.Localize("SlideBlock.Level", Score.currDiff);
        // The cast comes before the division, since whole numbers would give 0 for 300 of 1000
        // points instead of 0.3.
        _progressBar.Value = (float)Score.goal / Score.levelGoal;
    }
}
