namespace Kelvo.Shell;

/// <summary>Shares the screen, and pays coins for the first share of a day or of a good new best.</summary>
/// <param name="isGameOver">The button sits on a result, so the text boasts of the score.</param>
public sealed class ShareButton(bool isGameOver = false) : RewardMarkButton
{
    private const int RewardCoins = 50;
    private const int RewardedBest = 2000;

    private static ShareRecord Record => ShareRecord.Instance;

    private static bool HasReward =>
        !PlayerInfo.Instance.HasShownShareRewardPopupToday || Record is { IsHighScore: 1, CurrentBestScore: > RewardedBest };

    public void OnShareButtonPressed()
    {
        rewardObj.Active = false;

        // Before the reward, whose dialog would be in the picture.
        ShareManager.Instance.Share(Localization.GetString("App.Name"), ShareText());
        if (HasReward)
        {
            Record.IsHighScore = 0;
            PlayerInfo.Instance.HasShownShareRewardPopupToday = true;
            CoinReward.Grant(RewardCoins);
        }
    }

    protected override void OnEnabled() => rewardObj.Active = HasReward;

    protected override void OnPressed() => OnShareButtonPressed();

    private string ShareText()
    {
        if (!isGameOver)
        {
            return Localization.GetString("ShareTip2");
        }

        var mode = PlayerData.GameMode.ToString();
        var game = Localization.HasKey(mode) ? Localization.GetString(mode) : GameDataManager.Instance.CurrentGameName();
        return Localization.Language == LanguageType.English
            ? Localization.GetString("ShareTip1", Record.CurrentScore, game)
            : Localization.GetString("ShareTip1", game, Record.CurrentScore);
    }
}
