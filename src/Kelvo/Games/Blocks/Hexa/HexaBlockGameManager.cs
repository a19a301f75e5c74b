/*
 * Runs the hexagon game on top of the shared manager, supplying its rules object, its save slot
 * and what a finished game pays. The best score and its flag are read from and written to
 * HexaBlockDataManager, so no copy is held here. When a game is settled, the best score is raised
 * first, then the result is posted and the coins are paid.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Blocks.Hexa;

public sealed class HexaBlockGameManager() : BlockGameManager("HexaBlockEnableItem")
{
    private const int CoinsPerGame = 20;
    private const int ReviveGemStep = 20;

    public static HexaBlockGameManager Instance => Runtime.Current.Get<HexaBlockGameManager>();

    public override int HighScore
    {
        get => HexaBlockDataManager.Instance.HighScore;
        protected set => HexaBlockDataManager.Instance.HighScore = value;
    }

    public override bool IsHighScore
    {
        get => HexaBlockDataManager.Instance.IsHighScore;
        set => HexaBlockDataManager.Instance.IsHighScore = value;
    }

    // The screen always opens in the plain mode; the others take effect at a retry.
    protected override GameMode Mode =>
        PlayerData.GameMode is GameMode.timer or GameMode.bomb ? PlayerData.GameMode : GameMode.hexa;

    /// <summary>The price of the next revive, where it is paid in gems.</summary>
    public int ReviveGem() => ReviveGemStep * (ReviveTimes + 1);

    /// <summary>
    /// Reads Game before the base call, so a game must already exist. The count is written back
    /// through Game afterwards: 7 moves before the call are 7 after it, whatever the base start
    /// sets.
    /// </summary>
    public override void StartGame()
    {
        // A visit to the home screen does not put off the next coin.
        var moves = Game.TotalMoves;
        GameCoins = 0;
        base.StartGame();
        Game.TotalMoves = moves;
    }

    public override void RestartGame()
    {
        PlayerInfo.Instance.PickupCoin = 0;
        base.RestartGame();
    }

    /// <summary>
    /// The mode is read when the game is created and also shapes the board: diagonals count as
    /// lines only in the plain hexagon mode.
    /// </summary>
    protected override BlockGame CreateGame() => new HexaBlockManager(Mode, Runtime.Current.Random);

    protected override SavedGame SavedGameOf(GameMode mode) => HexaBlockDataManager.SavedGameOf(mode);

    protected override void SettleResult()
    {
        var score = Game.Score;
        RaiseHighScore();
        SubmitHighScoreToLeaderboard(score);
        BlockModes.PostResult(Mode, score, Game.Line);
        if (!IsHighScore)
        {
            AdsManager.Instance.ShowInterstitialAd();
        }

        GameCoins += CoinsPerGame;
        TipsManager.Instance.AddCoin(CoinsPerGame, Scene.ScreenToUi(Scene.Size / 2));
    }

    /// <summary>
    /// A score of zero is not posted.
    /// </summary>
    private static void SubmitHighScoreToLeaderboard(int score)
    {
        if (score > 0)
        {
            PostHighScoreToLeaderboard(score);
        }
    }
}
