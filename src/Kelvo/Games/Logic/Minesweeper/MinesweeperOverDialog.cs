namespace Kelvo.Games.Logic.Minesweeper;

public sealed class MinesweeperOverDialog() : LevelOverDialog("game_mines", MinesweeperConfig.TOTAL_LEVELS)
{
    private readonly MinesweeperGameManager _game = MinesweeperGameManager.Instance;
    private readonly Stat _mines = new("Mines.Count");
    private readonly Stat _revealed = new("Mines.Dug");

    protected override int Level => _game.LevelId;

    protected override bool IsWin => _game.State == MinesweeperGameState.Won;

    public override void Open(object?[] args)
    {
        base.Open(args);
        _mines.Value.Text = Grouped(_game.MineCount);
        _revealed.Value.Text = Grouped(_game.RevealedCount);
    }

    protected override Node Figures() => Row(_mines, _revealed);

    protected override void StartGame(int level) => _game.StartGame(level);
}
