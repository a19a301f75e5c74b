/*
 * Shows the score of the finished game beside the stored best, reopens the game screen for a
 * replay, and exits the manager's game before leaving.
 */
namespace Kelvo.Games.Arcade.Ballx;

public sealed class BallxGameOverDialog() : ArcadeOverDialog("game_bounce")
{
    public override void Open(object?[] args)
    {
        base.Open(args);
        ShowResult(BallxGameManager.Instance.Score, BallxDataManager.Instance.GetHighScore(), isNewBest: false);
    }

    protected override void Replay() => UIManager.Instance.OpenUI(UIID.BallxGameUI);

    protected override void Leave()
    {
        BallxGameManager.Instance.ExitGame();
        base.Leave();
    }
}
