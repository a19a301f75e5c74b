/*
 * Runs a block game on screen, while the BlockGameManager of the subclass owns the game, its saves
 * and its counters. Opening starts the game through the manager, whose GameStarted and WentBack
 * events come back here and lead to ShowGame. OnFrame then ticks the clock, copies the state of
 * the hammer and the offer to the buttons, and watches for a lost game. A loss starts one delayed
 * revive offer, and the next ShowGame cancels it. Moves and hammer blows come from the play area
 * and are stored through the manager.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Blocks;

/// <summary>What the screens of the 10x10 and the hexagon game share: items, coins, the clock and the way to a revive.</summary>
public abstract partial class BlockGameScreen : GameScreen
{
    private const float DealDelay = 0.5f;

    // Long enough to see the last piece land and the tray turn grey.
    private const float ReviveDelay = 0.8f;

    /// <summary>
    /// Set from the first frame that sees a loss until the next ShowGame; while it is set, no
    /// second offer starts.
    /// </summary>
    private Routine? _reviveOffer;
    private Routine? _countUp;

    public PlayArea Play { get; private set; } = null!;

    protected abstract BlockGameManager Manager { get; }

    /// <summary>From the tap of the hammer until the last of the cell is gone.</summary>
    protected abstract float HammerSeconds { get; }

    public override void Open(object?[] args)
    {
        // Read before base.Open changes the state. Opening a screen that is already showing must
        // not start the game again.
        var wasOpen = IsShow && !IsLeaving;
        base.Open([args.At(0, AninPostionType.RightToCenter)]);
        if (!wasOpen)
        {
            // StartGame raises GameStarted, and the board appears only if OnActivate has
            // subscribed by then.
            Manager.StartGame();
        }
    }

    public override void OnActivate()
    {
        base.OnActivate();
        Manager.GameStarted += OnGameStarted;
        Manager.WentBack += OnWentBack;
        ThemeManager.OnThemeChangedEvent += OnThemeChangedEvent;
    }

    /// <summary>
    /// Mirrors OnActivate. A subscription left behind on the static theme event would keep this
    /// screen alive and calling into its board.
    /// </summary>
    public override void OnDeactivate()
    {
        Manager.GameStarted -= OnGameStarted;
        Manager.WentBack -= OnWentBack;
        ThemeManager.OnThemeChangedEvent -= OnThemeChangedEvent;
        base.OnDeactivate();
    }

    protected override void OnMenuRetry() => Manager.RestartGame();

    protected override void OnMenuBack()
    {
        Manager.SaveGameData();
        GoHome();
    }

    protected override void OnFocusChanged(bool hasFocus)
    {
        if (!hasFocus)
        {
            Manager.SaveGameData();
        }
    }

    protected override void OnQuitting() => Manager.SaveGameData();

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        // Input is closed under every dialog, so nothing has to pause the clock or remember to resume it.
        if (Input.IsOpen)
        {
            Play.Game.Tick(Time.Delta);
        }

        if (Play.Game.OverReason is { } reason)
        {
            // OverReason is still set on the following frames, but ??= evaluates its right side
            // only while the field is null, so the routine starts once.
            _reviveOffer ??= StartRoutine(OfferRevive(reason));
        }

        Timer.BarProgress(Play.Game.Countdown);
        // Polled on each frame, so arming, using or reloading the hammer needs no message to the
        // button or the board.
        _hammer.IsArmed = Play.Board.IsAiming = Manager.EnableItem;
        _offer.Interactable = !Manager.EnableItem && Manager.EnableItemTimes < BlockGameManager.EnableItemMaxTimes;
    }

    protected virtual void OnGameStarted() => ShowGame(DealDelay);

    /// <summary>
    /// A board that went back by an undo or a revive is shown at once, without the pause before a
    /// fresh deal.
    /// </summary>
    protected virtual void OnWentBack() => ShowGame(dealDelay: 0);

    protected virtual void OnMoved(Move move)
    {
        // The manager counts the coins and stores the move first; the loop below only sends them
        // flying, with 0 for a cell that held no item.
        Manager.OnMoved(move);
        foreach (var cleared in move.Clearing.Cells)
        {
            TipsManager.Instance.AddCoin(cleared.Item?.counter ?? 0, UiPointOf(cleared.Cell));
        }
    }

    protected void ShowPoints(Move move) => TipsManager.Instance.ShowScore(UiPointOf(move.Anchor), move.Clearing.Points);

    /// <summary>Runs the score up in about ten frames.</summary>
    protected void AnimateScore(int lastScore, int score, Action? then = null)
    {
        // Two count-ups running together would write different figures to the same label. The
        // callback of a stopped one is not run.
        _countUp?.Stop();
        _countUp = StartRoutine(CountUpScore());

        IEnumerator<Wait> CountUpScore()
        {
            // A tenth of the gain, but at least 1, or a gain below 10 would never advance. From
            // 120 to 155 the step is 3, so twelve frames show 120 to 153 before the last line sets
            // 155.
            var step = Math.Max((score - lastScore) / 10, 1);
            // The counter is a long, so that adding the step near the largest int cannot overflow
            // and keep the loop going.
            for (long shown = lastScore; shown < score; shown += step)
            {
                Header.Headline.Scaled(1.1f).Text = Grouped(shown);
                yield return Wait.Frame;
            }

            Header.Headline.Scaled(1).Text = Grouped(score);
            then?.Invoke();
        }
    }

    private void ShowGame(float dealDelay)
    {
        // Also drops a revive offer that is still waiting, for instance when an undo takes back
        // the losing move. Clearing the field afterwards lets a later loss be offered again.
        StopAllRoutines();
        _reviveOffer = null;
        // The game is fetched from the manager each time, because a restart creates a new object.
        Play.Show(Manager.Game, dealDelay);
        Timer.BarProgress(Play.Game.Countdown);
    }

    private IEnumerator<Wait> OfferRevive(OverReasonType reason)
    {
        if (reason == OverReasonType.Bomb)
        {
            AudioManager.Instance.PlayAudio("explosion");
            Play.Board.PlayExplosion();
        }

        yield return Wait.Seconds(ReviveDelay);
        // A dialog may have opened during the delay, so the offer waits until input is free again.
        yield return Wait.Until(() => Input.IsOpen);
        Manager.Revive(reason);
    }

    private void OnUndoButtonPressed()
    {
        // The order protects the player's items: with no move to take back, the check stops before
        // anything is offered or spent.
        if (Play.Game.LastMoveData is not null && ItemUse.HasOrOffer(ItemType.Undo) && ItemUse.Spend(ItemType.Undo))
        {
            Manager.ProcessUndo();
        }
    }

    private void OnHammerBtnClick()
    {
        // A hammer that is armed has been paid for.
        if (Manager.EnableItem || (ItemUse.HasOrOffer(ItemType.Hammer) && ItemUse.Spend(ItemType.Hammer)))
        {
            // Setting this again on an armed hammer changes nothing, so a repeated tap costs no
            // item and only shows the tip once more.
            Manager.EnableItem = true;
            UIManager.Instance.OpenTip(Localization.GetString("HammerTip"));
        }
    }

    private void OnCellTapped(BlockData cell)
    {
        // The hammer is tried only when armed, and a null result, where nothing was broken, leaves
        // it armed for another tap.
        if (Manager.EnableItem && Play.Game.ItemCleanBlock(cell) is { } broken)
        {
            Manager.EnableItem = false;
            // Stored right after disarming, so that the saved board and the used hammer agree.
            Manager.SaveGameData();
            Play.Board.PlayHammer(broken, HammerSeconds);
            // The broken cell makes room, so a piece that had no place may fit now.
            Play.RefreshTrayBlockColors();
        }
    }

    private void ItemUI()
    {
        AudioManager.Instance.PlayAudio("button2");
        UIManager.Instance.OpenUI(UIID.ItemPopup);
    }

    private void OnThemeChangedEvent(bool isDark) => Play.Board.blockColor = isDark ? Palette.Muted : Palette.Empty;

    private Vector2 UiPointOf(BlockData cell) => Scene.ScreenToUi(Play.Board.ScreenPointOf(cell));
}
