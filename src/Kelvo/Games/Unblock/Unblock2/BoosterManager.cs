/*
 * Puts three buttons in a row and passes their presses to the current PlayingManager. Replay and
 * undo go straight through, while a hint is paid for from a count kept in the plain preferences.
 * After construction the count changes through AddHint, which saves it and redraws the label in
 * one step.
 */
namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>
/// Replay, undo and hint buttons for the second puzzle's board that cost no items: hints have a free stock of their own.
/// </summary>
public sealed class BoosterManager : Stack
{
    private const string HintKey = "Hint";
    private const int FirstHints = 2;
    private const int TestHints = 300;

    private readonly Label _hintText = Figure(TextStyles.Heavy(42));

    public BoosterManager(bool testMode = false) : base(Axis.Horizontal, Metrics.Gap)
    {
        this.With(
            IconButton("retry", OnEventReplay).Named("FreeReplay"),
            Pressable(OnEventUndo, Picture("item_undo", 72)).Named("FreeUndo").AsCard().Padded(16),
            Pressable(OnEventHint, Picture("item_hint", 72), _hintText).Named("FreeHint").AsCard().Padded(16));
        hintNumber = Preferences.Plain.GetInt(HintKey, testMode ? TestHints : FirstHints);
        // Adding zero stores and shows the count just read, so the default is used only until the
        // key exists; testMode has no effect after that.
        AddHint(0);
    }

    public int hintNumber { get; private set; }

    public void AddHint(int count)
    {
        hintNumber += count;
        Preferences.Plain.SetInt(HintKey, hintNumber);
        _hintText.Text = hintNumber == 0 ? "AD" : Grouped(hintNumber);
    }

    public void OnEventHint()
    {
        // The count is tested first because HintGame starts the level over. A refused hint costs
        // nothing: with 2 left it stays 2.
        if (hintNumber > 0 && PlayingManager.instance.HintGame())
        {
            AddHint(-1);
        }
    }

    public void OnEventUndo() => PlayingManager.instance.UndoGame();

    public void OnEventReplay()
    {
        if (PlayingManager.instance.IsPlaying)
        {
            PlayingManager.instance.ReplayGame();
        }
    }
}
