using System.Diagnostics.CodeAnalysis;
using Kelvo.Shell;

namespace Kelvo.Games.Arcade.Ballx;

/// <summary>The turns of ball-and-brick: a row comes in, the player shoots, the balls come back.</summary>
public sealed class BallxGameManager : Component
{
    public const int DailyBalls = 5;

    private const float RowSeconds = 0.5f;
    private const int HitSoundsPerSecond = 4;

    private int _ballxBallToAddCount;
    private float _timer;

    public BallxGameManager() => SetUpField();

    /// <summary>Raised when the score changes and at the end of each turn.</summary>
    public event Action? ScoreChanged;

    /// <summary>Raised for a brick or pickup that leaves the field during a game.</summary>
    public event Action<BallxOccupant>? CellRemoved;

    public static BallxGameManager Instance => Runtime.Current.Get<BallxGameManager>();

    public BallxGrid Grid { get; private set; }

    public BallxPlayer player { get; private set; }

    public int Score { get; private set; }

    public int CoinCount { get; private set; }

    public int nTurn { get; private set; }

    public int BallxBallSoundNumPreSecond { get; private set; }

    /// <summary>How far above their places, in rows, the cells are still to be drawn while a row comes in.</summary>
    public float Slide { get; private set; }

    public void StartGame()
    {
        ExitGame();
        SetUpField();
        Enabled = true;
        (Score, CoinCount, nTurn, _ballxBallToAddCount) = (0, 0, 1, 0);
        AddBallxBall(BallxDataManager.Instance.IsDailyAddBallsActive() ? 1 + DailyBalls : 1);
        StartRoutine(NextTurn());
    }

    /// <summary>The new balls fly from the next volley on.</summary>
    public void AddBallxBall(int num)
    {
        for (var i = 0; i < num; i++)
        {
            player.AddBallxBall();
        }

        player.UpdateBallxBalls();
    }

    public void StartGameRevive()
    {
        Grid.RemoveLowestRows();
        player.ReturnToStart();
        StartRoutine(NextTurn());
    }

    public void GameOver()
    {
        var records = BallxDataManager.Instance;
        var isNewBest = records.SetHighScore(Score);
        if (!isNewBest)
        {
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(Score);
        }

        ArcadeFlow.ShowResult(Score, records.GetHighScore(), isNewBest, CoinCount, reasonKey: "Ballx.Lost");
    }

    /// <summary>Stops everything where it is; the next game starts on a new field.</summary>
    public void ExitGame()
    {
        Enabled = false;
        this.KillTweens(complete: true);
    }

    public bool CanPlayBallxBallSound() => BallxBallSoundNumPreSecond < HitSoundsPerSecond;

    protected override double IdleFor => 0;

    protected override void OnFixedStep() => player.Step(Time.FixedDelta);

    protected override void OnLateFrame()
    {
        _timer += Time.Delta;
        if (_timer >= 1)
        {
            (_timer, BallxBallSoundNumPreSecond) = (0, 0);
        }
    }

    protected override void OnQuitting() => BallxDataManager.Instance.SetHighScore(Score);

    [MemberNotNull(nameof(Grid), nameof(player))]
    private void SetUpField()
    {
        Grid = new BallxGrid(new BallxBounds(BallxCameraTools.GetScreenRect()), Random);
        Grid.BrickHit += OnBrickHit;
        Grid.Removed += cell => CellRemoved?.Invoke(cell);
        player = new BallxPlayer(Grid);
        player.TurnEnded += OnTurnEnded;
        player.Collected += OnCollected;
    }

    private IEnumerator<Wait> NextTurn()
    {
        Grid.CreateLine();
        Grid.MoveGrid();
        Grid.RaiseDifficulty(nTurn);
        Slide = 1;
        Tween.Value(1, 0, RowSeconds, slide => Slide = slide, this);
        yield return Wait.Seconds(RowSeconds);

        Grid.DropFallenPickups();
        (var gained, _ballxBallToAddCount) = (_ballxBallToAddCount, 0);
        if (Grid.CheckLoose())
        {
            // The game goes on under the menu, but its end waits for the menu's answer.
            yield return Wait.Until(() => Input.IsOpen);
            ArcadeFlow.OfferRevive(StartGameRevive, GameOver);
        }
        else
        {
            AddBallxBall(gained);
            player.StartTurn();
        }
    }

    private void OnTurnEnded()
    {
        nTurn++;
        ScoreChanged?.Invoke();
        StartRoutine(NextTurn());
    }

    private void OnBrickHit()
    {
        Score++;
        ScoreChanged?.Invoke();
        if (CanPlayBallxBallSound())
        {
            BallxBallSoundNumPreSecond++;
            AudioManager.Instance.PlayAudio("hit_4", volume: 0.3f);
        }
    }

    private void OnCollected(BallxPickup pickup)
    {
        Grid.Remove(pickup);
        AudioManager.Instance.PlayAudio("coin_3");
        if (pickup is AddCoin)
        {
            CoinCount++;
            TipsManager.Instance.AddCoin(1, Scene.ScreenToUi(Node.ToScreen(pickup.Position)));
        }
        else
        {
            _ballxBallToAddCount++;
        }
    }
}
