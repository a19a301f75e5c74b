namespace Kelvo.Games.Bricks.Drop;

/// <summary>What the rules need of the screen that shows them.</summary>
public interface IDropBlockScreen
{
    void UpdateScoreUI();

    void UpdatePanels();

    void ShowDestroyEffect(Vector2Int cell, int brickType);

    void ShowScoreTip(Vector2Int cell, int score);

    void ShowReviveDialog();

    /// <summary>Offers more time for a video, and answers through <see cref="DropBlockGameManager.OnContinueAnswer"/>.</summary>
    void ShowContinueDialog();
}
