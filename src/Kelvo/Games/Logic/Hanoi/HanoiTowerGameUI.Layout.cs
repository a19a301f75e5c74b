/*
 * Builds the screen's node tree and keeps the parts that change during play. Layout assigns the
 * fields that Refresh and StartHintGuide use, so it has to run before the first game event
 * arrives.
 */
namespace Kelvo.Games.Logic.Hanoi;

public sealed partial class HanoiTowerGameUI
{
    private const float ToolWidth = 180;

    /// <summary>
    /// Null until Layout runs; the null! only quiets the compiler.
    /// </summary>
    private HanoiTowerGameController _board = null!;
    private Stat _steps = null!;
    private Stat _targetSteps = null!;
    private Node _pausedVeil = null!;
    private ToolButton _pauseBtn = null!;
    private ItemButton _undoBtn = null!;
    private ItemButton _hintBtn = null!;

    protected override Node Layout() =>
        Screen(
            Header(),
            Column(
                    Card(Row(_steps = new Stat("Common.Moves"), _targetSteps = new Stat("HanoiTower.Target")))
                        .Padded(22).Wide(Metrics.BoardWidth),
                    _board = new HanoiTowerGameController().With(_pausedVeil = PausedVeil()),
                    Caption("HanoiTower.Help").Wide(Metrics.ContentWidth))
                .Spaced(40).Stretch(PlayArea),
            ItemBar(
                new ToolButton("retry", "Logic.Restart", OnMenuRetry, ToolWidth).Named("Restart"),
                _pauseBtn = new ToolButton("pause", "HanoiTower.Pause", _manager.TogglePause, ToolWidth),
                _undoBtn = new ItemButton(ItemType.Undo, OnUndoClick),
                _hintBtn = new ItemButton(ItemType.Hint, OnHintClick)).Spaced(56));

    /// <summary>
    /// Laid over the board and hidden by Refresh unless the game is paused. As a hit target it
    /// takes the taps meant for the towers.
    /// </summary>
    private static Box PausedVeil() =>
        new Box(Palette.Card.WithAlpha(0.85f), Metrics.CardRadius) { IsHitTarget = true }
            .Stretch().With(Title("HanoiTower.Paused"));
}
