/*
 * Connects the 10x10 screen to its manager. Opening settles the mode before the base opens,
 * activation subscribes to the score, best score and refresh events, and each refresh sets the
 * buttons by the state of the current game.
 */
namespace Kelvo.Games.Blocks.Block1010;

/// <summary>The screen of the 10x10 game, in whichever of its modes was chosen.</summary>
public sealed partial class Block1010GameUI : BlockGameScreen
{
    public const string Theme = "bg3";

    protected override BlockGameManager Manager => Block1010GameManager.Instance;

    protected override float HammerSeconds => 0.5f;

    public override void Open(object?[] args)
    {
        // Writes the chosen mode back, so a mode left over from another game becomes the classic
        // one before the base opens.
        PlayerData.GameMode = Block1010GameManager.ChosenMode;
        AudioManager.Instance.PlayMusic(Theme);
        base.Open(args);
    }

    public override void OnActivate()
    {
        base.OnActivate();
        this.Listen<Block1010ScoreInfo>(eEventType.Block1010ScoreChanged, info => AnimateScore(info.lastScore, info.score));
        this.Listen<int>(eEventType.Block1010BestScoreChanged, best => Header.ShowBest(best));
        this.Listen<bool>(eEventType.Block1010RefreshUI, _ => OnRefreshUI());
    }

    protected override void OnMenuContinue() => AudioManager.Instance.PlayAudio(AudioManager.ClickSound);

    protected override void OnMoved(Move move)
    {
        base.OnMoved(move);
        // Only points from a clearing are shown on the board; those for the piece itself just
        // raise the score.
        if (move.Clearing.Points > 0)
        {
            ShowPoints(move);
        }
    }

    private static void OnHelpBtnClicked() => UIManager.Instance.OpenUI(UIID.ColorModeIntroPopup);

    private static void PauseUI() => UIManager.Instance.OpenUI(UIID.Block1010PauseDialog);

    private void OnRefreshUI()
    {
        var game = Play.Game;
        btnUndo.Active = game.Mode != GameMode.bomb;
        // Undo needs a stored last move, so it is disabled while there is none.
        btnUndo.Interactable = game.LastMoveData is not null;
        _helpBtn.Active = game.Mode == GameMode.color;
        _pause.Active = game.Countdown is not null;
    }
}
