/*
 * Builds the screen's node tree and keeps hold of the nodes that the rest of the class updates.
 * Buttons are wired to the same handlers that ReadKeys uses, so touch and keys act alike. The
 * previews are given the game's brick objects and read them at each draw, so they follow the game
 * only as long as it changes those objects and does not replace them.
 */
namespace Kelvo.Games.Bricks.Drop;

public sealed partial class DropBlockGameUI
{
    private const float SideWidth = 268;
    private const float SideMargin = 36;
    private const float BoardTop = 194;
    private const float ControlHeight = 148;

    /// <summary>
    /// These fields are null until Layout has run, and UpdateScoreUI, UpdatePanels and OnFrame use
    /// them unchecked.
    /// </summary>
    private GameHeader _header = null!;
    private DropWellView _well = null!;
    private Button _hold = null!;
    private BrickPreview _holdPreview = null!;
    private Stat _level = null!;
    private Slider _progressBar = null!;
    private Node _divider = null!;
    private Stat _lines = null!;
    private Stat _timer = null!;
    private Label _goalCaption = null!;
    private Node _controls = null!;
    private DropBlockPauseUI _pauseUI = null!;
    private DropBlockOverUI _overUI = null!;

    protected override Node Layout()
    {
        // Both panels become children of the well's card and stretch over it, so they cover the
        // well but leave the side cards and the controls in view.
        _well = new DropWellView();
        var board = _well.OnCard(scale: 1.7f, padding: 20).Pin(Anchor.TopLeft, SideMargin, BoardTop).With(
            _pauseUI = new DropBlockPauseUI(OnResumeClick),
            _overUI = new DropBlockOverUI());

        return Screen(
            _header = new GameHeader(MenuCorner(), isCompact: true),
            board,
            SideCards().Pin(Anchor.TopRight, SideMargin, BoardTop),
            _controls = Row(
                Control("left", OnLeftPressDown, OnLeftPressUp),
                Control("right", OnRightPressDown, OnRightPressUp),
                Control("down", OnDownPressDown, OnDownPressUp),
                Control("rotate", OnRotatePress, color: Palette.Purple),
                Control("drop", OnMoveFlashPress, color: Palette.Green)).Spaced(20).Bottom(88, SideMargin),
            Caption("DropBlock.Keys").OneLine().High(52).Bottom(22, SideMargin));
    }

    /// <summary>The menu's sign, as in every game. Escape is not its key here: it pauses under the veil (see ReadKeys).</summary>
    private Button MenuCorner()
    {
        var button = MenuButton(OnHomeBtnClick);
        button.Shortcut = Key.None;
        return button;
    }

    /// <summary>
    /// Returning T lets the hold card stay a Button for _hold. The heights in SideCards, 520, 328,
    /// 380 and 188, make 1476 with three gaps of 20, so what one card gains another must lose.
    /// </summary>
    private static T SideCard<T>(T card, float height, params ReadOnlySpan<Node?> content) where T : Stack =>
        card.With(content).AsCard().Padded(20).Spaced(12).Sized(SideWidth, height);

    /// <summary>Together as tall as the well's card.</summary>
    private Stack SideCards() =>
        Column(
            SideCard(Column(), 520,
                Caption("DropBlock.Next").OneLine(),
                new BrickPreview(_game.nextBrick, 52).High(224),
                Divider(),
                new BrickPreview(_game.next2Brick, 38).High(160)),
            _hold = SideCard(new Button(OnHoldClick, Axis.Vertical).Named("Hold"), 328,
                Caption("DropBlock.Hold").OneLine(),
                new Box(Palette.Paper, 24).High(220).Flexible().With(_holdPreview = new BrickPreview(_game.holdBrick, 48))),
            SideCard(Column(), 380,
                _level = new Stat(null, size: 72),
                _progressBar = ProgressBar(Palette.Purple, 18),
                _divider = Divider(),
                _lines = new Stat("DropBlock.Lines", size: 72).Padded(new Insets(0, 10, 0, 0)),
                _timer = new Stat("Common.Time", size: 72)),
            SideCard(Column(), 188, _goalCaption = Words(null, TextStyles.Bold(34, Palette.Muted)))).Spaced(20).Wide(SideWidth);

    /// <summary>A button that acts as it goes down, as a key does.</summary>
    private static Button Control(string icon, Action onDown, Action? onUp = null, Color? color = null)
    {
        var button = new Button().Named(icon).AsCard().High(ControlHeight).Flexible()
            .With(Icon(icon, 76, color is null ? Palette.Ink : Color.White));
        // A coloured face gets a lip derived from the same colour, and its icon is white; without
        // a colour the card's own look stays, under an ink icon.
        if (color is { } face)
        {
            (button.Color, button.LipColor) = (face, face.Lip());
        }

        // Left, right and down start a move on the press and stop it on the release, which a
        // single click event could not tell apart. Rotate and drop pass no onUp, so their release
        // does nothing.
        button.Pointer.Down += _ => onDown();
        button.Pointer.Up += _ => onUp?.Invoke();
        return button;
    }
}
