/*
 * Connects the rules in SudokuGameManager to the widgets of the screen. Input goes one way, from
 * the click handlers into the manager; results come back as events, which the handlers subscribed
 * in Open turn into text, colours and dialogs. The screen itself keeps the state of the clock and
 * the last error count it drew. OnFrame measures the time and passes it to the manager second by
 * second through TickTimer.
 */
using Kelvo.Shell;
using static Kelvo.Games.Logic.Sudoku.SudokuConfig;

namespace Kelvo.Games.Logic.Sudoku;

/// <summary>The sudoku screen. It always opens on the highest unlocked level, and its clock runs on under the menu.</summary>
public sealed partial class SudokuGameUI() : LevelScreen("bg1", TOTAL_LEVELS)
{
    public const string TouchSound = "touch1";

    private readonly SudokuGameManager _game = SudokuGameManager.Instance;
    private bool _timerRunning;
    /// <summary>
    /// Seconds counted but not yet passed on. A tick takes off 1 and keeps the rest, so 1.02 gives
    /// one tick and leaves 0.02, and the clock does not drift with the frame rate.
    /// </summary>
    private float _sinceTick;
    private int _errorsShown;

    protected override int Level => _game.LevelId;

    protected override string DifficultyKey => _game.Difficulty.ToString();

    public override void Open(object?[] args)
    {
        base.Open(args);
        // The listeners go in before StartGame, so that events raised while the level is being set
        // up already reach this screen.
        this.Listen<SudokuGameState>(eEventType.SudokuStateChanged, OnStateChanged);
        this.Listen<int>(eEventType.SudokuLevelChanged, OnLevelChanged);
        this.Listen<int>(eEventType.SudokuTimerChanged, ShowTime);
        this.Listen<int>(eEventType.SudokuErrorsChanged, ShowErrors);
        this.Listen<int, int, CellVisual>(eEventType.SudokuCellChanged, OnCellChanged);
        this.Listen(eEventType.SudokuNeedRevive, OnNeedRevive);
        this.Listen(eEventType.SudokuWin, OnWin);
        this.Listen(eEventType.SudokuLose, () => ShowLoss("Sudoku.Lost"));
        _game.StartGame(SudokuDataManager.Instance.UnlockedLevel);
    }

    public override void Close()
    {
        // Cleared directly, so that stopping the clock does not depend on the screen still hearing
        // state changes after base.Close.
        _timerRunning = false;
        base.Close();
        _game.State = SudokuGameState.Menu;
    }

    protected override void OnMenuRetry() => _game.StartGame(Level);

    protected override void OnMenuContinue() => AudioManager.Instance.PlayAudio(AudioManager.ClickSound);

    protected override void OnGameOverNext() => _game.StartGame(Level + 1);

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        // The clock stands still under the menu and every other dialog; the second it was counting is kept.
        if (_timerRunning && Input.IsOpen)
        {
            _sinceTick += Time.Delta;
        }
        else if (!_timerRunning)
        {
            _sinceTick = 0;
        }

        if (_sinceTick >= 1)
        {
            _sinceTick--;
            _game.TickTimer();
        }
    }

    /// <summary>Enters the number, or where it cannot go shows the cells that hold it.</summary>
    private void OnNumberClick(int number)
    {
        // A SelectedRow below 0 means that no cell is selected. With no selection, or with a
        // filled cell selected, the key moves the selection to a cell found by its number instead
        // of entering it.
        if (_game.SelectedRow >= 0 && _game.GetCellValue(_game.SelectedRow, _game.SelectedCol) == 0)
        {
            _game.InputNumber(number);
        }
        else
        {
            var (row, col) = _game.FindCellByNumber(number);
            _game.SelectCell(row, col);
        }
    }

    private void OnNoteClick(int number) => _game.ToggleNote(number);

    private void OnEraseClick() => _game.Erase();

    private void OnClearNotesClick() => _game.ClearNotes();

    private void OnUndoClick() => ItemUse.Try(ItemType.Undo, _game.Undo);

    private void OnHintClick() => ItemUse.Try(ItemType.Hint, _game.UseHint, afterBuying: true);

    private void OnStateChanged(SudokuGameState state)
    {
        _timerRunning = state == SudokuGameState.Playing;
        ShowTime(_game.ElapsedSeconds);
        ShowErrors(_game.ErrorCount);

        // Notes need a selected square, so until play begins the rules take their place.
        _help.Active = state == SudokuGameState.Ready;
        _noteKeys.Active = !_help.Active;
    }

    private void OnLevelChanged(int level)
    {
        ShowLevel();
        ShowNumberCounts();
    }

    /// <summary>
    /// One change can alter the counts of two digits, the one that left and the one that came, so
    /// the keys are recounted together.
    /// </summary>
    private void OnCellChanged(int row, int col, CellVisual visual) => ShowNumberCounts();

    private void OnNeedRevive()
    {
        // The clock starts again when OnStateChanged is told of Playing.
        _timerRunning = false;
        ReviveDialog.Show(Localization.GetString("ReviveDesc"), _game.Revive, _game.ForceLose);
    }

    private void OnWin() => ShowWin(_game.starsEarned, _game.coinsEarned);

    private void ShowTime(int seconds) => _timer.Value.Text = TimeUtils.GetMSTime(seconds);

    /// <summary>
    /// State changes call this too, so the last count drawn decides whether to pulse: going from 1
    /// to 2 does, while 2 again or a return to 0 does not.
    /// </summary>
    private void ShowErrors(int count)
    {
        // A wrong digit that breaks no rule yet looks like any other, so the counter has to catch the eye.
        if (count > _errorsShown)
        {
            _errors.Pulse(1.25f);
            _errors.Wiggle(10);
        }

        _errorsShown = count;
        _errors.Value.Text = $"{count}/{_game.CurrentMaxErrors}";
        _errors.Value.Color = count > 0 ? Palette.Red : Palette.Ink;
    }

    private void ShowNumberCounts()
    {
        foreach (var (index, (button, count)) in _numberKeys.Index())
        {
            // Index 0 is the key for digit 1. A count below 0 is shown as 0 and turns the key off
            // just as 0 does.
            var remaining = _game.GetRemainingCount(index + 1);
            count.Text = Digits.Of(Math.Max(remaining, 0));
            button.Interactable = remaining > 0;
        }
    }
}
