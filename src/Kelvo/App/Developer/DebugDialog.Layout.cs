/*
 * Lays out the developer dialog: link rows that act at one press, then entry rows whose text the
 * handlers read back. `Layout` fills the text fields through `Entry`, so it must run before a
 * handler that reads one.
 */
namespace Kelvo.App;

public sealed partial class DebugDialog
{
    private const int LongestEntry = 24;

    private TextField _inputFieldItem = null!;
    private TextField _inputFieldItemMinesweeperLevel = null!;
    private TextField _inputFieldItemHanoiTowerLevel = null!;

    protected override Node Layout() =>
        DialogFrame("Home.Developer", onDismiss: OnExit,
            LinkRow("unlock", "Debug.UnlockExit1", OnBtnUnlockAllUnblock1),
            LinkRow("star", "Debug.UnlockExit2", OnBtnUnlockAllUnblock2),
            LinkRow("play", "Debug.PlayTimes", OnBtnPlaytimes20),
            LinkRow("settings", "Debug.TestMode", OnBtnDebugOnOff),
            LinkRow("flag", "Debug.RevealMines", OnBtnMinesweeperRevealAll),
            Entry(out _inputFieldItem, "Debug.Item", "Debug.Add", OnChangeItem),
            Entry(out _inputFieldItemMinesweeperLevel, "Debug.MinesLevel", "Debug.Set", OnBtnSetMinesweeperLevel),
            Entry(out _inputFieldItemHanoiTowerLevel, "Debug.HanoiLevel", "Debug.Set", OnBtnSetHanoiTowerLevel));

    /// <summary>
    /// Submitting the text and pressing the button both run `apply`. The button is named after
    /// `key`, as in `Debug.MinesLevel.Apply`, because two rows share the label `Debug.Set` and
    /// could not be told apart by it.
    /// </summary>
    private static Stack Entry(out TextField field, string key, string buttonKey, Action apply)
    {
        field = TextBox(key, LongestEntry).Named(key);
        field.Submitted += apply;
        return Row(field, ColorButton(buttonKey, apply, Palette.Blue).Named($"{key}.Apply").Wide(220));
    }
}
