/*
 * Shows the hexagon game and keeps its score, best and undo button in step with the manager's
 * game. Starting or going back sets the score at once, while a move counts it up from the value
 * last shown. The undo offer is held both in the button and in a stored flag, and leaving by the
 * menu or by quitting sets that flag so that the next start can offer the last move back.
 */
namespace Kelvo.Games.Blocks.Hexa;

/// <summary>The screen of the hexagon game.</summary>
public sealed class HexaBlockGameUI : BlockGameScreen
{
    private const float Pitch = 102;
    private const float TipDelay = 0.2f;

    private int _score;

    protected override BlockGameManager Manager => HexaBlockGameManager.Instance;

    private static HexaBlockDataManager Saved => HexaBlockDataManager.Instance;

    protected override float HammerSeconds => 0.8f;

    public override void Open(object?[] args)
    {
        // Set before the base opens, because the manager derives its mode from this value and
        // would otherwise go on with a timer or bomb mode left there.
        PlayerData.GameMode = GameMode.hexa;
        base.Open(args);
        StartRoutine(ShowRulesOnce());
    }

    protected override Node Layout() =>
        GameLayout(
            new PlayArea(new HexCard(), new HexCells(Pitch), BlockBoard.Hexagon(HexaBlockManager.Side))
            {
                HasHandlingSounds = false,
            },
            IconButton("help", () => UIManager.Instance.OpenUI(UIID.HexaHelpUI)).Named("Help")
                .Pin(Anchor.BottomLeft, Metrics.Margin, 74));

    protected override void OnGameStarted()
    {
        base.OnGameStarted();
        ShowScoreAtOnce();

        // Undo is offered only for the last move of a game that the player comes back to: any further move takes it away.
        ShowUndo(Play.Game.LastMoveData is not null && Saved.UndoOnReturn);
    }

    protected override void OnWentBack()
    {
        base.OnWentBack();
        ShowScoreAtOnce();
        // Going back uses up the offer, so a second step back cannot follow directly.
        ShowUndo(false);
    }

    protected override void OnMenuBack()
    {
        // Only the flag is set, not the button; the next OnGameStarted reads it, and shows undo if
        // the game still has a last move.
        Saved.UndoOnReturn = true;
        base.OnMenuBack();
    }

    protected override void OnQuitting()
    {
        Saved.UndoOnReturn = true;
        base.OnQuitting();
    }

    protected override void OnMoved(Move move)
    {
        base.OnMoved(move);
        // Arguments are evaluated left to right, so the old score is passed before the field takes
        // the new one: from 120 to 145, the call gets 120 and 145.
        AnimateScore(_score, _score = Play.Game.Score, then: ShowBest);
        // A move can keep the button only in bomb mode, and only if it was already on show; it
        // never brings it up.
        ShowUndo(btnUndo.Active && Play.Game.Mode == GameMode.bomb);
        if (move.Clearing.Points > 0)
        {
            After(TipDelay, () => ShowPoints(move));
        }
    }

    /// <summary>The first game begins with the rules, once the screen has arrived.</summary>
    private IEnumerator<Wait> ShowRulesOnce()
    {
        // The player may leave during the wait. The rules are then not marked as seen, and a later
        // visit still shows them.
        yield return Wait.Until(() => !IsArriving);
        if (!IsLeaving)
        {
            HexaHelpUI.ShowOnce();
        }
    }

    private void ShowUndo(bool shown) => btnUndo.Active = Saved.UndoOnReturn = shown;

    /// <summary>
    /// Both arguments are the current score, so there is no distance to count through.
    /// </summary>
    private void ShowScoreAtOnce() => AnimateScore(_score = Play.Game.Score, _score, then: ShowBest);

    private void ShowBest() => Header.ShowBest(Manager.HighScore);

    /// <summary>The white card under the board, in the board's own shape.</summary>
    private sealed class HexCard : Node
    {
        private static readonly Outline Shape = Outline.Regular(6, 512, cornerRadius: 110, firstCornerDegrees: 0);

        public HexCard() => this.Sized(Metrics.BoardWidth).Pin(Anchor.Top, y: Metrics.BoardTop);

        protected override void OnDraw(Painter painter)
        {
            // The shadow is drawn first and shifted by the card's lip, so the card covers all but
            // its edge.
            painter.Shape(Shape, Palette.Shadow, Rect.Center - new Vector2(0, Metrics.CardLip));
            painter.Shape(Shape, Palette.Card, Rect.Center);
        }
    }
}
