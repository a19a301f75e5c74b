/*
 * Shows the score of the current Classic2048Manager beside the saved best, and adds to the
 * player's play count each time it opens. NewGame only closes it and opens the game screen, whose
 * Open starts the game.
 */
namespace Kelvo.Games.Numbers.Classic2048;

/// <summary>A result dialog of 2048's own: the score, the best, and a new game.</summary>
public sealed class Classic2048OverDialog : BaseUI
{
    private Stat _score = null!;
    private Stat _highScore = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        UpdateUI();
        PlayerInfo.Instance.PlayTimes++;
    }

    public void NewGame()
    {
        Close();
        UIManager.Instance.OpenUI(UIID.Classic2048GameUI);
    }

    protected override Node Layout() =>
        DialogFrame("gameover", onDismiss: null,
                Well(Row(_score = new Stat("Common.Score"), _highScore = new Stat("Common.Best"))),
                PrimaryButton("Classic2048.NewGame", NewGame))
            .Medallion(new Image(Art("game_2048")));

    private void UpdateUI()
    {
        var record = Classic2048DataManager.Instance.GetSaveData();
        // Without a manager the score reads 0.
        _score.Value.Text = Grouped(Classic2048Manager.instance?.Score ?? 0);
        _highScore.Value.Text = Grouped(record.highScore);
        // Both flags are as the last SetHighScore left them, so that call must come before the
        // dialog opens.
        if (record.isHighScore || record.isWin)
        {
            AudioManager.Instance.PlayAudio("win");
        }
    }
}
