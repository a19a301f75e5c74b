namespace Kelvo.Games.Bricks.Drop;

public sealed partial class DropBlockGameUI
{
    private const float SideWidth = 176;
    private const float SideMargin = 36;
    private const float ControlHeight = 156;

    private GameHeader _header = null!;
    private Button _pauseButton = null!;
    private DropWellView _well = null!;
    private Button _hold = null!;
    private BrickPreview _holdPreview = null!;
    private Stat _level = null!;
    private Slider _progressBar = null!;
    private Node _timerCard = null!;
    private Stat _timer = null!;
    private Label _goalCaption = null!;
    private Node _controls = null!;
    private DropBlockPauseUI _pauseUI = null!;
    private DropBlockOverUI _overUI = null!;

    protected override Node Layout() =>
        Screen(
            _header = new GameHeader(
                IconButton("home", OnHomeBtnClick).Named("Menu").Pin(Anchor.TopLeft, Metrics.Margin, Metrics.Margin)),
            _pauseButton = IconButton("pause", OnPauseClick).Named("Pause").OnEscape()
                .Pin(Anchor.TopLeft, Metrics.Margin + Metrics.IconButtonSize + 24, Metrics.Margin),
            Side(
                Anchor.TopLeft,
                _hold = SideCard(
                    new Button(OnHoldClick, Axis.Vertical).Named("Hold"),
                    Caption("DropBlock.Hold").OneLine(),
                    new Box(Palette.Paper, 22).High(176).Flexible().With(_holdPreview = new BrickPreview(_game.holdBrick, 36))),
                SideCard(Column(), _level = new Stat(null, size: 64), _progressBar = ProgressBar(Palette.Purple, 18))),
            Side(
                Anchor.TopRight,
                SideCard(
                    Column(),
                    Caption("DropBlock.Next").OneLine(),
                    new BrickPreview(_game.nextBrick, 40).High(176),
                    Divider(),
                    new BrickPreview(_game.next2Brick, 30).High(140)),
                _timerCard = SideCard(Column(), _timer = new Stat("Common.Time", size: 56)),
                _goalCaption = Words("DropBlock.Goal", TextStyles.Small)),
            (_well = new DropWellView()).OnCard(scale: 1.45f, padding: 18).With(
                _pauseUI = new DropBlockPauseUI(OnResumeClick),
                _overUI = new DropBlockOverUI()),
            _controls = Row(
                Control("left", OnLeftPressDown, OnLeftPressUp),
                Control("right", OnRightPressDown, OnRightPressUp),
                Control("down", OnDownPressDown, OnDownPressUp),
                Control("rotate", OnRotatePress, color: Palette.Purple),
                Control("drop", OnMoveFlashPress, color: Palette.Green)).Spaced(20).Bottom(92, SideMargin),
            Words("DropBlock.Keys", TextStyles.Small).OneLine().High(44).Bottom(28, SideMargin));

    private static Stack Side(Vector2 corner, params ReadOnlySpan<Node?> cards) =>
        Column(cards).Spaced(20).Wide(SideWidth).Pin(corner, SideMargin, Metrics.BoardTop);

    private static T SideCard<T>(T card, params ReadOnlySpan<Node?> content) where T : Stack =>
        card.With(content).AsCard(32).Padded(new Insets(16, 20)).Spaced(10).Flexible();

    /// <summary>A button that acts as it goes down, as a key does.</summary>
    private static Button Control(string icon, Action onDown, Action? onUp = null, Color? color = null)
    {
        var button = new Button().Named(icon).AsCard().High(ControlHeight).Flexible()
            .With(Icon(icon, 76, color is null ? Palette.Ink : Color.White));
        if (color is { } face)
        {
            (button.Color, button.LipColor) = (face, face.Lip());
        }

        button.Pointer.Down += _ => onDown();
        button.Pointer.Up += _ => onUp?.Invoke();
        return button;
    }
}
