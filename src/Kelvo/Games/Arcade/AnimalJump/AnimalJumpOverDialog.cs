/*
 * Shows the result of a run from two sources: score and coins come from the game manager, best
 * score and tokens from the save data. Open fills in the stats that Extras lays out, and Replay
 * hands over to the manager's Restart.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

public sealed class AnimalJumpOverDialog() : ArcadeOverDialog("game_animaljump")
{
    private readonly Stat _tokens = new("AnimalJump.Tokens", "jump_token", 60);
    private readonly Stat _coins = new("Common.Coins", "item_coin", 60);

    public override void Open(object?[] args)
    {
        base.Open(args);
        var (run, record) = (AnimalJumpGameManager.Instance, AnimalJumpDataManager.Instance.GetSaveData());
        ShowResult(run.score, record.highScore, record.isNewHighScore);
        (_tokens.Value.Text, _coins.Value.Text) = (Grouped(record.redToken), Grouped(run.coinCount));
    }

    protected override Node Extras() => Row(_tokens, _coins);

    protected override void Replay() => AnimalJumpGameManager.Instance.Restart();
}
