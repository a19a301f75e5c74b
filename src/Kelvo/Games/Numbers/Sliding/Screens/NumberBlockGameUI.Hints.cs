/*
 * Turns a press of the hint button, or the guide of the very first level, into a picture of the
 * next move. Both start a routine kept in _hintStart. RaceSolver copies the board, waits for a
 * worker's path or the time limit, and passes the outcome to OnSolverAnswered, which starts the
 * hint on the board or shows a tip. Later steps only mark the picture as stale, and OnLateFrame
 * redraws it. StopHints ends both the wait and the hint, and StopPlay calls it before a new deal.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Numbers.Sliding;

// From the hint button to the hand on the board.
public sealed partial class NumberBlockGameUI
{
    private const float FirstGuideDelay = 0.5f;
    private const float CalculatingNoticeDelay = 1;

    private Routine? _hintStart;
    private bool _autoHintScheduled;
    private bool _isHintPictureStale;

    /// <summary>
    /// Covers the wait for the solver as well as a hint being followed, so a second press starts no
    /// second search.
    /// </summary>
    private bool IsHintBusy => _hintStart is { IsRunning: true } || Board.Hint.IsHintActive();

    public void OnHintClick()
    {
        if (!IsHintBusy && ItemUse.HasOrOffer(ItemType.Hint, onBought: () => StartHintGuide(consumeHint: true)))
        {
            StartHintGuide(consumeHint: true);
        }
    }

    /// <summary>Asks a worker for a path. The item is spent only on one that comes in time and still fits the board.</summary>
    public void StartHintGuide(bool consumeHint)
    {
        // Checked again, because the call after a purchase comes later than the check in
        // OnHintClick. A free guide needs no item.
        if (IsHintBusy || (consumeHint && ItemManager.Instance.HaveItemNum(ItemType.Hint) <= 0))
        {
            return;
        }

        if (Board.Grid.IsSolved)
        {
            Toast("NumberBlockHintNoSolution");
        }
        else
        {
            _hintStart = StartRoutine(RaceSolver(consumeHint));
        }
    }

    // However often the hint changes within a frame, it is drawn once.
    protected override void OnLateFrame()
    {
        if (_isHintPictureStale)
        {
            ShowCurrentHint();
        }
    }

    private void OnHintStepChanged() => _isHintPictureStale = true;

    private void ScheduleFirstGuide()
    {
        var isFirstLevel = NumberModes.IsPackMode && Game is { currentDifficultyId: 1, currentLevelId: 1 };
        // The flag holds until Close, so a restart on the same visit does not schedule the guide
        // again.
        if (!_autoHintScheduled && isFirstLevel && NumberModes.Packs.PackPassedLevel(1) <= 0)
        {
            _autoHintScheduled = true;
            // Kept in the same field as a normal hint, so the button counts as busy during the
            // delay and StopHints can end it.
            _hintStart = StartRoutine(Steps());
        }

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(FirstGuideDelay);
            yield return Wait.For(RaceSolver(consumeHint: false));
        }
    }

    private IEnumerator<Wait> RaceSolver(bool consumeHint)
    {
        // The worker gets its own copy, as the tiles can move while it searches. The same copy
        // later shows whether the path still fits.
        var (state, startedAt, isSolverDone) = (Board.Grid.CaptureCurrentState(), Time.UnscaledNow, false);
        List<int>? path = null;
        // The separate flag is needed because the path can be null even when the solver has
        // answered.
        SolverWork.Start(() => SolverWork.SolveInTime(state), found => (path, isSolverDone) = (found, true));
        // Both waits count from startedAt, so the second ends HintSeconds after the start, not
        // after the notice. An answer after 0.4 seconds ends the first wait, and no notice
        // appears.
        yield return SolverOr(CalculatingNoticeDelay);
        if (!isSolverDone && Board.isStart)
        {
            Toast("NumberBlockHintCalculating");
            yield return SolverOr(Solver.HintSeconds);
        }

        if (Board.isStart)
        {
            OnSolverAnswered(path, Board.Grid.Matches(state), consumeHint);
        }

        Wait SolverOr(float seconds) => Wait.Until(() => isSolverDone || Time.UnscaledNow - startedAt >= seconds);
    }

    private void OnSolverAnswered(List<int>? path, bool isForThisBoard, bool consumeHint)
    {
        // Null stands both for an answer without a path and for time that ran out. It is checked
        // first, so a changed board gets this tip too.
        if (path is null)
        {
            ShowRowFirstHint();
        }
        else if (!isForThisBoard)
        {
            Toast("Numbers.HintKept");
        }
        else if (!consumeHint || ItemUse.Spend(ItemType.Hint))
        {
            // Or-ing keeps an earlier true, and a free guide leaves the flag as it was.
            Game.hasUsedHintThisGame |= consumeHint;
            Board.Hint.StartHintWithResult(path);
            Toast("NumberBlockHint30Steps", Math.Min(Board.Hint.GetHintPathTotalSteps(), HintGuide.HINT_MAX_STEPS));
            ShowCurrentHint();
        }
    }

    private void ShowRowFirstHint()
    {
        // The rows still unsolved beyond the last FreeRows. On a 6x6 board with one solved row
        // that is 5 less FreeRows; at zero or below the tip names no number.
        var rows = Board.gameSize - Board.GetSolvedRowsPublic() - Solver.FreeRows;
        Toast(rows > 0 ? "Numbers.RowsFirst" : "NumberBlockHintNoSolution", rows);
    }

    private void ShowCurrentHint()
    {
        // Cleared first, so that a direct call also settles a redraw waiting for OnLateFrame.
        _isHintPictureStale = false;
        _hintVisual.HideHintVisual();
        if (!Board.Hint.IsHintActive())
        {
            return;
        }

        if (Board.Hint.GetHintMove() is { } cell)
        {
            var hole = Board.GetCurrentEmptyPos();
            _hintVisual.ShowHintVisual(Board.PositionOf(cell), Board.PositionOf(hole), Board.sizeOfBlock);
        }
        else
        {
            HintLog.Write("GetHintMove返回null, 隐藏提示");
        }
    }

    private void StopHints()
    {
        // Stops only the waiting routine. A worker that answers afterwards sets variables that
        // nothing reads any more.
        _hintStart?.Stop();
        _hintVisual.HideHintVisual();
        if (Board.Hint.IsHintActive())
        {
            Board.Hint.CancelHint();
        }
    }
}
