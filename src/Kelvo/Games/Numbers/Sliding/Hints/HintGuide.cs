namespace Kelvo.Games.Numbers.Sliding;

public enum HintMode
{
    Inactive,

    /// <summary>The next move of a path is shown.</summary>
    Path,

    /// <summary>The player left the path, and a new one is awaited.</summary>
    Waiting,

    /// <summary>The hint began without a path; every move asks for one.</summary>
    LongPath,
}

/// <summary>Leads the player along a path one move at a time, and finds another in the background when they leave it.</summary>
public sealed class HintGuide(SlidingGrid grid)
{
    public const int HINT_MAX_STEPS = 30;
    public const int HINT_RECENT_MAX = 12;

    private List<int>? _hintPath;
    private int _hintStepIndex;
    private int _hintGuidedSteps;
    private int _hintPrevEmptyPos = -1;
    private int _resolvesRunning;

    // Counts the hints, so that a re-solve which outlives its own leaves the next one alone.
    private int _hintNumber;

    /// <summary>The move to show has changed, or the hint has ended.</summary>
    public event Action? OnHintStepChanged;

    public HintMode Mode { get; private set; }

    /// <summary>The long-path mode's latest moves, as <see cref="GreedySolver.SolveGreedyNextMove"/> needs them.</summary>
    public HoleTrail Trail { get; private set; } = new(HINT_RECENT_MAX);

    private bool IsWaiting => Mode == HintMode.Waiting;

    public bool IsHintActive() => Mode != HintMode.Inactive;

    public bool IsHintLongPath() => Mode == HintMode.LongPath;

    public int GetHintPathTotalSteps() => _hintPath?.Count ?? 0;

    public int GetHintRemainingSteps() => GetHintPathTotalSteps() - _hintStepIndex;

    public int GetHintGuidedSteps() => _hintGuidedSteps;

    /// <summary>Raises no event: the caller shows the first move.</summary>
    public void StartHintWithResult(List<int>? path)
    {
        Begin(path);
        HintLog.Write(_hintPath is { Count: var count }
            ? $"路径模式, path.Count={count}, 预计步数={Math.Min(count, HINT_MAX_STEPS)}"
            : "长路径模式（IDA* 未解出完整路径）");
    }

    /// <summary>Starts a hint by solving on the calling thread.</summary>
    public void SetHintActive()
    {
        Reset();
        if (!grid.IsSolved)
        {
            Begin(Solver.SolveHintAdaptive(grid.CaptureCurrentState()));
        }
    }

    /// <summary>The cell whose tile to move next; null while a path is awaited. Without a hint it solves at once.</summary>
    public int? GetHintMove()
    {
        switch (Mode)
        {
            case HintMode.Path:
                return _hintPath![_hintStepIndex];
            case HintMode.Inactive:
                HintLog.Write($"回退到全量求解 (hintActive=False, greedy=False, longPath=False, hintPath={_hintPath is not null})");
                _hintPath = Solver.SolveHintAdaptive(grid.CaptureCurrentState());
                return _hintPath?[0];
            default:
                HintLog.Write($"兜底返回null (greedy={IsWaiting})");
                return null;
        }
    }

    /// <summary>Follows a move or an undo.</summary>
    public void UpdateHintProgress()
    {
        if (!IsHintActive())
        {
            return;
        }

        (Trail.Previous, _hintPrevEmptyPos) = (_hintPrevEmptyPos, grid.Hole);
        switch (Mode)
        {
            case HintMode.LongPath:
                FollowLongPath();
                break;
            case HintMode.Waiting when _resolvesRunning == 0:
                GiveUp("贪心模式+重算完成无解, 取消提示");
                break;
            case HintMode.Path when grid.Hole == _hintPath![_hintStepIndex]:
                Advance();
                break;
            case HintMode.Path:
                LeavePath();
                break;
        }
    }

    public void CancelHint()
    {
        HintLog.Write($"取消提示 (stepIndex={_hintStepIndex}, greedy={IsWaiting}, longPath={IsHintLongPath()})");
        Reset();
        OnHintStepChanged?.Invoke();
    }

    /// <summary>Drops the hint without a word, for a new board.</summary>
    public void Reset()
    {
        (Mode, _hintPath, Trail, _hintPrevEmptyPos) = (HintMode.Inactive, null, new HoleTrail(HINT_RECENT_MAX), -1);
        _hintStepIndex = _hintGuidedSteps = _resolvesRunning = 0;
        _hintNumber++;
    }

