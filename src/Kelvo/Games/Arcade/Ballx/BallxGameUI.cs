/*
 * Runs the screen around one game: Open sets music and camera, then StartGame resets the paid
 * offer, starts the manager's game and fills the header. Both offers end in AddBallxBall on the
 * manager. RefreshButtons derives the visibility of the two buttons from the daily record and the
 * round's flag, so it has to follow a change to either.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Arcade.Ballx;

/// <summary>The screen of ball-and-brick, with its two offers of more balls. Its menu does not pause the game.</summary>
public sealed partial class BallxGameUI : ArcadeScreen
{
    public const int freeBallsCost = 10;
    public const int freeBallsCount = 2;

    private bool _hasPurchasedFreeBallsThisRound;
    /// <summary>
    /// Set by RefreshScore and cleared by OnLateFrame, which reads the score only then.
    /// </summary>
    private bool _isScoreStale;

    /// <summary>The screen while it is open.</summary>
    public static BallxGameUI? Instance =>
        UIManager.Instance.GetByOpen(UIID.BallxGameUI) is BallxGameUI { IsShow: true } screen ? screen : null;

    private static BallxGameManager Game => BallxGameManager.Instance;

    private static BallxDataManager Records => BallxDataManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        AudioManager.Instance.PlayMusic("bg5");
        CameraController.Instance.SetCameraData(CameraDataType.Ballx);
        // Comes before StartGame, because RefreshButtons reads the daily flag there.
        Records.CheckDailyReset();
        _inputTip.Active = true;
        StartGame();
    }

    /// <summary>The label follows at the end of the frame, however many bricks are hit in it.</summary>
    public void RefreshScore() => _isScoreStale = true;

    public void OnAddBallxBallsButton()
    {
        if (!Records.IsDailyAddBallsActive())
        {
            RewardVideo.Show(OnVideoFinished);
        }
    }

    public void OnAddFreeBallsButtonClick()
    {
        // The price is checked first: with 9 coins the coin dialog opens and nothing is charged,
        // with 10 the purchase goes through and leaves 0.
        if (PlayerInfo.Instance.Coin < freeBallsCost)
        {
            BuyItemDialog.Show(ItemType.Coin);
        }
        else if (!_hasPurchasedFreeBallsThisRound)
        {
            PlayerInfo.Instance.Coin -= freeBallsCost;
            Game.AddBallxBall(freeBallsCount);
            _hasPurchasedFreeBallsThisRound = true;
            RefreshButtons();
        }
    }

    public void OnHomeButtonClick() => OpenMenu();

    protected override void StartGame()
    {
        // Cleared before RefreshButtons, which brings the paid offer back only when this is false.
        _hasPurchasedFreeBallsThisRound = false;
        RefreshButtons();
        Game.StartGame();
        _header.ShowBest(Records.GetHighScore());
        RefreshScore();
    }

    protected override void LeaveGame()
    {
        Game.ExitGame();
        GoHome();
    }

    protected override double IdleFor => 0;

    protected override void OnLateFrame()
    {
        if (_isScoreStale)
        {
            _isScoreStale = false;
            _header.ShowScore(Game.Score);
        }
    }

    private void OnAim(Vector2 target)
    {
        _inputTip.Active = false;
        // Fire only lays the dots of the trajectory; the shot itself comes from EndFiring.
        Game.player.Fire(target);
    }

    private void OnVideoFinished(bool success)
    {
        if (success)
        {
            // The grant is recorded before the buttons are refreshed, so the offer disappears at
            // once. An unsuccessful video changes nothing and leaves the offer open.
            Records.SetDailyAddBalls();
            Game.AddBallxBall(BallxGameManager.DailyBalls);
            RefreshButtons();
        }
    }

    private void RefreshButtons()
    {
        _addBallsButton.Active = !Records.IsDailyAddBallsActive();
        _addFreeBallsButton.Active = !_hasPurchasedFreeBallsThisRound;
    }
}
