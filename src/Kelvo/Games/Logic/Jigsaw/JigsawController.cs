using Kelvo.Shell;

namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>Takes a level from its start, through hints and replays, to its result.</summary>
public sealed class JigsawController(TileRegion tileRegion) : Component
{
    private const float ResultDelay = 0.7f;
    private const float AdvertDelay = 0.3f;

    private readonly JigsawManager _manager = JigsawManager.Instance;
    private bool _hasShownResult;

    /// <summary>True from the drop of the last piece until the result opens; nothing may interrupt that.</summary>
    public bool IsFinishing => tileRegion.Board.IsComplete && !_hasShownResult;

    /// <summary>Starts the selected level; false when it cannot be loaded.</summary>
    public bool StartGame()
    {
        StopAllRoutines();
        if (GameLevel.Load(_manager.SelectLevel) is not { } level)
        {
            tileRegion.InitTile();
            return false;
        }

        tileRegion.Load(level);
        Replay();
        return true;
    }

    /// <summary>Sends the pieces back to the tray. Hints that were shown stay.</summary>
    public void Replay()
    {
        (GameState.canPlay, _hasShownResult) = (true, false);
        _manager.UseHintNumber = 0;
        foreach (var piece in tileRegion.pieces)
        {
            piece.MoveToBottom();
        }
    }

    public void ShowHint() => ItemUse.Try(ItemType.Hint, DoShowHint, afterBuying: true);

    public void AddHint() => _manager.UseHintNumber++;

    public void SubmitLevelToLeaderboard(int level) => LevelLeaderboard.Post(level);

    protected override void OnCreated() => tileRegion.Completed += OnComplete;

    private bool DoShowHint()
    {
        if (!GameState.canPlay || !tileRegion.ShowHint())
        {
            return false;
        }

        AddHint();
        return true;
    }

    private void OnComplete(int numTile)
    {
        GameState.canPlay = false;
        _manager.CompleteSelectLevel();
        AudioManager.Instance.PlayAudio("complete_2");
        After(ResultDelay + TileRegion.FadeStepSeconds * numTile, GameOver);
    }

    private void GameOver()
    {
        var level = _manager.SelectLevel;
        _hasShownResult = true;
        SubmitLevelToLeaderboard(level);
        After(AdvertDelay, () => AdsManager.Instance.ShowInterstitialAd());
        GameOverDialog.Show(new GameOverData
        {
            gameOverType = GameOverType.Level,
            isWin = true,
            level = level,
            score = level,
            highScore = level,
            hasNextLevel = _manager.HasNextLevel,
        });
    }
}
