/*
 * Lays out the 10x10 screen around its board, with a pause button that carries the running clock.
 * The help and pause buttons are kept in fields because OnRefreshUI shows the first only in the
 * colour mode and the second only in games with a countdown.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Blocks.Block1010;

public sealed partial class Block1010GameUI
{
    private const float Pitch = 96;
    private const float CornerStep = Metrics.IconButtonSize + 24;

    private Button _pause = null!;
    private Button _helpBtn = null!;

    protected override Node Layout() =>
        GameLayout(
            new PlayArea(BoardCard(), new SquareCells(Pitch), BlockBoard.Square(Block1010Controller.BoardSize)),
            IconButton("settings", SettingDialog.Show).Pin(Anchor.TopLeft, Metrics.Margin + CornerStep, Metrics.Margin),
            _helpBtn = IconButton("help", OnHelpBtnClicked).Pin(Anchor.BottomLeft, Metrics.Margin, 74),
            _pause = Pressable(PauseUI, Icon("clock", 48, Palette.Muted), Timer.Figures)
                .Named("Pause").AsCard(Box.Round).Spaced(12).Padded(new Insets(26, 0)).High(96).Pin(Anchor.Top, y: 52));
}
