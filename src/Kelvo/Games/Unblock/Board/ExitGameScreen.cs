using Kelvo.Shell;

namespace Kelvo.Games.Unblock;

/// <summary>
/// The screen around an exit puzzle. Its buttons wait while there is no level yet, and between a win and its dialog.
/// </summary>
public abstract class ExitGameScreen<TBoard> : BaseUI
    where TBoard : ExitBoard, new()
{
    private const float CornerStep = Metrics.IconButtonSize + 24;

    public TBoard Board { get; } = new();

    protected GameHeader Header { get; private set; } = null!;

    /// <summary>Clears the board and goes back to the list that led here.</summary>
    public abstract void OnExitClick();

    public abstract void OnRetryClick();

    public void OnBtnSettingClick() => SettingDialog.Show();

    /// <summary>Starts once the screen has slid in, or at once when the arguments name no side.</summary>
    protected void SlideInAndStart(object?[] args, Action start)
    {
        if (args is [AninPostionType side, ..])
        {
            Board.clear();
            ShowSlideAnim(side, start);
        }
        else
        {
            start();
        }
    }

    protected Action WhilePlaying(Action action) => () =>
    {
        if (Board.IsPlaying)
        {
            action();
        }
    };

    protected Box GameLayout(float boardTop, Label caption, params ReadOnlySpan<Node?> itemButtons) =>
        Screen(
            Header = new GameHeader(BackButton(WhilePlaying(OnExitClick))),
            IconButton("settings", WhilePlaying(OnBtnSettingClick))
                .Pin(Anchor.TopLeft, Metrics.Margin + CornerStep, Metrics.Margin),
            BoardCard(ExitBoard.CardSide, ExitBoard.CardSide, boardTop).With(Board),
            caption.High(100).Top(boardTop + ExitBoard.CardSide + 44, Metrics.Margin),
            ItemBar(IconButton("retry", WhilePlaying(OnRetryClick), ItemButton.Side).Named("Retry")).With(itemButtons));
}
