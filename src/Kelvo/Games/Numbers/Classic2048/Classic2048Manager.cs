/*
 * Runs a 2048 game by keeping the rules in Grid2048 and the pictures in Board2048View in step.
 * Move changes the grid at once, starts the slides and marks a new tile as owed; OnFrame adds that
 * tile when the slides are done, then plays a waiting arrow key. A winning merge leads straight to
 * ShowSettlement, while a loss passes through Lose, which may first offer a revive. InitGame must
 * come before any move, since Reset is what sets the state to InGame.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Numbers.Classic2048;

public enum GameState
{
    Ready,
    InGame,
    GameWin,
    GameOver,
}

/// <summary>A game of 2048 from its first tiles to its result. Swipes and items wait until the board is at rest.</summary>
public sealed class Classic2048Manager : Node
{
    private const int COIN_PER_SCORE = 200;

    /// <summary>Also the most that any game pays.</summary>
    private const int WIN_BONUS_COIN = 100;

    /// <summary>
    /// A new tile is owed. This counts as not being at rest, so no swipe can slip in between the
    /// end of the slides and the new tile.
    /// </summary>
    private bool _spawnWaiting;

    // Keys come faster than tiles slide, so one of them may wait for its turn.
    private Vector2Int? _waitingArrow;

    public Classic2048Manager()
    {
        Grid = new Grid2048(Random);
        View = Add(new Board2048View(OnTileClicked));
        // A swipe goes to Move at once and is lost if the board is busy; an arrow key is only
        // stored, a later one replacing it, until OnFrame plays it.
        AddComponent(new SwipeInput(Move) { OnArrow = arrow => _waitingArrow = arrow });
        Runtime.Set(this);
    }

    /// <summary>Raised when the armed hammer lands on a tile.</summary>
    public event Action? HammerUsed;

    /// <summary>Null until the game's screen has been made.</summary>
    public static Classic2048Manager? instance => Runtime.Current.Find<Classic2048Manager>();

    public Grid2048 Grid { get; }

    public Board2048View View { get; }

    public GameState gameState { get; private set; }

    public bool isHammerMode { get; private set; }

    public int Score => Grid.Score;

    private static Classic2048DataManager Saved => Classic2048DataManager.Instance;

    private bool IsAtRest => View.AreAllTilesDone() && !_spawnWaiting;

    private bool TakesActions => gameState == GameState.InGame && IsAtRest;

    /// <summary>
    /// Whole coins only: 4750 points give 23, and 30000 would give 150 but are held to 100.
    /// </summary>
    public static int CalculateCoins(int finalScore, bool isWin) =>
        isWin ? WIN_BONUS_COIN : Math.Clamp(finalScore / COIN_PER_SCORE, 0, WIN_BONUS_COIN);

    /// <summary>A lost game earns its second star for four fifths of the best score.</summary>
    public static int CalculateStars(bool isWin, int finalScore, int highScore) =>
        isWin ? 3 : highScore > 0 && 5L * finalScore >= 4L * highScore ? 2 : 1;

    public void InitGame()
    {
        Reset(isPlaying: true);
        // SetHighScore only ever sets this flag, so each game has to clear it.
        Saved.GetSaveData().isHighScore = false;
        Spawn();
        Spawn();
    }

    public void ExitGame() => Reset(isPlaying: false);

    public int GetUndoCount() => Grid.UndoCount;

    public void Move(Vector2Int direction)
    {
        if (!TakesActions || isHammerMode)
        {
            return;
        }

        AudioManager.Instance.PlayAudio("blocktap");
        var moves = Grid.Move(direction);
        moves.ForEach(View.Slide);
        _spawnWaiting = moves.Count > 0;
        if (moves.Exists(move => move.isWinMove))
        {
            gameState = GameState.GameWin;
            ShowSettlement(isWin: true);
        }
        else if (!Grid.CanMove)
        {
            // A swipe that shifts anything leaves an empty cell, so this is reached only by a
            // swipe that moves nothing on a full board with no equal neighbours.
            Lose();
        }
    }

    /// <summary>
    /// GameOver is allowed because OnReviveSuccess undoes before it sets the state back to InGame.
    /// Grid.Undo runs only if the earlier tests pass, so a refused undo uses up no step.
    /// </summary>
    public bool Undo() => gameState is GameState.InGame or GameState.GameOver && IsAtRest && Redraw(Grid.Undo());

    public bool Shuffle() => TakesActions && Redraw(Grid.Shuffle());

    /// <summary>Arms the hammer, or puts it away again.</summary>
    public void OnHammer()
    {
        // Putting the hammer away works at any time, but arming it needs a game in play and a
        // board at rest.
        isHammerMode = !isHammerMode && TakesActions;
        if (isHammerMode)
        {
            UIManager.Instance.OpenTip(Localization.GetString("HammerTip"));
        }
    }

    public void OnTileClicked(Tile2048 tile)
    {
        if (!isHammerMode)
        {
            return;
        }

        isHammerMode = false;
        // The grid stores a snapshot first, so a blow can be undone like a move.
        Grid.Remove(tile.Cell);
        View.Smash(tile);
        AudioManager.Instance.PlayAudio("blocktap");
        HammerUsed?.Invoke();

        // An empty board would neither move nor end.
        _spawnWaiting = !Grid.Occupied.Any();
    }

    public void OnReviveSuccess()
    {
        if (Undo())
        {
            gameState = GameState.InGame;
        }
        else
        {
            OnReviveFailed();
        }
    }

    public void OnReviveFailed() => ShowSettlement(isWin: false);

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (gameState != GameState.InGame || !View.AreAllTilesDone())
        {
            return;
        }

        // The owed tile comes before the arrow, as Move refuses while _spawnWaiting is set.
        if (_spawnWaiting)
        {
            Spawn();
        }

        (var arrow, _waitingArrow) = (_waitingArrow, null);
        // The arrow has been taken out already, so a key that waited while input was closed is
        // dropped instead of moving tiles later.
        if (arrow is { } direction && Input.IsOpen)
        {
            Move(direction);
        }
    }

    private void Reset(bool isPlaying)
    {
        (Active, gameState) = (isPlaying, isPlaying ? GameState.InGame : GameState.Ready);
        (_spawnWaiting, isHammerMode, _waitingArrow) = (false, false, null);
        // The view draws what the grid holds, so the grid is emptied first.
        Grid.Clear();
        View.Show(Grid);
    }

    private bool Redraw(bool hasChanged)
    {
        if (hasChanged)
        {
            View.Show(Grid);
        }

        return hasChanged;
    }

    private void Spawn()
    {
        _spawnWaiting = false;
        if (Grid.Spawn() is { } cell)
        {
            View.Spawn(cell, Grid[cell]);
        }
    }

    private void Lose()
    {
        Log.Info("gameOver 00000");
        (gameState, _waitingArrow) = (GameState.GameOver, null);
        // Saved before the revive is offered, so the best score does not depend on the answer.
        // ShowSettlement saves again, which changes nothing for the same score.
        Saved.SetHighScore(Score, isWin: false);

        // A revive takes back a move, so without one there is nothing to sell.
        if (GetUndoCount() > 0)
        {
            ReviveDialog.Show(Localization.GetString("ReviveDesc"), OnReviveSuccess, OnReviveFailed);
        }
        else
        {
            OnReviveFailed();
        }
    }

    private void ShowSettlement(bool isWin)
    {
        // Comes before the stars are worked out, so the best already includes this score and a new
        // best earns two stars even in a lost game. Against a best of 1200, 1000 points earn two
        // (5000 >= 4800) and 900 earn one (4500 < 4800).
        Saved.SetHighScore(Score, isWin);
        var (record, coins) = (Saved.GetSaveData(), CalculateCoins(Score, isWin));
        // Pays on every call, so a game must be settled only once.
        TipsManager.Instance.AddCoin(coins, Scene.ScreenToUi(Scene.Size / 2));
        GameOverDialog.Show(new GameOverData
        {
            gameOverType = GameOverType.Score,
            score = Score,
            highScore = record.highScore,
            isWin = isWin,
            stars = CalculateStars(isWin, Score, record.highScore),
            coins = coins,
            isNewHighScore = record.isHighScore,
        });
    }
}
