/*
 * Runs the rules of one game over a Minefield, keeping the state and counters and announcing
 * changes as events. StartGame sets up a fresh field in Ready, and the first Reveal lays the mines
 * and moves to Playing. From there a reveal goes to Open or to Explode. Explode leaves the game
 * Lost with the hit cell remembered, until Revive resumes play or ForceLose shows the board. Open
 * and Revive both end in WinIfCleared, which settles the win, the saved progress and the coins.
 */
using static Kelvo.Games.Logic.Minesweeper.MinesweeperConfig;

namespace Kelvo.Games.Logic.Minesweeper;

/// <summary>One game of minesweeper. Every change is announced as an event; an action that is refused answers false.</summary>
public sealed class MinesweeperGameManager : Singleton<MinesweeperGameManager>
{
    private const float ExplosionVolume = 0.4f;

    private Minefield _field = new(level: 1);
    /// <summary>
    /// Set when a mine is hit and cleared by Revive or StartGame. ForceLose leaves it in place,
    /// since it needs it to tell the hit mine from the others.
    /// </summary>
    private (int Row, int Col)? _explodedCell;

    public MinesweeperGameState State { get; private set; }

    public int LevelId { get; private set; } = 1;

    public DifficultyTier Difficulty => _field.Tier;

    public int Rows => _field.Rows;

    public int Cols => _field.Cols;

    public int MineCount => _field.MineCount;

    /// <summary>The most flags that may stand at once.</summary>
    public int MaxMines => MineCount;

    public int RevealedCount { get; private set; }

    public int FlagCount { get; private set; }

    public int ExplodedCount { get; private set; }

    /// <summary>
    /// Flags may stand on wrong cells, so the sum can pass the mine count: with 8 mines, 8 flags
    /// and 1 survived mine it would be -1, shown as 0.
    /// </summary>
    public int RemainingMines => Math.Max(0, MineCount - FlagCount - ExplodedCount);

    /// <summary>Kept from one game to the next.</summary>
    public CellActionMode CurrentActionMode { get; private set; }

    public int starsEarned { get; private set; }

    public int coinsEarned { get; private set; }

    private bool IsInPlay => State is MinesweeperGameState.Ready or MinesweeperGameState.Playing;

    public CellState GetCellState(int row, int col) => _field.Contains((row, col)) ? _field[(row, col)] : CellState.Hidden;

    public bool IsMine(int row, int col) => _field.IsMine((row, col));

    public void StartGame(int levelId)
    {
        LevelId = Math.Clamp(levelId, 1, TOTAL_LEVELS);
        _field = new Minefield(LevelId);
        _explodedCell = null;
        (FlagCount, ExplodedCount, RevealedCount) = (0, 0, 0);
        // The field and counters are replaced before the first event goes out, because listeners
        // read them back from here.
        Become(MinesweeperGameState.Ready);
        AnnounceRemaining(RemainingMines);
        AnnounceRevealed();
        EventCenter.NotifyEvent(eEventType.MinesweeperReset);
        EventCenter<int>.NotifyEvent(eEventType.MinesweeperLevelChanged, LevelId);
    }

    public bool Reveal(int row, int col)
    {
        var cell = (row, col);
        // Only a hidden cell opens, so a flag also guards its cell against a stray tap.
        if (!IsInPlay || !_field.Contains(cell) || _field[cell] != CellState.Hidden)
        {
            return false;
        }

        if (State == MinesweeperGameState.Ready)
        {
            // Mines are laid around the first cell before the mine test below, so the first reveal
            // never explodes. Flags planted while Ready stay where they are.
            _field.PlaceMines(cell);
            Become(MinesweeperGameState.Playing);
        }

        if (_field.IsMine(cell))
        {
            Explode(cell);
        }
        else
        {
            Open(cell);
        }

        return true;
    }

    public bool ToggleFlag(int row, int col)
    {
        var cell = (row, col);
        if (!IsInPlay || !_field.Contains(cell))
        {
            return false;
        }

        // Planting needs a hidden cell and a flag to spare. Any other cell passes only if it is
        // flagged, so a flag can be lifted even when all are in use.
        var plants = _field[cell] == CellState.Hidden && FlagCount < MaxMines;
        if (!plants && _field[cell] != CellState.Flagged)
        {
            return false;
        }

        _field[cell] = plants ? CellState.Flagged : CellState.Hidden;
        FlagCount += plants ? 1 : -1;
        Announce(cell, plants ? CellVisual.Flagged : CellVisual.Hidden);
        AnnounceRemaining(RemainingMines);
        AnnounceRevealed();
        return true;
    }

    public void SwitchMode(CellActionMode mode)
    {
        if (mode != CurrentActionMode)
        {
            CurrentActionMode = mode;
            EventCenter<CellActionMode>.NotifyEvent(eEventType.MinesweeperActionModeChanged, mode);
        }
    }

