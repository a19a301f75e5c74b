namespace Kelvo.Games.Logic.Sudoku;

public sealed class SudokuOverDialog() : LevelOverDialog("game_sudoku", SudokuConfig.TOTAL_LEVELS)
{
    private readonly SudokuGameManager _game = SudokuGameManager.Instance;
    private readonly Stat _time = new("Common.Time");
    private readonly Stat _errors = new("Sudoku.Errors");

    protected override int Level => _game.LevelId;

    protected override bool IsWin => _game.State == SudokuConfig.SudokuGameState.Won;

    public override void Open(object?[] args)
    {
        base.Open(args);
        _time.Value.Text = TimeUtils.GetMSTime(_game.ElapsedSeconds);
        _errors.Value.Text = Grouped(_game.ErrorCount);
    }

    protected override Node Figures() => Row(_time, _errors);

    protected override void StartGame(int level) => _game.StartGame(level);
}
