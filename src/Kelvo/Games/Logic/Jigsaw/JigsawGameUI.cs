/*
 * Builds the board, controller and buttons in Layout, then starts the selected level from Open and
 * again when the player goes on from a result. StartLevel uses the fields that Layout fills, so
 * Layout has to run first. Picking up pieces is gated by the shared GameState.canPlay, which the
 * menu hooks switch off and on, while the buttons are gated every frame by the controller's
 * IsFinishing.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>The jigsaw's game screen. It plays the level that <see cref="JigsawManager"/> has selected.</summary>
[Panel(UIID.JigsawMainUI)]
public sealed class JigsawGameUI : GameScreen
{
    private GameHeader _header = null!;
    private TileRegion _region = null!;
    private JigsawController _controller = null!;
    private Button[] _buttons = [];

    public override void Open(object?[] args)
    {
        base.Open([args.At(0, AninPostionType.RightToCenter)]);
        StartLevel();
    }

    public override void Close()
    {
        // The flag outlives this screen, so leaving from an open menu would otherwise keep it
        // false.
        GameState.canPlay = true;
        base.Close();
    }

    protected override Node Layout()
    {
        _region = new TileRegion().Pin(Anchor.Top, y: Metrics.ContentTop + 14);
        _controller = AddComponent(new JigsawController(_region));
        _buttons =
        [
            MenuButton(OpenMenu),
            new ToolButton("retry", "Jigsaw.Replay", _controller.Replay),
            new ItemButton(ItemType.Hint, _controller.ShowHint),
        ];
        return Screen(_header = new GameHeader(_buttons[0], isCompact: true), ItemBar(_buttons.AsSpan(1)), _region);
    }

    protected override double IdleFor => 0;

    protected override void OnLateFrame()
    {
        foreach (var button in _buttons)
        {
            // Without this, a replay could clear the finished board while its result is still
            // pending.
            button.Interactable = !_controller.IsFinishing;
        }
    }

    protected override void OnMenuOpened() => GameState.canPlay = false;

    protected override void OnMenuContinue() => GameState.canPlay = true;

    protected override void OnMenuRetry() => _controller.Replay();

    protected override void OnGameOverNext()
    {
        // Selects the level reached: after replaying 3 with 8 reached, 8 starts. On the last level
        // the selection stays, so that one starts again.
        JigsawManager.Instance.UpdateNextLevel();
        StartLevel();
    }

    private void StartLevel()
    {
        var title = Localization.GetString("Jigsaw.Level", JigsawManager.Instance.SelectLevel);
        if (_controller.StartGame())
        {
            var hasDecoys = _region.Board.Level.Pieces.Any(piece => piece.isExtra);
            _header.ShowTitle(title, Localization.GetString(hasDecoys ? "Jigsaw.HelpDecoys" : "Jigsaw.Help"));
        }
        else
        {
            GoBack(UIID.JigsawListUI);
            OKDialog.Show(title, Localization.GetString("Jigsaw.Broken"));
        }
    }
}
