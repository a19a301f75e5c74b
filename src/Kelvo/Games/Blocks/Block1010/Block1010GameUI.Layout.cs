namespace Kelvo.Games.Blocks.Block1010;

public sealed partial class Block1010GameUI
{
    private const float Pitch = 96;
    private const float CornerStep = Metrics.IconButtonSize + 24;

    private TimerBar _timer = null!;
    private Button _pause = null!;
    private Button _helpBtn = null!;

    protected override Node Layout()
    {
        var timeLeft = Figure(TextStyles.Heavy(42)).Wide(96);
        return GameLayout(
            new PlayArea(BoardCard(), new SquareCells(Pitch), BlockBoard.Square(Block1010Controller.BoardSize)),
            IconButton("settings", Opens(UIID.SettingDialog)).Pin(Anchor.TopLeft, Metrics.Margin + CornerStep, Metrics.Margin),
            _helpBtn = IconButton("help", Opens(UIID.ColorModeIntroPopup)).Pin(Anchor.BottomLeft, Metrics.Margin, 74),
            _pause = Pressable(Opens(UIID.Block1010PauseDialog), Icon("clock", 48, Palette.Muted), timeLeft)
                .Named("Pause").AsCard(Box.Round).Spaced(12).Padded(new Insets(26, 0)).High(96).Pin(Anchor.Top, y: 52),
            _timer = new TimerBar(timeLeft).Pin(Anchor.Top, y: 348));
    }

    private static Action Opens(UIID panel) => () => UIManager.Instance.OpenUI(panel);
}
