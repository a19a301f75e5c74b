namespace Kelvo.Games.Bricks.Slide;

// What follows a move: the stack settles, full rows go, and a new row rises. Moves are played out one after the other.
public sealed partial class GamePlaySlideUI
{
    private const float StepSeconds = 0.1f;
    private const float ClearSeconds = 0.3f;

    private static readonly BurstStyle Chips = new() { Count = 4, Size = 16, Speed = 320, Gravity = 950 };

    private Routine? _resolving;
    private int _pendingMoves;
    private int _combo;

    /// <summary>No move is being played out.</summary>
    public bool IsAtRest => _resolving?.IsRunning != true;

    private void OnBrickStopped()
    {
        if (!IsGuideDone)
        {
            PlayerInfo.Instance.HasSlideGuid = 1;
            _guideCaption.Active = false;
        }

        _combo = 0;
        QueueMove();
    }

    private void QueueMove()
    {
        _pendingMoves++;
        if (IsAtRest)
        {
            _resolving = StartRoutine(ResolveMoves());
        }
    }

    private IEnumerator<Wait> ResolveMoves()
    {
        for (; _pendingMoves > 0 && !isOver; _pendingMoves--)
        {
            yield return Wait.For(UpdateBrickY(needCreateBrick: true));
        }
    }

    private IEnumerator<Wait> UpdateBrickY(bool needCreateBrick)
    {
        yield return Playing(StepSeconds);
        Well.Settle();
        yield return Playing(StepSeconds);
        if (CheckAndClear() is { } outcome)
        {
            yield return outcome;
            yield break;
        }

        yield return Playing(StepSeconds);
        if (needCreateBrick || Well.NeedCreateBrick())
        {
            Well.Raise(1);
            yield return Playing(StepSeconds);
            Well.CreateBrick(Score.currDiff);
        }

        Well.Settle();
        yield return Playing(2 * StepSeconds);
        yield return CheckAndClear() ?? Wait.Frame;
    }

    /// <summary>Begins a clear or the end, and answers what to wait for; null when there is neither.</summary>
    private Wait? CheckAndClear()
    {
        // A bar may have been dragged since the stack last settled.
        Well.Settle();
        if (Well.GetClearRows() is { Count: > 0 } rows)
        {
            return Wait.For(ClearRows(rows));
        }

        if (Well.IsFull)
        {
            Revive();
            return Wait.Frame;
        }

        return null;
    }

    private IEnumerator<Wait> ClearRows(List<int> rows)
    {
        AudioManager.Instance.PlayAudio("clear_row", volume: SoftVolume);
        if (rows.Count > 1)
        {
            AudioManager.Instance.PlayAudio("combo_5_good", volume: SoftVolume);
        }

        Well.RemoveRows(rows).ForEach(BreakUp);
        yield return Playing(ClearSeconds);

        _clearRow = rows[0];
        if (++_combo > 1)
        {
            ShowComboTip(_combo);
        }

        var points = SlideScore.PointsFor(rows.Count, _combo);
        AddScoreClassic(points);
        ShowTipNum(points);
        yield return Playing(ClearSeconds);
        yield return Wait.For(UpdateBrickY(needCreateBrick: false));
    }

    private void BreakUp(Bar bar)
    {
        var view = _views[bar];
        _views.Remove(bar);
        view.FadeOut();
        foreach (var cell in bar.Cells)
        {
            _particles.Burst(_brickRegion.RectOf(cell).Center, view.Color, Chips);
        }
    }

    private void AddScoreClassic(int points)
    {
        if (Score.Add(points))
        {
            ShowLevelTip(Score.currDiff);
        }

        Saved.HighScore = Score.totalScore;
        ShowScore();
    }

    /// <summary>Waits, and then for as long as a dialog is up, so that the revive offer never opens over another.</summary>
    private Wait Playing(float seconds)
    {
        return Wait.For(Steps());

        IEnumerator<Wait> Steps()
        {
            yield return Wait.Seconds(seconds);
            while (gameState != GAMESTATE.PLAYING || !Input.IsOpen)
            {
                yield return Wait.Frame;
            }
        }
    }
}
