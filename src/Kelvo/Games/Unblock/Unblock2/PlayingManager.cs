namespace Kelvo.Games.Unblock.Unblock2;

/// <summary>
/// The board of the second exit puzzle: it counts moves, takes flicks, undoes and replays hints. The level is won as soon
/// as the main block is on its way along a free row, so a winning drag is not counted.
/// </summary>
public sealed partial class PlayingManager : ExitBoard
{
    private const float ShortestFlick = 0.08f;
    private const float LongestFlick = 0.5f;
    private const int FirstWinningColumn = 2;

    private readonly Stack<UndoAction> _undoActions = [];

    public static PlayingManager instance => Game.GameUI.Board;

    private static Block2GameManager Game => Block2GameManager.Instance;

    public void PlayGame(float waitTime)
    {
        clear();
        After(waitTime, ReplayGame);
    }

    /// <summary>Puts every block back at its start. The moves counted so far stay counted.</summary>
    public void ReplayGame() => Lay(Game.CurrentLevel.ToPosition());

    /// <summary>False when there is no move to take back.</summary>
    public bool UndoGame()
    {
        if (!IsPlaying || !_undoActions.TryPop(out var undo))
        {
            return false;
        }

        MoveBlock(undo.Block, undo.Place, Ease.OutQuad);
        if (undo.WasCounted)
        {
            Game.UpdateMove(-1);
        }

        // The later steps of a hint rely on this move, so the hint goes back with it.
        if (undo.Hint is { } step)
        {
            ShowStep(step);
        }

        PlayerInfo.Instance.SaveData();
        return true;
    }

    public override void clear()
    {
        FinishHintGame();
        base.clear();
        _undoActions.Clear();
        UseHint = false;
    }

    protected override Color ColorOf(Bar bar) => bar.Length == 2 ? Palette.Teal : Palette.Blue;

    protected override bool CanPickUp(int block) => !ObjOf(block).IsFaded;

    protected override void OnDragged(Grip grip) => CheckWinGame(grip, grip.Place);

    protected override void OnReleased(Grip grip)
    {
        var isFlick = !isHint && Time.Now - grip.PressedAt is >= ShortestFlick and <= LongestFlick;

        // A flick carries the block on, the way it went, by as much again as the pointer travelled.
        var carry = isFlick ? Math.Sign(grip.Place - grip.Bar.Place) * grip.Travel.Length() : 0;
        var place = Math.Clamp(NearestCell(grip.Place + carry), grip.Min, grip.Max);
        var hasMoved = place != grip.Bar.Place;
        var counts = isHint ? place == _hint?.Shadow.Place : hasMoved;
        MoveBlock(grip.Block, place, Ease.OutQuad);
        PlaySlideSound();
        if (hasMoved)
        {
            _undoActions.Push(new UndoAction(grip.Block, grip.Bar.Place, counts, _hint));
        }

        if (counts)
        {
            Game.UpdateMove(1);
        }

        if (counts && isHint)
        {
            ShowNextHint();
        }
        else if (hasMoved && _hint is { } missed)
        {
            ShowStep(missed);
        }

        CheckWinGame(grip, place);
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        // Not under a dialog: buying an undo costs no time.
        if (IsPlaying && PlayerData.GameMode == GameMode.TimeChallenge && Input.IsOpen)
        {
            Game.time += Time.Delta;
            EventCenter<float>.NotifyEvent(eEventType.Block2TimeChanged, Game.time);
        }
    }

    private void CheckWinGame(Grip grip, float place)
    {
        if (place >= FirstWinningColumn && Data!.IsAtExit(grip.Block, grip.Max))
        {
            FinishHintGame();
            Escape(grip.Block, Ease.OutQuad, WinGame);
        }
    }

    private void WinGame()
    {
        foreach (var block in Data!.Blocks)
        {
            ObjOf(block).FadeTo(0, BaseUI.SlideSeconds);
        }

        Game.WinGame();
    }

    /// <param name="WasCounted">A move that strays from a hint is not.</param>
    /// <param name="Hint">The step that was on show when the move was made.</param>
    private readonly record struct UndoAction(int Block, int Place, bool WasCounted, HintStep? Hint);
}
