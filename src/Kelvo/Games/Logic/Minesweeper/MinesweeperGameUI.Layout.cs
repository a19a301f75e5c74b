/*
 * Builds the tree of the minesweeper screen, with the board between the mine counter and the two
 * mode buttons. Layout assigns the fields that ShowRemaining and ShowMode write to, so it must run
 * before either of them.
 */
namespace Kelvo.Games.Logic.Minesweeper;

public sealed partial class MinesweeperGameUI
{
    private Pill _remaining = null!;
    private Button _revealModeBtn = null!;
    private Button _flagModeBtn = null!;

    protected override Node Layout() =>
        Screen(
            Header(),
            Column(
                StatusRow(_remaining = new Pill(Picture("mines_mine", 58), 206)),
                new MinesweeperController(),
                Caption("Mines.Help").OneLine().Wide(Metrics.ContentWidth)).Stretch(PlayArea with { Bottom = 200 }),
            ItemBar(
                _revealModeBtn = ModeButton("mines_spade", "Mines.Dig", OnRevealModeClick),
                _flagModeBtn = ModeButton("mines_flag", "Mines.Flag", OnFlagModeClick)).Spaced(Metrics.Gap));

    /// <summary>
    /// Sets the border's colour only; its width comes from Mark, 7 for the active mode and 0 for
    /// the other.
    /// </summary>
    private static Button ModeButton(string sprite, string key, Action onClick)
    {
        var button = Pressable(onClick, Picture(sprite, 76), Words(key, TextStyles.Button).OneLine());
        (button.BorderColor, button.Radius) = (Palette.Blue, Metrics.CardRadius);
        return button.Named(key).Spaced(18).Sized(340, Metrics.ButtonHeight);
    }
}
