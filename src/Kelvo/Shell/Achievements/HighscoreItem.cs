/*
 * Shows one game mode's best score. The constructor only lays out the row; both texts are filled
 * in OnEnabled, so a score that changed while the row was hidden is right when it shows again.
 */
namespace Kelvo.Shell;

/// <summary>A mode's name and best score, read whenever the row comes into view.</summary>
public sealed class HighscoreItem : Stack
{
    private readonly GameMode _gameMode;
    private readonly Label _modeText = Figure(TextStyles.Body).Left().Flexible();
    private readonly Label _highscoreText = Figure(TextStyles.Heading);

    public HighscoreItem(GameMode gameMode) : base(Axis.Horizontal, 20)
    {
        _gameMode = gameMode;
        this.Filled(Palette.Paper, Metrics.CardRadius).Padded(new Insets(32, 0)).High(150).Flexible()
            .With(Picture("crown", 72), _modeText, _highscoreText);
    }

    protected override void OnEnabled()
    {
        base.OnEnabled();
        // The enum member's name serves as the text key.
        _modeText.Text = Strings.GetString(_gameMode.ToString());
        _highscoreText.Text = PlayerDataManager.GetHighScoreByMode(_gameMode).toStr();
    }
}
