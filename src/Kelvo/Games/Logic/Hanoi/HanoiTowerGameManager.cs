/*
 * Runs the rules of one level and holds its state: the position, the undo stack, the selection and
 * the result. StartGame sets up the level; taps then reach SelectTower, which hands the second one
 * to TryMoveDisk. Moves and undos both pass through Make, which changes the position and raises
 * the events that the board and the screen draw from. A move that fills the target tower goes on
 * to BookWin. Moves, undos and hints work only while the state is PLAYING.
 */
using static Kelvo.Games.Logic.Hanoi.HanoiTowerConfig;

namespace Kelvo.Games.Logic.Hanoi;

public enum HanoiGameState
{
    /// <summary>
    /// First in the enum, so it is the state before the first StartGame.
    /// </summary>
    MENU,
    PLAYING,
    PAUSED,
    WIN,
    LOSE,
}

/// <summary>One level of the towers. A move is booked at once, and announced for the board to animate.</summary>
public sealed class HanoiTowerGameManager : Singleton<HanoiTowerGameManager>
{
    public const int NoTower = -1;

    /// <summary>
    /// Its count is also the step count, so an undo takes the step back.
    /// </summary>
    private readonly Stack<MoveInfo> _undoStack = [];
    private HanoiPosition _position = new(MIN_DISKS, TOWER_A);

    public HanoiGameState State { get; private set; }

    public int LevelId { get; private set; } = 1;

    public int N => _position.DiskCount;

    public int SourceTower => GetTowers(LevelId).Source;

    public int TargetTower => GetTowers(LevelId).Target;

    public int MinSteps { get; private set; }

    public IReadOnlyList<IReadOnlyList<int>> Towers => _position.Towers;

    public int Steps => _undoStack.Count;

    public int SelectedTower { get; private set; } = NoTower;

    public int StarsEarned { get; private set; }

    public int CoinsEarned { get; private set; }

    public bool IsFirstPass { get; private set; }

    public bool CanUndo => _undoStack.Count > 0;

    private bool IsPlaying => State == HanoiGameState.PLAYING;

    public void StartGame(int levelId)
    {
        LevelId = levelId;
        _position = HanoiScrambler.StartOf(levelId);
        MinSteps = _position.ShortestWayTo(TargetTower).Steps;
        _undoStack.Clear();
        (SelectedTower, IsFirstPass, StarsEarned, CoinsEarned) = (NoTower, false, 0, 0);
        EventCenter<int>.NotifyEvent(eEventType.HanoiTowerStepChanged, Steps);
        Select(NoTower);
        // Raised last, and even when a running level restarts, since the board rebuilds its disks
        // on PLAYING from the position set above.
        Become(HanoiGameState.PLAYING);
    }

    public void Pause()
    {
        if (IsPlaying)
        {
            Become(HanoiGameState.PAUSED);
        }
    }

    public void Resume()
    {
        if (State == HanoiGameState.PAUSED)
        {
            Become(HanoiGameState.PLAYING);
        }
    }

    public void TogglePause()
    {
        if (IsPlaying)
        {
            Pause();
        }
        else
        {
            Resume();
        }
    }

    /// <summary>A tap on a tower: the first picks up its top disk, the second puts it down.</summary>
    public void SelectTower(int towerIndex)
    {
        if (!IsPlaying || !IsTower(towerIndex))
        {
            return;
        }

        if (SelectedTower is not NoTower and var from)
        {
            // The selection goes first, so that the board lights no disk when the move is
            // announced. A second tap on the same tower ends here, since TryMoveDisk quietly
            // rejects equal towers.
            Select(NoTower);
            TryMoveDisk(from, towerIndex);
        }
        else if (Towers[towerIndex].Count == 0)
        {
            Refuse(towerIndex);
        }
        else
        {
            Select(towerIndex);
        }
    }

    public bool TryMoveDisk(int fromTower, int toTower)
    {
        if (!IsPlaying || fromTower == toTower || !IsTower(fromTower) || !IsTower(toTower))
        {
            return false;
        }

        var move = new MoveInfo(fromTower, toTower, GetTopDiskSize(fromTower));
        // An empty tower gives -1, which is caught before it can reach CanPlaceOn as a size.
        if (move.DiskSize < 0 || !CanPlaceOn(move.DiskSize, toTower))
        {
            Refuse(toTower);
            return false;
        }

        // Pushed before Make, which announces Steps from the stack.
        _undoStack.Push(move);
        Make(move);
        if (IsWin())
        {
            BookWin();
        }

        return true;
    }

    public bool Undo()
    {
        if (!IsPlaying || !_undoStack.TryPop(out var last))
        {
            return false;
        }

        // The disk goes back to where it lay, so the move needs no CanPlaceOn.
        Make(last.Reversed());
        return true;
    }

    public bool CanPlaceOn(int diskSize, int tower) => _position.CanPlaceOn(diskSize, tower);

    /// <summary>-1 for an empty tower.</summary>
    public int GetTopDiskSize(int tower) => _position.TopOf(tower);

    public bool IsWin() => Towers[TargetTower].Count == N;

    /// <summary>The first move of the shortest solution from here.</summary>
    public MoveInfo? GetNextHintMove() => IsPlaying ? _position.ShortestWayTo(TargetTower).First : null;

    private static bool IsTower(int index) => index is >= 0 and < TOWER_COUNT;

    private static void Refuse(int tower) => EventCenter<int>.NotifyEvent(eEventType.HanoiTowerInvalidMove, tower);

    private void Select(int tower) => EventCenter<int>.NotifyEvent(eEventType.HanoiTowerSelectedChanged, SelectedTower = tower);

    private void Become(HanoiGameState state) =>
        EventCenter<HanoiGameState>.NotifyEvent(eEventType.HanoiTowerStateChanged, State = state);

    private void Make(MoveInfo move)
    {
        // Listeners read Towers and Steps, so the position changes before they hear of it.
        _position.Apply(move);
        EventCenter<int>.NotifyEvent(eEventType.HanoiTowerStepChanged, Steps);
        EventCenter<MoveInfo>.NotifyEvent(eEventType.HanoiTowerMoved, move);
    }

    private void BookWin()
    {
        var progress = HanoiTowerDataManager.Instance;
        // Set without an event for now: Become announces WIN once the stars and coins that
        // listeners show are known.
        State = HanoiGameState.WIN;
        StarsEarned = GetStarRating(Steps, MinSteps);
        // Read before RecordLevelStar, which makes the level count as passed. Coins are paid on a
        // first pass only: level 7 is in tier 2, so 3 stars bring 6 coins.
        IsFirstPass = !progress.IsLevelPassed(LevelId);
        progress.RecordLevelStar(LevelId, StarsEarned);
        progress.SaveUnlockedLevel(LevelId + 1);
        progress.SetBestSteps(N, Steps);
        CoinsEarned = IsFirstPass ? GetCoinReward(LevelId, StarsEarned) : 0;
        PlayerInfo.Instance.Coin += CoinsEarned;
        Become(HanoiGameState.WIN);
        EventCenter.NotifyEvent(eEventType.HanoiTowerWin);
    }
}
