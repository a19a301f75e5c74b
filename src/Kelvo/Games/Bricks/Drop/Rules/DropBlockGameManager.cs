namespace Kelvo.Games.Bricks.Drop;

/// <summary>Runs one drop-brick game. Everything in it, its delays included, stands still unless it is being played.</summary>
public sealed partial class DropBlockGameManager : Singleton<DropBlockGameManager>
{
    public const int NUM_COL = BrickWell<DropBlockBrick>.NUM_COL;

    /// <summary>A brick that locks in this row or above ends the game.</summary>
    public const int FatalRow = 20;

    private const int SpawnColumn = 5;
    private const float SpawnDelay = 0.1f;

    private readonly List<(double Due, Action Action)> _delayed = [];
    private IDropBlockScreen _screen = null!;
    private double _now;

    public DropBlockGameManager() =>
        (nextBrick, next2Brick, shadowBrick, holdBrick) = (new(this), new(this), new(this), new(this));

    public BrickWell<DropBlockBrick> Well { get; } = new();

    public GAMESTATE gameState { get; set; } = GAMESTATE.ENDGAME;

    public int gameMode { get; private set; }

    /// <summary>The current brick may still be put aside.</summary>
    public bool holdable { get; set; }

    /// <summary>The highest row that a brick has locked in. Clearing rows does not lower it; only a revive does.</summary>
    public int topRow { get; private set; }

    /// <summary>The brick spawned last, until all of it has been cleared.</summary>
    public DropBlockBrick? CurrentBrick { get; private set; }

    /// <summary>Every brick in the well, the current one included.</summary>
    public List<DropBlockBrick> Bricks => Well.bricks;

    public DropBlockBrick nextBrick { get; }

    public DropBlockBrick next2Brick { get; }

    public DropBlockBrick shadowBrick { get; }

    public DropBlockBrick holdBrick { get; }

    public int NextBrickType => nextBrick.brickType;

    public int Next2BrickType => next2Brick.brickType;

    public bool IsClassic => gameMode == DropBlockGameMode.CLASSIC_MODE;

    private static DropBlockDataManager Saved => DropBlockDataManager.Instance;

    /// <summary>Seconds per row: each difficulty takes off a little less than the one before.</summary>
    public static float CalculateSpeed(int diff) =>
        Math.Max(1 - Enumerable.Range(0, Math.Clamp(diff, 0, 100)).Sum(step => Math.Max(0.01f, 0.1f - 0.005f * step)), 0.02f);

    public void Init(IDropBlockScreen screen) => _screen = screen;

    public bool IsPlaying() => gameState == GAMESTATE.PLAYING;

    public bool IsPaused() => gameState == GAMESTATE.PAUSED;

    /// <summary>Starts a game in the saved mode: at the saved difficulty, or on the level last chosen.</summary>
    public void Replay()
    {
        if (Saved.GetGameMode() == DropBlockGameMode.CHALLENGE_MODE)
        {
            var world = Math.Clamp(Saved.levelData.currentWorld, 1, DropBlockConst.NUM_WORLD);
            var level = Math.Clamp(Saved.levelData.GetCurrentLevel(world), 1, DropBlockUtils.GetNumLevels(world));
            StartLevel(world, level, DropBlockUtils.LoadLevelJson(world, level));
            return;
        }

        ResetState();
        (gameMode, currDiff) = (DropBlockGameMode.CLASSIC_MODE, Saved.GetDifficulty());
        Deal();
    }

    /// <summary>Plays one frame.</summary>
    public void Advance(float seconds)
    {
        if (!IsPlaying())
        {
            return;
        }

        _now += seconds;
        for (var i = 0; i < Bricks.Count && IsPlaying(); i++)
        {
            Bricks[i].Advance(seconds);
        }

        for (var i = 0; i < _delayed.Count && IsPlaying(); i++)
        {
            if (_delayed[i] is var (due, action) && due <= _now)
            {
                _delayed.RemoveAt(i--);
                action();
            }
        }
    }

    public void SpawnABrick(int type, bool allowHold)
    {
        CurrentBrick = new DropBlockBrick(this)
        {
            brickPos = new Vector2Int(SpawnColumn, Math.Max(FatalRow - 1, topRow + 2)),
            normalSpeed = CalculateSpeed(currDiff),
            movable = true,
        };
        CurrentBrick.SpawnBrick(type);
        CurrentBrick.onStopped += OnBrickStopped;
        holdable = allowHold;
        Bricks.Add(CurrentBrick);
        UpdateShadow();
    }

    public void UpdateShadow()
    {
        if (CurrentBrick is { movable: true } brick)
        {
            shadowBrick.Shadow(brick, Well.DropOf(brick));
        }
    }

    /// <summary>Whether the turned brick would be above the floor and free of others; it may stick out of a wall.</summary>
    public bool CanRotate(DropBlockBrick brick) => brick.parts
        .Select(part => brick.brickPos + DropShapes.Turned(brick.brickType, part.pos))
        .All(cell => cell.Y >= 0 && !Well.FindPart(cell, brick));

    public void RemoveBrick(DropBlockBrick brick)
    {
        Bricks.Remove(brick);
        CurrentBrick = CurrentBrick == brick ? null : CurrentBrick;
        staticBrick = staticBrick == brick ? null : staticBrick;
    }

    /// <summary>Swaps the current brick for the held one, or for the next when none is held.</summary>
    public void OnHoldClick()
    {
        var wasEmpty = holdBrick.parts.Count == 0;
        if (!IsPlaying() || !holdable || CurrentBrick is not { } brick || (!wasEmpty && holdBrick.brickType == brick.brickType))
        {
            AudioManager.Instance.PlayAudio("blockBack");
            return;
        }

        AudioManager.Instance.PlayAudio("blocktap");
        var type = wasEmpty ? NextBrickType : holdBrick.brickType;
        holdBrick.SpawnBrick(brick.brickType);
        RemoveBrick(brick);
        SpawnABrick(type, allowHold: false);
        if (wasEmpty)
        {
            RandomNextBrick();
        }
    }

    /// <summary>Calls the action after so much play; a new game calls it off.</summary>
    internal void After(float seconds, Action action) => _delayed.Add((_now + seconds, action));

    private static int RandomType() => Runtime.Current.Random.Next(DropShapes.BRICK_POS.Count);

    private void ResetState()
    {
        _delayed.Clear();
        Bricks.Clear();
        holdBrick.DestroyAllPart();
        (CurrentBrick, staticBrick) = (null, null);
        (totalScore, clearedLine, goal, topRow) = (0, 0, 0, 0);
        (continueCount, passTime, _numFalling) = (0, 0, 0);
        (checking, WarningTime, TimeUp) = (false, false, false);
    }

    private void Deal()
    {
        SpawnABrick(RandomType(), allowHold: true);
        next2Brick.SpawnBrick(RandomType());
        RandomNextBrick();
        gameState = GAMESTATE.PLAYING;
        _screen.UpdatePanels();
        _screen.UpdateScoreUI();
    }

    private void RandomNextBrick()
    {
        nextBrick.SpawnBrick(Next2BrickType);
        next2Brick.SpawnBrick(RandomType());
    }

    private void SpawnNextBrick(float delay) => After(delay, () =>
    {
        SpawnABrick(NextBrickType, allowHold: true);
        RandomNextBrick();
    });
}
