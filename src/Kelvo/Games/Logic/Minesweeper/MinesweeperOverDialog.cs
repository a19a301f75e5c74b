/*
 * Supplies the shared result card with minesweeper's level, outcome and figures, read from the
 * game manager at the time of asking, and starts the level the player picks there.
 */
namespace Kelvo.Games.Logic.Minesweeper;

public sealed class MinesweeperOverDialog() : LevelOverDialog("game_mines", MinesweeperConfig.TOTAL_LEVELS)
{
    private readonly MinesweeperGameManager _game = MinesweeperGameManager.Instance;

    protected override int Level => _game.LevelId;

    protected override bool IsWin => _game.State == MinesweeperGameState.Won;

    protected override (string Key, string Value)[] Figures =>
        [("Mines.Count", Grouped(_game.MineCount)), ("Mines.Dug", Grouped(_game.RevealedCount))];

    protected override void StartGame(int level) => _game.StartGame(level);
}
