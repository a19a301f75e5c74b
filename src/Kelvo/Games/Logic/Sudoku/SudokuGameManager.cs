/*
 * Runs a game from StartGame to its win or loss, holding the board, selection, undo stack and
 * counters. Player actions first check the state and the selected cell, then change the board,
 * then send events from which the screen redraws. Entries and hints end in WinIfComplete, which
 * stores the progress before it announces the win. An entry that reaches the error limit sends
 * SudokuNeedRevive instead, after which Revive or ForceLose can be called.
 */
using static Kelvo.Games.Logic.Sudoku.SudokuConfig;
using static Kelvo.Games.Logic.Sudoku.SudokuGrid;

namespace Kelvo.Games.Logic.Sudoku;

/// <summary>One game of sudoku. Every change is announced as an event; an action that is refused answers false.</summary>
public sealed partial class SudokuGameManager : Singleton<SudokuGameManager>
{
    public const int REVIVE_BONUS_ERRORS = 3;

    /// <summary>
    /// Gets one entry for each digit written or erased. Notes are not recorded, so Undo does not
    /// bring them back.
    /// </summary>
    private readonly Stack<UndoEntry> _undoStack = [];
    /// <summary>
    /// A board exists from the start, so queries have something to read before StartGame.
    /// </summary>
    private SudokuBoard _board = new(level: 1);
    private int? _selected;

    public SudokuGameState State { get; set; }

    public int LevelId { get; private set; } = 1;

    public DifficultyTier Difficulty => GetLevelConfig(LevelId).Tier;

    public int Holes => GetLevelConfig(LevelId).Holes;

    public int ClueCount => TOTAL_CELLS - Holes;

    public int ErrorCount { get; private set; }

    public int CurrentMaxErrors { get; private set; } = MAX_ERRORS;

    public int HintsUsed { get; private set; }

    public int RemainingHints => MAX_HINTS_PER_GAME - HintsUsed;

    public int ElapsedSeconds { get; private set; }

    public CellActionMode CurrentActionMode => CellActionMode.Normal;

    public int starsEarned { get; private set; }

    public int coinsEarned { get; private set; }

    public bool isFirstPass { get; private set; }

    private bool IsInPlay => State is SudokuGameState.Ready or SudokuGameState.Playing;

    /// <summary>The selected cell, when the player may change it now.</summary>
    private int? Editable => IsInPlay && _selected is { } cell && !_board.IsClue(cell) ? cell : null;

    /// <summary>
    /// Notes belong to empty cells only; this is what refuses them elsewhere.
    /// </summary>
    private int? EditableEmpty => Editable is { } cell && _board[cell] == 0 ? cell : null;

    public void StartGame(int levelId)
    {
        LevelId = Math.Clamp(levelId, 1, TOTAL_LEVELS);
        _board = new SudokuBoard(LevelId);
        _selected = null;
        _undoStack.Clear();
        (CurrentMaxErrors, ErrorCount, HintsUsed, ElapsedSeconds) = (MAX_ERRORS, 0, 0, 0);
        // Set without an event first, so listeners to the level change already find the new board
        // in the Ready state. SudokuReset goes last, when everything it makes the screen read is
        // in place.
        State = SudokuGameState.Ready;
        EventCenter<int>.NotifyEvent(eEventType.SudokuLevelChanged, LevelId);
        Become(SudokuGameState.Ready);
        EventCenter.NotifyEvent(eEventType.SudokuReset);
    }

    public void SelectCell(int row, int col)
    {
        // Selecting the same cell again is ignored, as is a position off the board.
        if (row is >= 0 and < BOARD_SIZE && col is >= 0 and < BOARD_SIZE && CellAt(row, col) != _selected)
        {
            _selected = CellAt(row, col);
            // The first selection already starts the clock, since TickTimer does not count in
            // Ready.
            BeginPlaying();
            EventCenter<int, int>.NotifyEvent(eEventType.SudokuCellSelected, row, col);
        }
    }

    public bool InputNumber(int num)
    {
        // Repeating the digit that stands there is refused, so a wrong one is not counted as an
        // error twice.
        if (Editable is not { } cell || !IsDigit(num) || _board[cell] == num)
        {
            return false;
        }

        // Has to be read before Enter overwrites the cell.
        var oldValue = _board[cell];
        var isWrong = !_board.Enter(cell, num);
        _undoStack.Push(new UndoEntry(cell, oldValue, isWrong));
        ClearNotesOf(cell);
        BeginPlaying();
        if (isWrong)
        {
            SetErrors(ErrorCount + 1);
        }

        // With a limit of 3, the third error lands here. The digit is on the board and on the undo
        // stack, but no cell change is announced; Revive relies on finding it on top of the stack.
        if (isWrong && ErrorCount >= CurrentMaxErrors)
        {
            EventCenter.NotifyEvent(eEventType.SudokuNeedRevive);
        }
        else
        {
            AnnounceEntry(cell, VisualOf(cell));
            WinIfComplete();
        }

        return true;
    }

    public bool Erase()
    {
        if (Editable is not { } cell)
        {
            return false;
        }

        var hadValue = _board[cell] != 0;
        if (hadValue)
        {
            // Erasing a wrong digit does not lower the error count. Only undoing the entry itself
            // does.
            Write(cell, 0);
            AnnounceEntry(cell, CellVisual.Empty);
        }

        // The call stands first because || would skip it when hadValue is true, and the notes
        // would stay.
        return ClearNotesOf(cell) || hadValue;
    }

