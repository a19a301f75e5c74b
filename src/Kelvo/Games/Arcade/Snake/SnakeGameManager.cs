/*
 * Holds the state of one game of snake and moves it on by one cell with each Step, which the
 * board's timer calls. Turns wait in a queue that Step empties one at a time. A step that would
 * hit something changes no cell: Crash pauses the game and offers a revive, whose answer leads to
 * ReviveSuccess or, through ReviveFailed, to EndGame. SetState sends the state event and starts or
 * stops the board's loop, so the timer runs only while the game is being played.
 */
using static Kelvo.Games.Arcade.Snake.SnakeConfig;

namespace Kelvo.Games.Arcade.Snake;

/// <summary>The rules of snake. They draw nothing and read no input, and report every change by an event.</summary>
public sealed class SnakeGameManager : Singleton<SnakeGameManager>
{
    /// <summary>
    /// What a revive leaves of a snake that has no way out: the head and one cell behind it.
    /// </summary>
    private const int ShortestLength = 2;

    private static readonly Vector2Int StartCell = new(6, 7);

    private readonly Queue<SnakeDirection> _inputQueue = new();

    public SnakeGameState State { get; private set; }

    /// <summary>Head first.</summary>
    public List<Vector2Int> body { get; } = [];

    /// <summary>Of the last step.</summary>
    public SnakeDirection CurrentDir { get; private set; }

    /// <summary>Of the next step, unless a turn is queued.</summary>
    public SnakeDirection NextDir { get; private set; }

    public Vector2Int FoodPos { get; set; }

    public Vector2Int CoinPos { get; set; } = NoCell;

    public bool HasCoin => CoinPos.X >= 0;

    public int Score { get; private set; }

    public int FoodsEaten { get; private set; }

    public int CoinsEaten { get; private set; }

    public bool IsNewRecord { get; private set; }

    /// <summary>Paused by a crash, which only the revive dialog's answer ends.</summary>
    public bool AwaitsRevive { get; private set; }

    /// <summary>Whether the last crash was into a wall rather than into the snake itself.</summary>
    public bool HitWall { get; private set; }

    /// <summary>Seconds between steps.</summary>
    public float MoveInterval => Math.Max(MIN_INTERVAL, START_INTERVAL - SPEED_UP_PER_5FOOD * (FoodsEaten / FOODS_PER_LEVEL));

    public SnakeGameController? Controller => SnakeGameController.Instance;

    private static SnakeDataManager Records => SnakeDataManager.Instance;

    private static Random Random => Runtime.Current.Random;

    public void StartGame()
    {
        body.Clear();
        // Lays the body leftwards from the head, as (6, 7), (5, 7), (4, 7), so that the first
        // direction, Right, leads away from it.
        body.AddRange(Enumerable.Range(0, INITIAL_LENGTH).Select(i => StartCell + SnakeDirection.Left.DirVector() * i));
        CurrentDir = NextDir = SnakeDirection.Right;
        _inputQueue.Clear();
        (Score, FoodsEaten, CoinsEaten, IsNewRecord, AwaitsRevive) = (0, 0, 0, false, false);
        // Follows the reset of the counters, as the board takes a removed coin for an eaten one
        // when CoinsEaten is above 0.
        SetCoin(NoCell);
        // Adds nothing, but tells listeners that the score is back to 0.
        AddScore(0);
        EventCenter<int>.NotifyEvent(eEventType.SnakeHighScoreChanged, Records.GetHighScore());
        // Needs the new body in place, because food goes only to cells outside it.
        PlaceFood();
        ReportBody();
        SetState(SnakeGameState.PLAYING);
        Records.AddPlayTimes(1);
    }

    public void Pause()
    {
        if (State == SnakeGameState.PLAYING)
        {
            SetState(SnakeGameState.PAUSED);
        }
    }

    public void Resume()
    {
        // A crash is a pause too, but resuming from it would drive the snake on into the same
        // obstacle.
        if (State == SnakeGameState.PAUSED && !AwaitsRevive)
        {
            SetState(SnakeGameState.PLAYING);
        }
    }

    public void TogglePause()
    {
        if (State == SnakeGameState.PAUSED)
        {
            Resume();
        }
        else
        {
            Pause();
        }
    }

    /// <summary>At most two turns wait, each a real turn after the one before it.</summary>
    public void QueueDirection(SnakeDirection dir)
    {
        // A turn is compared with the last one waiting, not with the present direction. Moving
        // Right, Left alone is refused, but Up and then Left are both taken; a third turn is
        // dropped until a step frees a place.
        var before = _inputQueue.LastOrDefault(NextDir);
        var isTurn = dir != before && dir != before.Opposite();
        if (State == SnakeGameState.PLAYING && _inputQueue.Count < INPUT_QUEUE_CAPACITY && isTurn)
        {
            _inputQueue.Enqueue(dir);
        }
    }

    public void Step()
    {
        // Without a waiting turn the snake keeps its direction.
        CurrentDir = NextDir = _inputQueue.TryDequeue(out var turn) ? turn : NextDir;
        if (!IsSafe(CurrentDir))
        {
            Crash();
            return;
        }

        var head = body[0] + CurrentDir.DirVector();
        // Both are settled here, before PlaceFood and TryPlaceCoin can change the positions they
        // compare with.
        var (eatsFood, eatsCoin) = (head == FoodPos, head == CoinPos);
        // The head goes in before the tail comes off, so growing just means leaving the tail. It
        // also keeps new food off the head's cell.
        body.Insert(0, head);
        if (eatsFood)
        {
            FoodsEaten++;
            AddScore(FOOD_VALUE);
            // At 225 cells the board is full and PlaceFood would find no free cell, so the win is
            // decided first.
            if (body.Count >= TOTAL_CELLS)
            {
                ReportBody();
                EndGame(isWin: true);
                return;
            }

            PlaceFood();
            TryPlaceCoin();
        }

        // A coin makes the snake longer as well, since the tail is taken off only when neither was
        // eaten. If both lie on one cell, both scores count and the body still grows by one.
        if (eatsCoin)
        {
            CoinsEaten++;
            AddScore(COIN_VALUE);
            SetCoin(NoCell);
        }
        else if (!eatsFood)
        {
            body.RemoveAt(body.Count - 1);
        }

        ReportBody();
    }

