/*
 * Fills the result dialog from the snake manager as it opens, so the manager must still hold the
 * finished game; its state picks the title and the sound.
 */
namespace Kelvo.Games.Arcade.Snake;

public sealed class SnakeOverDialog() : ArcadeOverDialog("game_snake")
{
    private readonly Stat _coins = new("Common.Coins", "item_coin", 60);

    public override void Open(object?[] args)
    {
        base.Open(args);
        var game = SnakeGameManager.Instance;
        var isWin = game.State == SnakeGameState.WIN;
        ShowResult(game.Score, SnakeDataManager.Instance.GetHighScore(), game.IsNewRecord, isWin ? "Snake.Won" : "gameover");
        _coins.Value.Text = Grouped(game.CoinsEaten);
        AudioManager.Instance.PlayAudio(isWin ? "win" : "crash");
    }

    protected override Node Extras() => _coins;

    /// <summary>
    /// Opening the screen is enough, since its Open starts a game.
    /// </summary>
    protected override void Replay() => UIManager.Instance.OpenUI(UIID.SnakeGameUI);
}