    private static void LogProgress(string text) => HintLog.Write(text, nameof(UpdateHintProgress));

    private void Begin(List<int>? path)
    {
        Reset();
        (Mode, _hintPath) = path is { Count: > 0 } ? (HintMode.Path, path) : (HintMode.LongPath, null);
    }

    private void GiveUp(string reason)
    {
        LogProgress(reason);
        CancelHint();
    }

    private void Advance()
    {
        var (index, count) = (++_hintStepIndex, GetHintPathTotalSteps());
        LogProgress($"路径模式步进, hintStepIndex={index}/{count}");
        if (index >= HINT_MAX_STEPS)
        {
            GiveUp("达到30步上限，取消提示");
        }
        else if (index >= count)
        {
            GiveUp($"路径走完(hintStepIndex={index}>=hintPath.Count={count})，取消提示");
        }
        else
        {
            OnHintStepChanged?.Invoke();
        }
    }

    private void LeavePath()
    {
        LogProgress($"偏离路径, currentEmptyPos={grid.Hole}, expected={GetHintMove()}");
        LogProgress("切贪心模式, 启动后台重算");
        (Mode, _hintPath, _hintStepIndex, Trail.Previous) = (HintMode.Waiting, null, 0, grid.Hole);
        OnHintStepChanged?.Invoke();
        RecalculatePathAsync();
    }

    private void FollowLongPath()
    {
        AddHintRecentPos(grid.Hole);
        LogProgress($"长路径模式, guidedSteps={++_hintGuidedSteps}/{HINT_MAX_STEPS}, emptyPos={grid.Hole}");
        OnHintStepChanged?.Invoke();
        RecalculateLongPathAsync();
        if (_hintGuidedSteps >= HINT_MAX_STEPS)
        {
            GiveUp("长路径达到30步上限，取消提示");
        }
    }

    private void AddHintRecentPos(int emptyPos)
    {
        if (Trail.Rate(grid.ComputeHeuristicFromBlocks()))
        {
            Trail.ForgetCells();
        }

        Trail.Add(emptyPos);
    }

    private void RecalculatePathAsync() =>
        SolveInBackground(new Resolve(HintMode.Waiting, nameof(RecalculatePathAsync), "newPath", "hintGreedyMode", "贪心"));

    private void RecalculateLongPathAsync() => SolveInBackground(
        new Resolve(HintMode.LongPath, nameof(RecalculateLongPathAsync), "solvedPath", "hintLongPathMode", "长路径"));

    private void SolveInBackground(Resolve resolve)
    {
        var (state, hintNumber) = (grid.CaptureCurrentState(), _hintNumber);
        resolve.Log("开始后台求解...");
        _resolvesRunning++;
        SolverWork.Start(() => Solver.SolveFullIDAStar(state), path =>
        {
            var (isActive, isInMode) = (hintNumber == _hintNumber, Mode == resolve.Mode);
            _resolvesRunning -= isActive ? 1 : 0;
            var length = path is null ? "null" : $"{path.Count}";
            resolve.Log($"求解完成, {resolve.PathName}={length}, hintActive={isActive}, {resolve.FlagName}={isInMode}");
            if (isActive && isInMode)
            {
                Adopt(resolve, path, isForThisBoard: grid.Matches(state));
            }
            else
            {
                resolve.Log(isActive ? $"已不在{resolve.ModeName}模式, 丢弃结果" : "hintActive=false, 丢弃结果");
            }
        });
    }

    private void Adopt(Resolve resolve, List<int>? path, bool isForThisBoard)
    {
        if (path is not null && isForThisBoard)
        {
            resolve.Log("路径有效, 切换回路径模式");
            (Mode, _hintPath, _hintStepIndex, Trail.Previous) = (HintMode.Path, path, 0, -1);
            OnHintStepChanged?.Invoke();
            return;
        }

        resolve.Log($"路径无效或为空 ({resolve.PathName}={path is not null}, count={path?.Count}, valid=False)");
        if (IsWaiting && !isForThisBoard)
        {
            // The player moved on meanwhile, which is no reason to lose a hint that was paid for.
            RecalculatePathAsync();
        }
    }

    /// <summary>A kind of re-solve: the mode it serves, and the words of its lines in the log.</summary>
    private sealed record Resolve(HintMode Mode, string Operation, string PathName, string FlagName, string ModeName)
    {
        public void Log(string text) => HintLog.Write(text, Operation);
    }
}
