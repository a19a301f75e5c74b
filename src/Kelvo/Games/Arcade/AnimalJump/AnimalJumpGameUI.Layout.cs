/*
 * Builds the node tree of the game screen and keeps the nodes that change during a run. Fixed
 * parts are created with the fields; the containers are assigned inside Layout, so they are null
 * until it has run. Open and the event handlers then only switch, fill or fade these nodes.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

public sealed partial class AnimalJumpGameUI
{
    private readonly Pill _tokens = new(Picture("jump_token", 58));
    private readonly Label _bonusText = Figure(TextStyles.Heavy(76));
    private readonly Slider _powerSlider = ProgressBar(height: 40);
    private readonly Slider _powerUpSlider = ProgressBar(Palette.Purple, 22);
    private readonly Label _powerUpSecondsText = Figure(TextStyles.Heavy(38)).Wide(104);
    /// <summary>
    /// Both icons sit in the same row, and OnLateFrame shows the one that fits the active item.
    /// </summary>
    private readonly Image _giantIcon = Picture("jump_giant", 64);
    private readonly Image _doubleScoreIcon = Picture("jump_double", 64);
    private Scenery _scenery = null!;
    private GameHeader _header = null!;
    private Node _tipObject = null!;
    private Node _bonus = null!;
    private Node _powerBar = null!;
    private Node _powerUpSliderObject = null!;

    protected override Node Layout() =>
        Screen(
            _scenery = new Scenery(new AnimalJumpWorldView(Manager.JumpGameController)),
            _header = new GameHeader(MenuButton(OnPauseClick).Silent()) { Subline = { Color = Palette.Ink } },
            _tokens.Pin(Anchor.TopLeft, Metrics.Margin + Metrics.IconButtonSize + 24, 56),
            _powerUpSliderObject = Row(_giantIcon, _doubleScoreIcon, _powerUpSlider, _powerUpSecondsText)
                .Spaced(18).AsCard(Box.Round).Padded(new Insets(26, 0)).Sized(520, 100).Pin(Anchor.Top, y: 366),
            _bonus = Cluster(_bonusText).AsCard(Box.Round).Padded(new Insets(48, 10)).At(0, 330),
            _powerBar = Row(_powerSlider).AsCard(Box.Round).Padded(14).Wide(640).At(0, 60),
            _tipObject = Card(
                    Row(Picture("hand", 120), Lines(Heading("AnimalJump.Tip").Left(), Caption("AnimalJump.TipDetail").Left())))
                .Wide(860).At(0, 110));
}
