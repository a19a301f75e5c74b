/*
 * Shows the rules beside the five blooms and lets the player switch between one tap and two.
 * Continuing, which dismissing the frame also does, resumes the game, while the other two buttons
 * leave for home or start the game over.
 */
namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>Zinnia's rules in short, with the choice of one tap or two.</summary>
public sealed class ZinniaHelpUI : BaseUI
{
    private Switch _oneClick = null!;

    private static ZinniaGameManager Game => ZinniaGameManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        // Needs the switch that Layout makes, and takes its state from the game at each opening.
        _oneClick.SetSilently(Game.clickMode == ZinniaGameManager.emClickMode.oneClick);
    }

    protected override Node Layout()
    {
        _oneClick = new Switch("check", "Zinnia.OneTapSwitch");
        _oneClick.Changed += isOn => Game.ClickModeClicked(isOn);
        return DialogFrame("Zinnia.Help", onDismiss: ButtonContinueClicked,
            Cluster([.. Enumerable.Range(0, StarBoard.ColorCount).Select(color => new Star(color))]),
            Column([.. Enumerable.Range(1, ZinniaGameManager.TutorialSteps).Select(Rule)]).Spaced(20),
            _oneClick,
            PrimaryButton("Common.Continue", ButtonContinueClicked),
            Row(QuietButton("Common.Home", BackToStartYes), QuietButton("Common.Retry", ButtonReplay)));
    }

    private static Label Rule(int step) => Caption($"Zinnia.Step{step}").Left().Flexible();

    private void BackToStartYes()
    {
        // Running tweens are brought to their end values, not dropped halfway, before the player
        // leaves.
        Scene.Ui.KillAllTweens(complete: true);
        this.LeaveForHome();
    }

    private void ButtonContinueClicked()
    {
        Game.ResumeGame();
        Close();
    }

    private void ButtonReplay()
    {
        Game.Restart();
        Close();
        Game.StarGame();
    }
}
