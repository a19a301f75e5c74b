/*
 * Builds the node tree of the snake screen. Layout keeps the header, the paused sign and the two
 * icons in fields because the other half of the class updates them while a game runs. The arrows
 * and the pause button call the game manager directly, without passing through the screen's own
 * handlers.
 */
namespace Kelvo.Games.Arcade.Snake;

public sealed partial class SnakeGameUI
{
    private const float BoardZoom = 1.6f;
    private const float SignOffset = 250;
    private const float KeySize = 168;
    /// <summary>
    /// 168 plus a gap of 24 gives 192, so Left, at column -1, sits 192 to the left of Down.
    /// </summary>
    private const float KeyStep = KeySize + 24;

    private readonly Image _pauseIcon = Icon("pause");
    private readonly Image _resumeIcon = Icon("play", color: Palette.Green);
    private GameHeader _header = null!;
    private Node _pausedSign = null!;

    protected override Node Layout() =>
        Screen(
            _header = new GameHeader(
                MenuButton(OpenMenu)),
            IconButton("settings", OnSettingsClick)
                .Pin(Anchor.TopLeft, Metrics.Margin + Metrics.IconButtonSize + 24, Metrics.Margin),
            BoardCard().With(
                new SnakeGameController().Scaled(BoardZoom),
                _pausedSign = PrimaryButton("Snake.Paused", Manager.Resume, "play").Wide(380)),
            Caption("Snake.Tip").OneLine().High(50).Top(Metrics.BoardTop + Metrics.BoardWidth + 30, Metrics.Margin),
            Arrow(SnakeDirection.Up, 0, 1),
            Arrow(SnakeDirection.Left, -1, 0),
            Arrow(SnakeDirection.Down, 0, 0),
            Arrow(SnakeDirection.Right, 1, 0),
            Pressable(Manager.TogglePause, _pauseIcon, _resumeIcon).Named("Pause").AsCard(Box.Round)
                .Sized(124, 124 + Metrics.CardLip).Pin(Anchor.BottomRight, Metrics.Margin, 274));

    /// <summary>It steers when it is pressed: waiting for the release would cost a step.</summary>
    private static Button Arrow(SnakeDirection direction, int column, int row)
    {
        // The enum name is used twice: in lower case as the icon name, so Up asks for "up", and
        // unchanged as the node's name. Renaming a direction therefore changes its icon as well.
        var button = IconButton(direction.ToString().ToLowerInvariant(), null, KeySize).Named(direction.ToString()).Silent();
        button.Pointer.Down += _ => Manager.QueueDirection(direction);
        return button.Pin(Anchor.Bottom, column * KeyStep, 56 + row * KeyStep);
    }
}
