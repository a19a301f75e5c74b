/*
 * Shows the board of snake and gives the game its beat. The manager starts and stops the move loop
 * as its state changes; each round of the loop waits one interval and calls Step, and the events
 * that Step sends come back to the handlers here, which move the figure, the apple and the coin.
 * Handlers also read the manager's counters, so they depend on those being up to date when an
 * event goes out.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Arcade.Snake;

/// <summary>The board: it steps the rules on a timer and shows what they report. It is scaled as a whole.</summary>
public sealed class SnakeGameController : Node
{
    public const float CellSize = 40;

    private static readonly Color Lawn = Palette.Green.Lighter(0.9f);
    private static readonly Color MownLawn = Palette.Green.Lighter(0.82f);
    private static readonly BurstStyle Crumbs = new() { Size = 10, Speed = 220, Gravity = 500, Seconds = 0.45f };

    private readonly SnakeCell _foodCell = new SnakeCell("snake_apple").Named("FoodCell");
    private readonly SnakeCell _coinCell = new SnakeCell("item_coin").Named("CoinCell");
    private readonly SnakeFigure _snake = new();
    private readonly Particles _particles = new();
    private Routine? _moveRoutine;

    public SnakeGameController()
    {
        Runtime.Set(this);
        this.Sized(SnakeConfig.COLS * CellSize).With(_coinCell, _foodCell, _snake, _particles).With(new SnakeInput());
        var origin = GridToLocalPos(0, 0);
        EngineLog.Info($"[Snake] boardSize={Width}, cellSize={CellSize}, halfBoard={Width / 2}, origin=({origin.X},{origin.Y})");
    }

    public static SnakeGameController? Instance => Runtime.Current.Find<SnakeGameController>();

    private static SnakeGameManager Game => SnakeGameManager.Instance;

    /// <summary>
    /// The origin is the middle of the board and y grows upwards, while rows count downwards: cell
    /// (0, 0) lies at (-280, 280) and cell (7, 7) at (0, 0).
    /// </summary>
    public static Vector2 GridToLocalPos(int col, int row) =>
        new Vector2(col - (SnakeConfig.COLS - 1) / 2f, (SnakeConfig.ROWS - 1) / 2f - row) * CellSize;

    /// <summary>The first step comes one whole interval later.</summary>
    public void StartMoveLoop()
    {
        // Ends a loop that may still run, as two loops would step the snake twice per interval.
        StopMoveLoop();
        _moveRoutine = StartRoutine(MoveLoop());
    }

    public void StopMoveLoop() => _moveRoutine?.Stop();

    protected override void OnEnabled()
    {
        this.Listen<List<Vector2Int>>(eEventType.SnakeBodyChanged, OnBodyChanged);
        this.Listen<Vector2Int>(eEventType.SnakeFoodChanged, OnFoodChanged);
        this.Listen<Vector2Int>(eEventType.SnakeCoinChanged, OnCoinChanged);
        this.Listen<SnakeGameState>(eEventType.SnakeGameStateChanged, OnStateChanged);
    }

    protected override double IdleFor => 0;

    /// <summary>
    /// Read every frame rather than taken from an event, because a crash sets the state without
    /// sending SnakeGameStateChanged.
    /// </summary>
    protected override void OnLateFrame() => _snake.IsDazed = Game.AwaitsRevive || Game.State == SnakeGameState.DEAD;

    protected override void OnDraw(Painter painter)
    {
        painter.Box(Rect, Lawn, 12);

        // With an odd number of columns, every second index makes a chequerboard that spares the rounded corners.
        for (var i = 1; i < SnakeConfig.TOTAL_CELLS; i += 2)
        {
            painter.Box(Rect.Around(GridToLocalPos(i % SnakeConfig.COLS, i / SnakeConfig.COLS), CellSize), MownLawn);
        }
    }

    private static IEnumerator<Wait> MoveLoop()
    {
        while (Game.State == SnakeGameState.PLAYING)
        {
            // The interval is read anew for each wait, so a speed-up takes effect with the next
            // step.
            yield return Wait.Seconds(Game.MoveInterval);
            Game.Step();
        }
    }

    /// <summary>
    /// Step counts the food before it reports the body, so the glide lasts as long as the wait that
    /// follows.
    /// </summary>
    private void OnBodyChanged(List<Vector2Int> body) => _snake.Show(body, Game.CurrentDir, Game.MoveInterval);

    private void OnFoodChanged(Vector2Int cell)
    {
        // StartGame zeroes the count before it places the first apple, which therefore appears
        // without crumbs or sound.
        if (Game.FoodsEaten > 0)
        {
            // Has to come before Show, while the picture still lies where the apple was eaten.
            _particles.Burst(_foodCell.Position, Palette.Red, Crumbs);
            AudioManager.Instance.PlayAudio("pop");
        }

        _foodCell.Show(cell);
    }

    private void OnCoinChanged(Vector2Int cell)
    {
        if (cell != SnakeConfig.NoCell)
        {
            _coinCell.Show(cell);
            return;
        }

        // A new game takes the coin away too, but has eaten none.
        if (Game.CoinsEaten > 0)
        {
            // Uses the picture's place, which is still that of the eaten coin.
            TipsManager.Instance.AddCoin(1, _coinCell.WorldPosition);
        }

        _coinCell.Hide();
    }

    private void OnStateChanged(SnakeGameState state)
    {
        // A paused game may go on, so its apple and coin stay in view.
        if (state is not (SnakeGameState.PLAYING or SnakeGameState.PAUSED))
        {
            _foodCell.Hide();
            _coinCell.Hide();
        }
    }
}
