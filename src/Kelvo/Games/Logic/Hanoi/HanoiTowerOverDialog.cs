namespace Kelvo.Games.Logic.Hanoi;

public sealed class HanoiTowerOverDialog() : LevelOverDialog("game_hanoi", HanoiTowerConfig.TOTAL_LEVELS)
{
    private readonly HanoiTowerGameManager _game = HanoiTowerGameManager.Instance;
    private readonly Stat _steps = new("Common.Moves");
    private readonly Stat _minSteps = new("HanoiTower.Fewest");

    protected override int Level => _game.LevelId;

    protected override bool IsWin => _game.State == HanoiGameState.WIN;

    public override void Open(object?[] args)
    {
        base.Open(args);
        _steps.Value.Text = Grouped(_game.Steps);
        _minSteps.Value.Text = Grouped(_game.MinSteps);
    }

    protected override Node Figures() => Row(_steps, _minSteps);

    protected override void StartGame(int level) => _game.StartGame(level);
}