    public bool ToggleNote(int num)
    {
        if (EditableEmpty is not { } cell || !IsDigit(num))
        {
            return false;
        }

        _board.ToggleNote(cell, num);
        BeginPlaying();
        AnnounceNotes(cell);
        return true;
    }

    public bool ClearNotes() => EditableEmpty is { } cell && ClearNotesOf(cell);

    public bool Undo()
    {
        if (State is not (SudokuGameState.Playing or SudokuGameState.Won) || !_undoStack.TryPop(out var entry))
        {
            return false;
        }

        _board[entry.Cell] = entry.OldValue;
        // A wrong entry that raised the count from 0 to 1 brings it back to 0. Erasures and hints
        // are pushed with WasError false and leave it alone.
        if (entry.WasError && ErrorCount > 0)
        {
            SetErrors(ErrorCount - 1);
        }

        AnnounceEntry(entry.Cell, VisualOf(entry.Cell));
        return true;
    }

    /// <summary>Fills the selected cell if it is empty, and otherwise the first empty one.</summary>
    public bool UseHint()
    {
        // On a full board Find gives null, and the hint is refused without being counted.
        if (!IsInPlay || (EditableEmpty ?? _board.Find(0)) is not { } cell)
        {
            return false;
        }

        // Enter may have switched the solution, so the digit is read only now and fits the right
        // entries so far.
        Write(cell, _board.Solution[cell]);
        HintsUsed++;
        BeginPlaying();
        EventCenter<int>.NotifyEvent(eEventType.SudokuHintsChanged, RemainingHints);
        // Named outright, because VisualOf would report an ordinary entry.
        AnnounceEntry(cell, CellVisual.UserHint);
        WinIfComplete();
        return true;
    }

    /// <summary>Takes back the entry that reached the limit and raises the limit; the errors stay.</summary>
    public void Revive()
    {
        if (_undoStack.TryPop(out var entry))
        {
            _board[entry.Cell] = entry.OldValue;
            AnnounceCell(entry.Cell, VisualOf(entry.Cell));
        }

        // From 3 errors of 3 the player goes on with 3 of 6.
        CurrentMaxErrors += REVIVE_BONUS_ERRORS;
        Become(SudokuGameState.Playing);
        // The count is unchanged, but sending it again lets listeners read the new limit.
        SetErrors(ErrorCount);
    }

    public void ForceLose()
    {
        Become(SudokuGameState.Lost);
        EventCenter.NotifyEvent(eEventType.SudokuLose);
    }

    /// <summary>
    /// Each call adds one second, so the caller sets the pace.
    /// </summary>
    public void TickTimer()
    {
        if (State is SudokuGameState.Playing or SudokuGameState.Won)
        {
            EventCenter<int>.NotifyEvent(eEventType.SudokuTimerChanged, ++ElapsedSeconds);
        }
    }

    private static void AnnounceCell(int cell, CellVisual visual) =>
        EventCenter<int, int, CellVisual>.NotifyEvent(eEventType.SudokuCellChanged, RowOf(cell), ColOf(cell), visual);

    private static void AnnounceNotes(int cell) =>
        EventCenter<int, int>.NotifyEvent(eEventType.SudokuNoteChanged, RowOf(cell), ColOf(cell));

    private void AnnounceEntry(int cell, CellVisual visual)
    {
        AnnounceCell(cell, visual);
        EventCenter<int>.NotifyEvent(eEventType.SudokuStatsChanged, GetEmptyCount());
    }

    private void Write(int cell, int value)
    {
        // Pushed before the write, while the cell still has its old value.
        _undoStack.Push(new UndoEntry(cell, _board[cell], WasError: false));
        _board[cell] = value;
    }

    private bool ClearNotesOf(int cell)
    {
        var cleared = _board.ClearNotes(cell);
        if (cleared)
        {
            AnnounceNotes(cell);
        }

        return cleared;
    }

    /// <summary>
    /// The assignment sits in the argument, so ErrorCount is already new when listeners run. Become
    /// does the same with State.
    /// </summary>
    private void SetErrors(int count) => EventCenter<int>.NotifyEvent(eEventType.SudokuErrorsChanged, ErrorCount = count);

    private void Become(SudokuGameState state) =>
        EventCenter<SudokuGameState>.NotifyEvent(eEventType.SudokuStateChanged, State = state);

    private void BeginPlaying()
    {
        if (State == SudokuGameState.Ready)
        {
            Become(SudokuGameState.Playing);
        }
    }

    private void WinIfComplete()
    {
        if (!IsComplete())
        {
            return;
        }

        var progress = SudokuDataManager.Instance;
        State = SudokuGameState.Won;
        // No errors give 3 stars, one gives 2, and two or more give 1.
        starsEarned = SudokuDataManager.GetStarRating(ErrorCount);
        // Must be asked before RecordLevelPassed marks the level, or no win would be a first pass
        // and no coins would be granted.
        isFirstPass = !progress.IsLevelPassed(LevelId);
        progress.RecordLevelPassed(LevelId, starsEarned);
        // After level 1000 this asks for 1001, which HighestUnlock cuts back to 1000.
        progress.TryUnlockLevel(LevelId + 1);
        progress.RecordLevelBestTime(LevelId, ElapsedSeconds);
        progress.RecordWin(Difficulty, ElapsedSeconds);
        coinsEarned = isFirstPass ? SudokuDataManager.GrantAwards(Difficulty, starsEarned) : 0;
        // Comes after stars, coins and isFirstPass are set, so listeners to this event and the
        // next can read them.
        Become(SudokuGameState.Won);
        EventCenter.NotifyEvent(eEventType.SudokuWin);
    }

    private readonly record struct UndoEntry(int Cell, int OldValue, bool WasError);
}
