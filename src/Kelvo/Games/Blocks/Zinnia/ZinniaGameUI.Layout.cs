/*
 * Builds the node tree of the screen in one expression and keeps the nodes that are changed later
 * in fields assigned along the way. C# evaluates arguments from left to right, so a node that
 * takes another one must come after it: TutorialSteps needs Board, and FloatingScores needs the
 * headline of _header. Taps, items and buttons are wired here to handlers of this class, which
 * pass them on to the rules, while the banners, ribbons and panels wait for the shows to bring
 * them up.
 */
namespace Kelvo.Games.Blocks.Zinnia;

public sealed partial class ZinniaGameUI
{
    /// <summary>
    /// Shared by the status row and the pass banner. Both are 150 high, so the banner crosses
    /// exactly over the row.
    /// </summary>
    private const float StatusTop = 304;
    private const float BoardTop = 480;
    private const float SideButtonBottom = 74;

    /// <summary>
    /// Null until Layout has run, as are the nodes below; nothing may touch them earlier.
    /// </summary>
    private GameHeader _header = null!;
    private Stat _level = null!;
    private Stat _target = null!;
    private Slider _progress = null!;
    private Ribbon _levelBanner = null!;
    private Label _midLevel = null!;
    private Label _midTarget = null!;
    private Ribbon _passBanner = null!;
    private Ribbon _combo = null!;
    private Label _comboWord = null!;
    private Stack _tip = null!;
    private Label _tipText = null!;
    private LevelEndPanel _levelEnd = null!;
    private ColorPanel _colorPanel = null!;
    private ItemButton _changeColorButton = null!;
    private Toggle _clickMode = null!;
    private Image _soundIcon = null!;
    private FloatingScores _scores = null!;
    private TutorialSteps _tutorial = null!;

    public StarBoardView Board { get; private set; } = null!;

    protected override Node Layout() =>
        Screen(
            _header = new GameHeader(MenuButton(OpenMenu)),
            Status().Top(StatusTop, 36),
            _tip = Cluster(_tipText = Figure(OnColor(40))).Filled(Palette.Ink, Box.Round).Padded(new Insets(40, 18))
                .Pin(Anchor.Top, y: BoardTop + Metrics.BoardWidth + 56),
            ItemBar(
                _changeColorButton = new ItemButton(ItemType.ChangColor, OnClickChangeColorBtn),
                new ItemButton(ItemType.Shuffle, StarOderOnClick)),
            (_clickMode = ClickModeToggle()).Pin(Anchor.BottomLeft, Metrics.Margin, SideButtonBottom),
            SideButtons().Pin(Anchor.BottomRight, Metrics.Margin, SideButtonBottom),
            BoardCard(top: BoardTop).With(
                Board = new StarBoardView(OnStarTapped),
                _combo = new Ribbon(Palette.Orange, 72, _comboWord = Figure(OnColor(80))).At(0, 330),
                _levelEnd = new LevelEndPanel().At(0, 230),
                _levelBanner = new Ribbon(Palette.Red, 130,
                    Column(_midLevel = Figure(OnColor(96)), _midTarget = Figure(OnColor(48))).Spaced(0).Wide(480)),
                _colorPanel = new ColorPanel(SelectColorStar, LeaveColorMode)),
            _passBanner = new Ribbon(Palette.Green, 72, Words("Zinnia.Passed", OnColor(64)))
                .Sized(Metrics.BoardWidth, 150).Pin(Anchor.Top, y: StatusTop),
            _tutorial = new TutorialSteps(Board),
            _scores = new FloatingScores(_header.Headline).Stretch());

    private static TextStyle OnColor(float size) => TextStyles.Heavy(size, Color.White);

    private static Toggle ClickModeToggle()
    {
        // No key yet, because Restyle picks the text from the state of the toggle: on is one tap,
        // off is two.
        var words = Words(null, TextStyles.Heavy(36)).OneLine();
        var toggle = new Toggle().With(new ButtonHelp()).With(Picture("hand", 52), words)
            .Named("ClickMode").AsCard(32).Spaced(10).Padded(new Insets(16, 0))
            .Sized(240, Metrics.IconButtonSize + Metrics.CardLip);
        toggle.Restyle = isOn => words.Localize(isOn ? "Zinnia.OneTap" : "Zinnia.TwoTaps");
        // The rules own the mode and drop the waiting selection when it changes; OnFrame copies
        // the mode back to the toggle.
        toggle.Changed += isOn => Manager.ClickModeClicked(isOn);
        return toggle;
    }

    private Stack Status() =>
        Row(
                _level = new Stat("Common.Level", size: 52).Wide(150),
                _progress = ProgressBar(Palette.Orange, 26),
                _target = new Stat("Zinnia.Target", size: 52).Wide(220))
            .AsCard().Padded(new Insets(24, 0)).Spaced(20).High(150);

    private Stack SideButtons()
    {
        var sound = IconButton("sound", SoundButtonClicked);
        // Relies on the picture being the button's first child, and the cast throws if it is not.
        // ApplySound swaps its sprite.
        _soundIcon = (Image)sound.Children[0];
        return Cluster(IconButton("games", MoreGame).Shown(Links.IsWebLink(ChannelManager.Instance.MoreGames)), sound);
    }
}
