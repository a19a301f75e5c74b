/*
 * Supplies the shared level-over dialog with sudoku's level, result, time and errors, read from
 * SudokuGameManager when asked for, so the manager must still hold the finished game while the
 * dialog shows.
 */
namespace Kelvo.Games.Logic.Sudoku;

public sealed class SudokuOverDialog() : LevelOverDialog("game_sudoku", SudokuConfig.TOTAL_LEVELS)
{
    private readonly SudokuGameManager _game = SudokuGameManager.Instance;

    protected override int Level => _game.LevelId;

    protected override bool IsWin => _game.State == SudokuConfig.SudokuGameState.Won;

    protected override (string Key, string Value)[] Figures =>
        [("Common.Time", TimeUtils.GetMSTime(_game.ElapsedSeconds)), ("Sudoku.Errors", Grouped(_game.ErrorCount))];

    protected override void StartGame(int level) => _game.StartGame(level);
}
