/*
 * Builds the node tree of the game screen and fills the fields that the rest of the class updates.
 * The board is made first, because the tree holds it and its hint events must reach the screen.
 * Two stretched roots carry what differs between showing the goal and playing, and UpdateUI makes
 * one of them active at a time. The header, the settings button and the board card serve both
 * states.
 */
using static Kelvo.Games.Numbers.NumberWidgets;

namespace Kelvo.Games.Numbers.Sliding;

public sealed partial class NumberBlockGameUI
{
    private const float FigureSize = 64;

    private GameHeader _header = null!;
    private HintVisual _hintVisual = null!;
    private Node _prepareRoot = null!;
    private Node _playRoot = null!;
    private Stat _moveCount = null!;
    private Stat _bestMoveCount = null!;
    private Stat _time = null!;
    private Stat _bestTime = null!;
    private ItemButton _btnUndo = null!;
    private ItemButton _btnHint = null!;
    private Button _btnRefresh = null!;
    private Label _refreshesLeft = null!;

    protected override Node Layout()
    {
        Board = new NumberBlockGameController(Metrics.BoardWidth - 20, spacing: 18);
        // The handler belongs to this board's Hint, so a board created anew would have to be
        // subscribed again.
        Board.Hint.OnHintStepChanged += OnHintStepChanged;
        return Screen(
            _header = new GameHeader(MenuButton(OnBackClick)),
            SettingsButton(OnBtnSettingClick),
            _prepareRoot = new Node(
                HowToPlay("Numbers.HowToPlay"),
                Column(PrimaryButton("Numbers.Start", OnRealStartGameClick, "play")).Bottom(90, 160)).Stretch(),
            _playRoot = new Node(Figures(), Buttons()).Stretch(),
            BoardCard().With(Board, _hintVisual = new HintVisual()));
    }

    /// <summary>
    /// Despite its name, _bestMoveCount shows the three-star limit, hence the star beside it.
    /// UpdateBestDisplay hides _bestTime outside the daily mode.
    /// </summary>
    private Stack Figures() =>
        Row(
                _moveCount = new Stat("Common.Moves", size: FigureSize),
                _bestMoveCount = new Stat("Numbers.ThreeStars", "star_on", FigureSize),
                _time = new Stat("Common.Time", size: FigureSize),
                _bestTime = new Stat("BestTimeTip", size: FigureSize))
            .AsCard().Padded(new Insets(24, 26)).Spaced(8).Top(UnderBoard, (Scene.Width - Metrics.BoardWidth) / 2);

    /// <summary>
    /// Undo, hint and refresh are kept in fields because their state changes during play. The badge
    /// on the refresh button shows the refreshes left.
    /// </summary>
    private Stack Buttons() =>
        ItemBar(
            IconButton("retry", OnResetClick, ItemButton.Side).Named("Reset"),
            _btnUndo = new ItemButton(ItemType.Undo, OnUndoClick),
            _btnHint = new ItemButton(ItemType.Hint, OnHintClick),
            _btnRefresh = IconButton("dice", OnRefreshClick, ItemButton.Side).Named("Refresh").With(
                new Box(Palette.Blue, Box.Round).Sized(58).Pin(Anchor.TopRight, -20, -20)
                    .With(_refreshesLeft = Figure(TextStyles.Heavy(34, Color.White)))));
}