    /// <summary>Plays on around the mine that was hit.</summary>
    public bool Revive()
    {
        // Needs both a lost game and a remembered hit, so a second call for the same mine answers
        // false.
        if (State != MinesweeperGameState.Lost || _explodedCell is not { } cell)
        {
            return false;
        }

        ExplodedCount++;
        _field[cell] = CellState.Exploded;
        _explodedCell = null;
        AnnounceRemaining(RemainingMines);
        // Playing is set before the win test, so that a revive that completes the board ends in
        // Won.
        Become(MinesweeperGameState.Playing);
        WinIfCleared();
        return true;
    }

    /// <summary>Gives up, showing every mine and every flag that stood on none.</summary>
    public void ForceLose()
    {
        // Changes only what is shown: stored cell states and counters stay as they were. A
        // correctly flagged mine is shown as a mine too.
        foreach (var cell in _field.Cells)
        {
            if (_field.IsMine(cell))
            {
                Announce(cell, cell == _explodedCell ? CellVisual.MineExploded : CellVisual.Mine);
            }
            else if (_field[cell] == CellState.Flagged)
            {
                Announce(cell, CellVisual.WrongFlag);
            }
        }

        EventCenter.NotifyEvent(eEventType.MinesweeperLose);
    }

    public void BackToMenu() => Become(MinesweeperGameState.Menu);

    private static void Announce((int Row, int Col) cell, CellVisual visual) =>
        EventCenter<int, int, CellVisual>.NotifyEvent(eEventType.MinesweeperCellChanged, cell.Row, cell.Col, visual);

    private static void AnnounceRemaining(int mines) =>
        EventCenter<int>.NotifyEvent(eEventType.MinesweeperRemainingChanged, mines);

    private void AnnounceRevealed() => EventCenter<int>.NotifyEvent(eEventType.MinesweeperStatsChanged, RevealedCount);

    private void Become(MinesweeperGameState state) =>
        EventCenter<MinesweeperGameState>.NotifyEvent(eEventType.MinesweeperStateChanged, State = state);

    private void Open((int Row, int Col) start)
    {
        var opened = _field.Flood(start);
        RevealedCount += opened.Count;
        foreach (var cell in opened)
        {
            // A count of 3 gives Num1 + 3 - 1 = Num3; a count of 0 shows a plain open cell.
            Announce(cell, _field.MinesAround(cell) is > 0 and var count ? CellVisual.Num1 + count - 1 : CellVisual.Revealed);
        }

        AnnounceRevealed();
        WinIfCleared();
    }

    /// <summary>
    /// State is set before the cell is announced, so listeners to that event already see Lost;
    /// Become then announces the state itself. The cell's stored state stays Hidden until Revive
    /// marks it Exploded.
    /// </summary>
    private void Explode((int Row, int Col) cell)
    {
        (State, _explodedCell) = (MinesweeperGameState.Lost, cell);
        AudioManager.Instance.PlayAudio("explosion", volume: ExplosionVolume);
        Announce(cell, CellVisual.MineExploded);
        Become(MinesweeperGameState.Lost);
        EventCenter<int, int>.NotifyEvent(eEventType.MinesweeperNeedRevive, cell.Row, cell.Col);
    }

    private void WinIfCleared()
    {
        // A mine that was survived counts as an opened cell.
        var isCleared = ExplodedCount + RevealedCount >= Rows * Cols - MineCount
            || _field.Mines.All(mine => _field[mine] is CellState.Flagged or CellState.Exploded);
        // Either test is enough. Level 1 has 64 cells and 8 mines, so 56 opened cells win, or 55
        // and one survived mine. Having every mine flagged or survived also wins with safe cells
        // still shut.
        if (!isCleared)
        {
            return;
        }

        Become(MinesweeperGameState.Won);
        foreach (var mine in _field.Mines.Where(mine => _field[mine] != CellState.Flagged))
        {
            _field[mine] = CellState.Flagged;
            Announce(mine, CellVisual.Flagged);
        }

        // The flags set above don't raise FlagCount, so zero is announced directly instead of
        // RemainingMines.
        AnnounceRemaining(0);
        AnnounceRevealed();

        var progress = MinesweeperDataManager.Instance;
        starsEarned = MinesweeperDataManager.GetStarRating(ExplodedCount);
        progress.MarkLevelPassed(LevelId);
        var isBest = progress.TryUpdateLevelBestStar(LevelId, starsEarned);
        progress.TryUnlockLevel(LevelId + 1);
        // Coins are granted only when the stars beat the level's record, so a replay with equal
        // stars earns 0. Stars and coins must be set before the win event, whose listener reads
        // them.
        coinsEarned = isBest ? MinesweeperDataManager.GrantAwards(Difficulty, starsEarned) : 0;
        EventCenter.NotifyEvent(eEventType.MinesweeperWin);
    }
}
