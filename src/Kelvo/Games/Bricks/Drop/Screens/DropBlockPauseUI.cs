/*
 * Stretches over its parent and starts hidden; the screen toggles Active with the paused state,
 * and the button only calls onResume.
 */
namespace Kelvo.Games.Bricks.Drop;

/// <summary>Veils the well while the game is paused.</summary>
public sealed class DropBlockPauseUI : Box
{
    public DropBlockPauseUI(Action onResume) : base(Palette.Card.WithAlpha(0.9f), Metrics.CardRadius) =>
        this.Stretch().Hidden().With(
            Column(Title("DropBlock.Paused"), PrimaryButton("Common.Continue", onResume, "play").OnEscape()).Wide(480));

    public void UpdateInfo() => Active = true;
}
