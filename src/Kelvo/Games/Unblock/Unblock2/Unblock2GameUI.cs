/*
 * Shows the current level, its moves or time and the best result, and passes button presses on to
 * the board and to Block2GameManager. UpdateUI redraws all the texts after a start or a replay,
 * while the move and time events change just the current figure in between. PlayerData.GameMode
 * decides whether time or moves are shown, what the title says and where leaving leads.
 */
using Kelvo.Games.Unblock.Daily;
using Kelvo.Shell;

namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>The screen of the second exit puzzle, for its packs and for both daily challenges.</summary>
public sealed class Unblock2GameUI : ExitGameScreen<PlayingManager>
{
    private const float BoardTop = 574;
    private const string NoBest = "-";

    private Stat _current = null!;
    private Stat _best = null!;
    private Label _caption = null!;
    /// <summary>
    /// The whole second now on the label, so that UpdateTimeText, called on each frame of a timed
    /// game, does not set the same text again.
    /// </summary>
    private int _secondsShown;

    private static Block2GameManager Game => Block2GameManager.Instance;

    private static bool IsTimed => PlayerData.GameMode == GameMode.TimeChallenge;

    private static bool IsChallenge => IsTimed || PlayerData.GameMode == GameMode.StepChallenge;

    public override void Open(object?[] args)
    {
        base.Open(args);
        // The win dialog raises this event and the next one, which is how its next and retry
        // buttons reach this screen.
        this.Listen(eEventType.BlockoutStartGame2, BlockoutStartGame);
        this.Listen(eEventType.BlockoutReplayGame2, BlockoutReplayGame);
        this.Listen<int>(eEventType.Block2MoveChanged, UpdateMoveText);
        this.Listen<float>(eEventType.Block2TimeChanged, UpdateTimeText);
        SlideInAndStart(args, BlockoutStartGame);
        UpdateUI();
    }

    /// <summary>
    /// UndoGame is handed over, not called here; its result says whether a move was taken back.
    /// </summary>
    public void OnUndoClick() => ItemUse.Try(ItemType.Undo, Board.UndoGame);

    public void OnHintClick()
    {
        if (ItemUse.Try(ItemType.Hint, Board.HintGame))
        {
            // HintGame lays the blocks out again through the board's own ReplayGame, which does
            // not come through UpdateUI, so this caption stays until the next start or replay.
            _caption.Localize(IsChallenge ? "Daily.Hinted" : "Unblock2.Hinted");
        }
    }

    public override void OnRetryClick() => BlockoutReplayGame();

    public override void OnExitClick()
    {
        // Ends a hint on show and empties the undo list before the screen is left.
        Board.clear();
        if (IsChallenge)
        {
            GoBack(UIID.TodayChallengeUI, Ease.Linear, true);
        }
        else
        {
            SlideOut();
            UIManager.Instance.OpenUI(UIID.Unblock2LevelUI, true, AninPostionType.LeftToCenter, Ease.Linear);
        }
    }

    /// <summary>
    /// The caption and both stats are assigned while the tree is built, so UpdateUI relies on this
    /// having run.
    /// </summary>
    protected override Node Layout() =>
        GameLayout(BoardTop, _caption = Caption(),
            new ItemButton(ItemType.Undo, WhilePlaying(OnUndoClick)),
            new ItemButton(ItemType.Hint, WhilePlaying(OnHintClick)))
            .With(Row(_current = new Stat(null, size: 64), _best = new Stat(null, size: 64))
                .AsCard().Sized(ExitBoard.CardSide, BoardTop - Metrics.BoardTop - 24).Pin(Anchor.Top, y: Metrics.BoardTop));

    private void BlockoutStartGame()
    {
        Game.PlayGame();
        UpdateUI();
    }

    private void BlockoutReplayGame()
    {
        Game.ReplayGame();
        UpdateUI();
    }

    private void UpdateUI()
    {
        _caption.Localize("Unblock.HowTo");
        _current.Heading.Localize(IsTimed ? "TimeTip" : "MoveTip3");
        _best.Heading.Localize(IsTimed ? "BestTimeTip" : "BestMoveTip");
        // Kept in step with the time text set next. The cast drops the fraction, so 12.9 is held
        // as 12. A best of 0 counts as none and shows as a dash.
        _secondsShown = (int)Game.time;
        (_current.Value.Text, _best.Value.Text) = IsTimed
            ? (TimeUtils.GetMSTime(Game.time), Game.bestTime > 0 ? TimeUtils.GetMSTime(Game.bestTime) : NoBest)
            : (Grouped(Game.move), Game.bestMove > 0 ? Grouped(Game.bestMove) : NoBest);
        if (!IsChallenge)
        {
            Header.ShowTitle(Localization.GetString("lb_level", Game.levelId), Block2DataManager.Instance.PackTitle(Game.packId));
        }
        else if (TodayChallengeDataManager.Instance.GetTodayChallengeData(Game.configId) is { Config: { } row } challenge)
        {
            // Reached only when the challenge has both data and a config row; otherwise the header
            // keeps the title it had.
            Header.ShowTitle(Localization.GetString(row.Name), Localization.GetString("PlayTimes", challenge.playTimes));
        }
    }

    private void UpdateMoveText(int moves)
    {
        // Moves are counted in a timed game too, but there this label holds the time.
        if (!IsTimed)
        {
            _current.Value.Text = Grouped(moves);
            _current.Value.Pulse();
        }
    }

    private void UpdateTimeText(float seconds)
    {
        // With 12 on show, 12.4 is passed over and 13.0 is drawn. Testing for a difference, not an
        // increase, also lets a time that went back to 0 through.
        if ((int)seconds != _secondsShown)
        {
            (_secondsShown, _current.Value.Text) = ((int)seconds, TimeUtils.GetMSTime(seconds));
        }
    }
}
