namespace Kelvo.Games.Unblock.Unblock2;

// A hint starts the level over and leads through its solution: one block at a time, with a ghost where it has to go.
public sealed partial class PlayingManager
{
    private readonly HintHand _hand;

    private HintStep? _hint;

    public PlayingManager() => _hand = Add(new HintHand());

    public bool isHint => _hint is not null;

    /// <summary>The step of the solution that is shown.</summary>
    public int countHint => _hint?.Number ?? 0;

    /// <summary>A hint was used in this attempt.</summary>
    public bool UseHint { get; private set; }

    /// <summary>False when there is no level, or the hint's first step is on show already.</summary>
    public bool HintGame()
    {
        if (!IsPlaying || (isHint && _undoActions.Count == 0 && countHint == 0))
        {
            return false;
        }

        ReplayGame();
        UseHint = true;
        ShowHintGame(0);
        PlayerInfo.Instance.SaveData();
        return true;
    }

    protected override void OnDraw(Painter painter)
    {
        base.OnDraw(painter);
        if (_hint is { Shadow: var shadow })
        {
            painter.Slot(RectOf(shadow), Palette.Yellow.Lighter(0.6f));
            painter.Frame(RectOf(shadow), Palette.Yellow, width: 10, radius: 28);
        }
    }

    private void ShowNextHint()
    {
        if (countHint + 1 < Game.CurrentLevel.hints.Count)
        {
            ShowHintGame(countHint + 1);
        }
        else
        {
            FinishHintGame();
        }
    }

    private void ShowHintGame(int step)
    {
        var level = Game.CurrentLevel;
        FinishHintGame();
        if (step >= level.hints.Count)
        {
            EngineLog.Error($"packid : {level.packId} Level {level.levelId} numberHint : {step} hintCount : {level.hints.Count}");
            return;
        }

        var (hinted, cells) = level.hints[step];
        if (!Data!.Blocks.Contains(hinted))
        {
            EngineLog.Error(
                $"ShowHintGame: position out of range. packid : {level.packId} Level {level.levelId} "
                + $"position={hinted}, count={Data.Blocks.Count()}");
            return;
        }

        ShowStep(new HintStep(step, hinted, Data[hinted].MovedTo(Data[hinted].Place + cells)));
    }

    private void ShowStep(HintStep step)
    {
        _hint = step;
        FadeAllBut(step.Block);
        _hand.ShowDrag(RectOf(Data![step.Block]).Center, RectOf(step.Shadow).Center);
    }

    private void FinishHintGame()
    {
        _hint = null;
        _hand.Hide();
        FadeAllBut(null);
    }

    /// <param name="hinted">Null to fade none.</param>
    private void FadeAllBut(int? hinted)
    {
        foreach (var block in Data?.Blocks ?? [])
        {
            ObjOf(block).IsFaded = hinted is not null && block != hinted;
        }
    }

    /// <param name="Shadow">The ghost: where the block has to go.</param>
    private readonly record struct HintStep(int Number, int Block, Bar Shadow);
}
