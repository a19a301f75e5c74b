using Kelvo.Games.Unblock.Unblock1;

namespace Kelvo.App;

/// <summary>A lamp beside a board of the first exit puzzle, for trying levels out. No shipped screen has one.</summary>
public abstract class BoardHarness(Unblock1Controller board) : Box(Color.White)
{
    protected static Block1GameManager Game => Block1GameManager.Instance;

    public void win() => Color = new Color(1, 0, 0);

    /// <summary>Clears the board, lets <paramref name="choose"/> say what to lay, and lays it.</summary>
    protected void Relay(Action choose)
    {
        Game.isLock = false;
        board.clear();
        choose();
        board.init();
    }
}

/// <summary>Lays the current level, marked as a test, each time it is shown.</summary>
public sealed class EditorTest(Unblock1Controller board) : BoardHarness(board)
{
    protected override void OnEnabled()
    {
        Block1DataManager.Instance.init();
        Relay(() => Game.isTesting = true);
    }
}

/// <summary>Lays a random level of the first pack each time it is pressed.</summary>
public sealed class TestGame : BoardHarness
{
    public TestGame(Unblock1Controller board) : base(board) => Pointer.Down += _ =>
    {
        Color = Color.White;
        Relay(() => (Game.difficulty, Game.cLevel) = (0, Random.Next(Block1GameManager.totalLevel[0])));
    };

    protected override void OnStart() => Block1DataManager.Instance.init();
}
