/*
 * Runs the animations as routines on the board node, after the rules have changed and stored their
 * state. ShowMove plays a tap and, if the level ended, leads to CallNextLevel or OfferRevive.
 * CallNextLevel starts the next level, and the rules answer with BoardStarted, so OnBoardStarted
 * clears the screen and begins the next show. The score and target on show are kept apart from the
 * rules' values, because the display lags behind them.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Blocks.Zinnia;

// The acting out of what the rules have settled. One show runs at a time, and a new board ends it.
public sealed partial class ZinniaGameUI
{
    private const float ClearVolume = 0.3f;
    private const float HeadStartDelay = 2;

    /// <summary>
    /// Largest first, since Array.Find takes the first match: a group of 9 earns the entry for 8.
    /// In rising order, each praised group would get the one for 5.
    /// </summary>
    private static readonly Combo[] Combos =
    [
        new(10, "Zinnia.Combo3", "combo_11_unbelivable", Palette.Purple),
        new(8, "Zinnia.Combo2", "combo_7_excellent", Palette.Orange),
        new(5, "Zinnia.Combo1", "combo_5_good", Palette.Teal),
    ];

    /// <summary>
    /// The latest show. While it runs, CanInTouch refuses input and OnFrame leaves the highlight
    /// alone.
    /// </summary>
    private Routine? _show;
    private IReadOnlyList<Vector2Int> _shownSelection = [];
    /// <summary>
    /// The number in the header, from which the next count-up starts; it may trail Data.curScore.
    /// </summary>
    private int _shownScore;
    private int _shownTarget;

    /// <summary>
    /// Does not stop an earlier show, so callers check CanInTouch or stop the board's routines
    /// first.
    /// </summary>
    private void Act(IEnumerator<Wait> show) => _show = Board.StartRoutine(show);

    private void OnBoardStarted(bool isStored, int headStart)
    {
        // Everything left from the old board is stopped before anything is reset, or it would go
        // on writing to the new one.
        Board.StopAllRoutines();
        foreach (var part in (Node[])[_header, _combo, _levelEnd, _levelBanner, _passBanner, _scores])
        {
            part.KillAllTweens();
        }

        _combo.Active = _levelEnd.Active = _levelBanner.Active = _passBanner.Active = false;
        _scores.Clear();
        Board.Empty();
        LeaveColorMode();
        SetLevelInfo();
        // Must follow SetLevelInfo, as the progress is measured against _shownTarget. A revive
        // first shows the score without its head start: 1,300 with 300 of head start appears as
        // 1,000, then counts up after two seconds.
        SetScore(Data.curScore - headStart);
        if (headStart > 0)
        {
            Board.After(HeadStartDelay, ReviveScore);
        }

        Act(Data.AwaitsRevive ? OfferRevive() : ShowBoard(isStored));
    }

    private void ReviveScore() => TextTween(Data.curScore);

    private void SetLevelInfo()
    {
        // Kept as a copy because the rules move to the next level before the end of this one is
        // shown.
        _shownTarget = Data.curNeedScore;
        (_level.Value.Text, _target.Value.Text) = ($"{Data.Level}", Grouped(_shownTarget));
        _midLevel.Localize("GameUI.MidLevel", Data.Level);
        _midTarget.Localize("GameUI.MidTarget", Grouped(_shownTarget));
    }

    private IEnumerator<Wait> ShowBoard(bool isStored)
    {
        yield return Wait.For(_levelBanner.Cross(0.2f, slideSeconds: 0.5f, restSeconds: 1, () => PlaySound("readygo")));
        yield return Wait.For(isStored ? Board.LoadLevelData(Manager.Board) : Board.InitStarsMatrix(Manager.Board));
        // A stored board may have no group left, if an item was used last and no tap followed.
        TellIfEnded();
    }

    private IEnumerator<Wait> StartChangeOrderStarsMatrix(List<StarMove> moves)
    {
        PlaySound("whoosh");
        yield return Wait.For(Board.Shuffle(Manager.Board, moves));
        TellIfEnded();
    }

    private void ShowSelection()
    {
        // Remembered by reference, which is how OnFrame notices a new selection. A single flower
        // is remembered too, but not highlighted.
        _shownSelection = Manager.selectedList;
        Board.Highlight(_shownSelection.Count > 1 ? _shownSelection : []);
    }

    /// <summary>
    /// Both results were settled before the show began. Without a removal the tapped flower only
    /// wiggles, yet the level can still end, as when an item had left no group.
    /// </summary>
    private IEnumerator<Wait> ShowMove(Vector2Int tapped, Removal? removal, LevelEnd? end)
    {
        if (removal is not null)
        {
            yield return Wait.For(DeleteDelay(tapped, removal));
        }
        else
        {
            Board.Stars[tapped].Wiggle(12);
        }

        if (end is not null)
        {
            yield return Wait.For(DeleteLeaveStar(end));
            yield return Wait.For(end.IsPassed ? CallNextLevel(end) : OfferRevive());
        }
    }

    private IEnumerator<Wait> DeleteDelay(Vector2Int tapped, Removal removal)
    {
        var count = removal.Cells.Count;
        Board.Highlight(removal.Cells);
        ShowTip($"{count}{Localization.GetString("GameUI.Stars")}{removal.Points}");
        _tip.FadeTo(0, 3).Eased(Ease.InCubic);
        TextTween(removal.Score);
        _scores.TextTweenTotalScore(removal.Points, Board.ScreenPointOf(tapped));
        if (Array.Find(Combos, combo => count >= combo.Size) is { } earned)
        {
            _comboWord.Localize(earned.Key);
            _combo.Colored(earned.Color).Blink();
            PlaySound(earned.Sound);
        }

        // One flower every 0.05 s, so a group of 10 takes half a second before the others fall.
        foreach (var cell in removal.Cells)
        {
            Board.PlayEffect(cell);
            PlaySound("clear", ClearVolume);
            yield return Wait.Seconds(0.05f);
        }

        ShowPassed(removal.ReachedTarget);
        Board.Move(removal.Falls);
        _tutorial.OnGroupRemoved();
    }

    private IEnumerator<Wait> DeleteLeaveStar(LevelEnd end)
    {
        _combo.Active = _tip.Active = false;
        _levelEnd.Show(end);
        foreach (var (index, cell) in end.Leftovers.Index())
        {
            // Petals fly for a level won, not for one that missed its target.
            if (end.ReachedTarget)
            {
                Board.PlayEffect(cell);
            }
            else
            {
                Board.Wilt(cell);
            }

            _levelEnd.RewardScore(index + 1);
            // The first flowers go one by one with a sound each; those from this index on go
            // together in one step and share the sound after the loop.
            if (index < ZinniaDataManager.LeftoversWithoutBonus)
            {
                PlaySound("clear", ClearVolume);
                yield return Wait.Seconds(0.1f);
            }
        }

        PlaySound("clear", ClearVolume);
        // Outlasts the count-up begun in DeleteDelay (0.2 s of delay and 0.5 s of counting), which
        // would otherwise overwrite the score set below.
        yield return Wait.Seconds(1);
        if (end.Bonus > 0)
        {
            _scores.Fly(end.Bonus, _levelEnd.BonusPoint, 0.5f, size: 64).Then(() => SetScore(end.Score));
        }

        ShowPassed(end.ReachedTarget);
    }

    private IEnumerator<Wait> CallNextLevel(LevelEnd end)
    {
        PlaySound(AudioManager.ClickSound);
        // NextLevel has already added these coins to the player's total.
        TipsManager.Instance.TipCoin(end.Coins, _levelEnd.CoinPoint);
        _levelEnd.FadeCoins();
        yield return Wait.Seconds(1);
        yield return Wait.Until(() => Input.IsOpen);
        AdsManager.Instance.ShowInterstitialAd();
        yield return Wait.Seconds(1);
        yield return Wait.Until(() => Input.IsOpen);
        // Raises BoardStarted, whose handler stops this very routine, so nothing may follow this
        // call.
        Manager.StarGame();
    }

    /// <summary>
    /// Serves a level just lost and a lost one reopened later. AwaitsRevive is already set, so
    /// leaving during the waits only postpones the offer.
    /// </summary>
    private IEnumerator<Wait> OfferRevive()
    {
        // Long enough for the bonus to reach the score, or for the screen to slide in.
        yield return Wait.Seconds(0.6f);
        yield return Wait.Until(() => Input.IsOpen);
        _levelEnd.Active = false;
        Manager.GameRevive();
    }

    private void ShowPassed(bool reachedTarget)
    {
        // CheckPass reports the target only while the level is not yet passed, so further groups
        // do not repeat the banner.
        if (reachedTarget)
        {
            _passBanner.Cross(0.01f, slideSeconds: 0.8f, restSeconds: 0.8f);
        }
    }

    /// <summary>An item can leave no group. The level then ends at the next tap, so another item may still save it.</summary>
    private void TellIfEnded()
    {
        if (Manager.Board.IsEnded())
        {
            ShowTip(Localization.GetString("Zinnia.NoGroups"));
        }
    }

    private void ShowTip(string text)
    {
        // A fade still running from the last removal would otherwise hide the new text.
        _tip.KillTweens();
        (_tipText.Text, _tip.Alpha, _tip.Active) = (text, 1, true);
    }

    /// <summary>Counts the score up to a new total.</summary>
    private void TextTween(int score)
    {
        // A count-up still under way is replaced by one that starts at the number now on show, so
        // the score does not jump.
        _header.KillTweens();
        Tween.Value(_shownScore, score, 0.5f, shown => SetScore((int)MathF.Round(shown)), _header).Delayed(0.2f);
    }

    private void SetScore(int score)
    {
        _shownScore = score;
        _header.Headline.Text = Grouped(score);
        // The cast avoids integer division: 500 of 2,000 gives 0.25. Scores past the target stay
        // at 1.
        _progress.Value = Math.Min((float)score / _shownTarget, 1);
        _progress.FillColor = score >= _shownTarget ? Palette.Green : Palette.Orange;
    }

    /// <summary>The praise for a group of at least <paramref name="Size"/> flowers.</summary>
    private sealed record Combo(int Size, string Key, string Sound, Color Color);
}
