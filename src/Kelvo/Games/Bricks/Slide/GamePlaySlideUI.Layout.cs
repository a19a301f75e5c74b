/*
 * Builds the screen's nodes and keeps those that the rest of the class updates. Layout has to run
 * before Open deals a board, because StartBoard uses these fields without a null check. What lies
 * inside the well is placed in the well's own units, 60 to a cell, and OnCard enlarges it by 1.6.
 */
namespace Kelvo.Games.Bricks.Slide;

public sealed partial class GamePlaySlideUI
{
    private GameHeader _header = null!;
    private Label _levelText = null!;
    private Slider _progressBar = null!;
    private WellView _brickRegion = null!;
    private Box _shadowBrick = null!;
    /// <summary>
    /// Keeps the bars apart from the shadow, hand and tips, so that StartBoard can clear them
    /// alone. It clips because ShowBar starts a new row one cell below the floor.
    /// </summary>
    private Node _barLayer = null!;
    private Particles _particles = null!;
    private Node _guideCaption = null!;
    private Image _guidTip1 = null!;
    private FloatingTip _txtTipNum = null!;
    private FloatingTip _comboTipNum = null!;
    private FloatingTip _levelTipNum = null!;

    protected override Node Layout()
    {
        // Rows 0 to 13 make 14, so the fatal row is the top one.
        _brickRegion = new WellView(Brick.BRICK_SIZE, rows: SlideWell.FatalRow + 1);
        _brickRegion.With(
            _shadowBrick = new Box(radius: 12).High(_brickRegion.Height).Pin(Anchor.BottomLeft).Hidden(),
            _barLayer = new Node { Clips = true }.Stretch(),
            _particles = new Particles().Pin(Anchor.BottomLeft),
            _guidTip1 = Picture("hand", 94).Pin(Anchor.BottomLeft).Hidden(),
            _txtTipNum = new FloatingTip(Palette.Ink),
            _comboTipNum = new FloatingTip(Palette.Purple),
            _levelTipNum = new FloatingTip(Palette.Green));
        _guidTip1.Pivot = Anchor.Top;

        return Screen(
            _header = new GameHeader(MenuButton(OnPauseClick)),
            Column(_levelText = Figure(TextStyles.Heavy(36)), _progressBar = ProgressBar(Palette.Orange, 18))
                .Spaced(8).Wide(280).Pin(Anchor.Top, y: 58),
            _brickRegion.OnCard(scale: 1.6f, padding: 24, top: 410).With(
                _guideCaption = Card(Heading("SlideBlock.GuideTitle"), Caption("SlideBlock.Guide")).Spaced(12).Wide(780)));
    }
}
