/*
 * Holds the directions, states and tuning numbers shared by the rules and the board of snake. The
 * extension methods turn a direction into a step of one cell and into its reverse.
 */
namespace Kelvo.Games.Arcade.Snake;

public enum SnakeDirection
{
    Up,
    Down,
    Left,
    Right,
}

public enum SnakeGameState
{
    /// <summary>
    /// As the first value it is the default, so the manager holds it until a state is first set.
    /// </summary>
    MENU,
    PLAYING,
    PAUSED,
    DEAD,
    WIN,
}

/// <summary>The numbers of the game. A cell is a column from the left and a row from the top.</summary>
public static class SnakeConfig
{
    public const int COLS = 15;
    public const int ROWS = 15;
    public const int TOTAL_CELLS = COLS * ROWS;
    public const int INITIAL_LENGTH = 3;
    public const float START_INTERVAL = 0.3f;
    public const int FOODS_PER_LEVEL = 5;
    public const float SPEED_UP_PER_5FOOD = 0.015f;
    /// <summary>
    /// Reached at 55 foods, where 0.3 - 11 * 0.015 = 0.135 is lifted to 0.14; at 50 the interval is
    /// still 0.15.
    /// </summary>
    public const float MIN_INTERVAL = 0.14f;
    public const int FOOD_VALUE = 10;
    public const int INPUT_QUEUE_CAPACITY = 2;
    public const float COIN_SPAWN_PROBABILITY = 0.15f;
    public const int COIN_VALUE = 50;
    public const int MAX_COINS_ON_BOARD = 1;

    /// <summary>
    /// Lies off the board, so no head on the board equals it, and its negative column is what
    /// HasCoin tests.
    /// </summary>
    public static readonly Vector2Int NoCell = new(-1, -1);

    /// <summary>
    /// Rows count from the top, so Up lowers the row number.
    /// </summary>
    public static Vector2Int DirVector(this SnakeDirection direction) => direction switch
    {
        SnakeDirection.Up => new(0, -1),
        SnakeDirection.Down => new(0, 1),
        SnakeDirection.Left => new(-1, 0),
        _ => new(1, 0),
    };

    public static SnakeDirection Opposite(this SnakeDirection direction) => direction switch
    {
        SnakeDirection.Up => SnakeDirection.Down,
        SnakeDirection.Down => SnakeDirection.Up,
        SnakeDirection.Left => SnakeDirection.Right,
        _ => SnakeDirection.Left,
    };
}