    public void ReviveSuccess()
    {
        _inputQueue.Clear();
        AwaitsRevive = false;
        var back = CurrentDir.Opposite();
        var ways = Enum.GetValues<SnakeDirection>().Where(way => way != back).ToList();
        // Takes the first free way in the order Up, Down, Left, Right, leaving out the reverse of
        // the direction that crashed.
        if (ways.Exists(IsSafe))
        {
            CurrentDir = NextDir = ways.Find(IsSafe);
        }
        else
        {
            // With two cells left, IsSafe skips the second as the tail, so only walls can block.
            // The list then covers all four directions, the reverse first, and at least one of
            // them stays on the board, so First finds a way.
            body.RemoveRange(ShortestLength, body.Count - ShortestLength);
            CurrentDir = NextDir = ways.Prepend(back).First(IsSafe);
            ReportBody();
        }

        // Starts the loop anew, so the player has one whole interval before the next step.
        SetState(SnakeGameState.PLAYING);
    }

    public void ReviveFailed() => EndGame(isWin: false);

    /// <summary>The tail's cell counts as free: food never lies under the body, so a step there never grows the snake.</summary>
    public bool IsSafe(SnakeDirection direction)
    {
        var cell = body[0] + direction.DirVector();
        // The search leaves out the last cell: of three body cells it looks at the first two.
        return cell is { X: >= 0 and < COLS, Y: >= 0 and < ROWS } && body.IndexOf(cell, 0, body.Count - 1) < 0;
    }

    private void Crash()
    {
        if (State == SnakeGameState.PLAYING)
        {
            // The head has not moved, so the cell that it would have entered tells a wall from the
            // body.
            var next = body[0] + CurrentDir.DirVector();
            (State, AwaitsRevive, HitWall) = (SnakeGameState.PAUSED, true, next is not { X: >= 0 and < COLS, Y: >= 0 and < ROWS });
            // The state was set directly and not through SetState, so the loop has to be stopped
            // here.
            Controller?.StopMoveLoop();
            AudioManager.Instance.PlayAudio("crash");
            ArcadeFlow.OfferRevive(ReviveSuccess, ReviveFailed);
        }
    }

    private void EndGame(bool isWin)
    {
        // A game ends once; a second call must not report the result again.
        if (State is SnakeGameState.DEAD or SnakeGameState.WIN)
        {
            return;
        }

        AwaitsRevive = false;
        SetState(isWin ? SnakeGameState.WIN : SnakeGameState.DEAD);
        // Set before SnakeWin or SnakeGameOver goes out, so that a listener can read it.
        IsNewRecord = Records.SetHighScore(Score);
        if (IsNewRecord)
        {
            EventCenter<int>.NotifyEvent(eEventType.SnakeHighScoreChanged, Score);
        }

        EventCenter.NotifyEvent(isWin ? eEventType.SnakeWin : eEventType.SnakeGameOver);
    }

    private void SetState(SnakeGameState state)
    {
        // Stored before the loop starts, because MoveLoop runs only while it reads PLAYING.
        State = state;
        EventCenter<SnakeGameState>.NotifyEvent(eEventType.SnakeGameStateChanged, state);
        if (state == SnakeGameState.PLAYING)
        {
            Controller?.StartMoveLoop();
        }
        else
        {
            Controller?.StopMoveLoop();
        }
    }

    /// <summary>
    /// Counts through the cells column by column: 17 gives column 1, row 2.
    /// </summary>
    private List<Vector2Int> FreeCells() =>
        [.. Enumerable.Range(0, TOTAL_CELLS).Select(i => new Vector2Int(i / ROWS, i % ROWS)).Except(body)];

    private void PlaceFood()
    {
        // Needs at least one free cell, which the check for a full board in Step ensures.
        FoodPos = Random.Pick(FreeCells());
        EventCenter<Vector2Int>.NotifyEvent(eEventType.SnakeFoodChanged, FoodPos);
    }

    private void TryPlaceCoin()
    {
        var hasRoom = (HasCoin ? 1 : 0) < MAX_COINS_ON_BOARD;
        // The new apple is already placed and not part of the body, so its cell is left out
        // separately. The list pattern asks for at least one cell to pick from.
        if (hasRoom && Random.Chance(COIN_SPAWN_PROBABILITY) && FreeCells().FindAll(cell => cell != FoodPos) is [_, ..] free)
        {
            SetCoin(Random.Pick(free));
        }
    }

    private void SetCoin(Vector2Int cell)
    {
        CoinPos = cell;
        EventCenter<Vector2Int>.NotifyEvent(eEventType.SnakeCoinChanged, cell);
    }

    private void AddScore(int points)
    {
        Score += points;
        EventCenter<int>.NotifyEvent(eEventType.SnakeScoreChanged, Score);
    }

    /// <summary>
    /// Hands over the list itself, which later steps change; a listener that needs this moment's
    /// cells has to copy them, as SnakeFigure does.
    /// </summary>
    private void ReportBody() => EventCenter<List<Vector2Int>>.NotifyEvent(eEventType.SnakeBodyChanged, body);
}
