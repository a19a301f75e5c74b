/*
 * Builds the falling-block screen: the shaft with its tips, the column of figures, and three rows
 * of keys for different hands. Layout keeps the nodes in fields, which the rest of the class fills
 * and animates. The movement keys carry no click action; a HoldRepeat on each calls the game and
 * reports whether the key is held. ThemeHelp components mark what UpdateUI recolours.
 */
namespace Kelvo.Games.Blocks.Falling;

public sealed partial class InGameUI
{
    private const float PadKey = 190;
    /// <summary>
    /// Shorter than a frame: at 60 frames a second each frame adds about 0.0167, so a held key acts
    /// once on each frame.
    /// </summary>
    private const float DownInterval = 0.005f;
    /// <summary>
    /// At 60 frames a second five frames gather 0.083 and six gather 0.1, so a held key moves the
    /// block on every sixth frame.
    /// </summary>
    private const float SideInterval = 0.088f;

    private Stat _highScore = null!;
    private Stat _currentScore = null!;
    private Stat _currentSpeed = null!;
    private Stat _currentLevel = null!;
    private Stat _currentLines = null!;
    private Label _scoreTip = null!;
    private Label _speedTip = null!;
    private Label _levelTip = null!;
    private Label _coinTip = null!;
    private Image _audioImage = null!;

    /// <summary>For both hands, the left and the right.</summary>
    private Node[] _operators = [];

    protected override Node Layout()
    {
        // The order is a contract: UpdateUI activates the row whose index equals OperatorType, and
        // PauseUI lists its tabs in the same order. Each row builds its own keys, as a node sits
        // in one place only.
        _operators =
        [
            Row(LeftKey(), RightKey(), Spring(), DownKey()).Named("OperatorDouble"),
            Row(LeftKey(), DownKey(), RightKey(), Spring()).Named("OperatorLeft"),
            Row(Spring(), LeftKey(), DownKey(), RightKey()).Named("OperatorRight"),
        ];
        return Screen(
            new Image { Stretches = true }.Stretch().With(new ThemeHelp(ThemeHelp.ItemType.BgSprite)),
            MenuButton(OnPauseButtonClick),
            Pressable(OnAudioButtonClick, _audioImage = Icon("sound")).Named("Audio").AsCard(32)
                .Sized(Metrics.IconButtonSize, Metrics.IconButtonSize + Metrics.CardLip)
                .Pin(Anchor.TopRight, Metrics.Margin, Metrics.Margin),
            new Shaft().Pin(Anchor.TopLeft, Metrics.Margin, 200)
                .With(_levelTip = Tip(), _speedTip = Tip(), _coinTip = Tip(), _scoreTip = Tip()),
            Column(
                    _currentScore = Themed("Common.Score"),
                    _highScore = Themed("Common.Best"),
                    _currentLevel = Themed("Common.Level"),
                    _currentSpeed = Themed("Falling.Speed"),
                    _currentLines = Themed("Falling.Lines"),
                    // Its panel would come with the game itself.
                    QuietButton("gameover", OnGameOverButtonClick).Shown(PanelCatalog.Ids.Contains(UIID.GameOverUI)))
                .Spaced(80).Wide(270).Pin(Anchor.TopRight, 36, 240),
            Column(_operators).Bottom(72, Metrics.Margin));
    }

    /// <summary>
    /// Tips start hidden and are shown by PlayTip, which hides them again when their rise ends.
    /// </summary>
    private static Label Tip() => Figure(TextStyles.Heavy(60, Palette.Orange.Lip())).Hidden();

    private static Stat Themed(string key)
    {
        var stat = new Stat(key, size: 64);
        stat.Heading.With(new ThemeHelp(ThemeHelp.ItemType.TextColor));
        stat.Value.With(new ThemeHelp(ThemeHelp.ItemType.TextColor));
        return stat;
    }

    private static Button LeftKey() =>
        Key("left", new HoldRepeat(SideInterval, () => Game.MoveBlock("left"), isHeld => Game.isDoubleLeft = isHeld));

    private static Button RightKey() =>
        Key("right", new HoldRepeat(SideInterval, () => Game.MoveBlock("right"), isHeld => Game.isDoubleRight = isHeld));

    /// <summary>
    /// Game.TickDown is bound to the game instance found when the key is built, whereas the side
    /// keys look Game up again at each step.
    /// </summary>
    private static Button DownKey() =>
        Key("down", new HoldRepeat(DownInterval, Game.TickDown, isHeld => Game.isDoubleDown = isHeld));

    /// <summary>
    /// The null leaves the button without a click action, since HoldRepeat already acts when the
    /// pointer goes down.
    /// </summary>
    private static Button Key(string icon, HoldRepeat repeat) => IconButton(icon, null, PadKey).Silent().With(repeat);

    /// <summary>The card of empty cells that blocks would fall through.</summary>
    private sealed class Shaft : Box
    {
        private const int Columns = 10;
        private const int Rows = 20;
        private const float Pitch = 66;

        /// <summary>
        /// 10 * 66 + 36 = 696 wide and 20 * 66 + 36 = 1356 high, which leaves a rim of 18 around
        /// the grid.
        /// </summary>
        public Shaft() : base(Palette.Card, Metrics.CardRadius) => this.Sized(Columns * Pitch + 36, Rows * Pitch + 36);

        protected override void OnDraw(Painter painter)
        {
            base.OnDraw(painter);
            // The centre of the first cell lies half of the 9 column steps and half of the 19 row
            // steps from the middle: 297 and 627.
            var first = Rect.Center - new Vector2(Columns - 1, Rows - 1) * Pitch / 2;
            for (var index = 0; index < Columns * Rows; index++)
            {
                // Both operands are whole numbers, so the division drops the remainder: index 23
                // is column 3, row 2. A slot of 60 in a pitch of 66 leaves a gap of 6.
                painter.Slot(Rect.Around(first + new Vector2(index % Columns, index / Columns) * Pitch, Pitch - 6));
            }
        }
    }
}
