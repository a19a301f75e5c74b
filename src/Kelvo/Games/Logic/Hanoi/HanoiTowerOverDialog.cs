/*
 * Shows the result of the level that HanoiTowerGameManager holds, the moves made beside the fewest
 * possible, and starts the next choice there; it keeps no figures of its own.
 */
namespace Kelvo.Games.Logic.Hanoi;

public sealed class HanoiTowerOverDialog() : LevelOverDialog("game_hanoi", HanoiTowerConfig.TOTAL_LEVELS)
{
    private readonly HanoiTowerGameManager _game = HanoiTowerGameManager.Instance;

    protected override int Level => _game.LevelId;

    protected override bool IsWin => _game.State == HanoiGameState.WIN;

    protected override (string Key, string Value)[] Figures =>
        [("Common.Moves", Grouped(_game.Steps)), ("HanoiTower.Fewest", Grouped(_game.MinSteps))];

    protected override void StartGame(int level) => _game.StartGame(level);
}
