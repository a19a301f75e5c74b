/*
 * Gives the player a choice between paying, watching a video and giving up, while subclasses
 * supply the price, the reason, the counters and the ending. A successful payment or video is
 * counted and goes through StartRevive, which closes the dialog and lets BlockModes revive in the
 * way the current mode needs. Declining goes through CloseReviveUI, which closes it and ends the
 * game. A payment that fails does neither, so the choice remains open.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Blocks;

/// <summary>Offers a revive for coins or gems, dearer each time, or for a video. It waits as long as the player does.</summary>
public abstract class PaidReviveDialog(ItemType currency) : BaseUI
{
    private const float TotalTime = 3.5f;

    private Slider _timeBar = null!;
    private Label _title = null!;
    private Label _price = null!;
    private Button _videoButton = null!;

    /// <summary>Seconds that the bar shows as spent. The dialog does not count them itself.</summary>
    public float currentTime { get; set; }

    protected abstract string Reason { get; }

    protected abstract int Price { get; }

    protected abstract IReviveCounters Counters { get; }

    /// <summary>
    /// Limits video revives by their own counter; a subclass may lift the limit by overriding this.
    /// </summary>
    protected virtual bool HasVideoLeft => Counters.VideoReviveTimes < BlockGameManager.VideoReviveTotalTimes;

    /// <summary>The game in which a revive takes back a move.</summary>
    protected virtual BlockGameManager BlockGame => BlockModes.Manager;

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_title.Text, _price.Text) = (Reason, Grouped(Price));
        currentTime = 0;
        UpdateTimeBar();
        // Decided once per opening: the button needs both a video revive left and an advert that
        // is ready.
        _videoButton.Active = HasVideoLeft && AdsManager.Instance.IsRewardVideoReady(VideoAdType.ContinueLevel);
    }

    /// <summary>
    /// The bar runs from full to empty: 0 seconds gives 1, 1.75 gives 0.5 and 3.5 gives 0. Whoever
    /// changes currentTime must call this for the bar to follow.
    /// </summary>
    public void UpdateTimeBar() => _timeBar.Value = 1 - currentTime / TotalTime;

    protected abstract void GameOver();

    protected override Node Layout() =>
        DialogFrame("Revive.Title", onDismiss: null,
                _title = Body().Colored(Palette.Muted),
                _timeBar = ProgressBar(Palette.Red, 14),
                PrimaryButton("Revive.Use", OnCoinRevivePressed)
                    .With(PriceTag(new Image(ItemManager.Instance.ItemIcon(currency)), _price = Figure(TextStyles.Button))),
                _videoButton = VideoButton("BuyItem.Video", OnVideorevivePressed),
                QuietButton("Revive.Decline", CloseReviveUI).OnEscape())
            .Medallion(new Image(Art("item_revive")));

    private void OnCoinRevivePressed()
    {
        var isCoins = currency == ItemType.Coin;
        // The price is passed as a negative amount, and the revive goes ahead only if the call
        // succeeds.
        if (ItemManager.Instance.UseItem(isCoins ? ItemManager.KeyCoinId : ItemManager.KeyGemId, -Price))
        {
            // Counted after the payment, because the price can depend on it: the first hexagon
            // revive takes 20 gems, and the next is offered at 40.
            Counters.ReviveTimes++;
            StartRevive();
            return;
        }

        Counters.ReviveVideoReward = 1;
        if (isCoins)
        {
            UIManager.Instance.OpenUI(UIID.CoinPopup, CoinPopup.ShowType.NotEnough);
        }
        else
        {
            BuyGemDialog.Show();
        }
    }

    private void OnVideorevivePressed() => RewardVideo.Show(FinishVideo, type: VideoAdType.ContinueLevel);

    private void FinishVideo(bool success)
    {
        if (success)
        {
            // Kept apart from ReviveTimes, so a video does not make the next hexagon revive
            // dearer.
            Counters.VideoReviveTimes++;
            StartRevive();
        }
        else
        {
            // A video that does not succeed ends the game, unlike a payment that fails.
            CloseReviveUI();
        }
    }

    private void StartRevive()
    {
        Close();
        BlockModes.Revive(BlockGame);
    }

    private void CloseReviveUI()
    {
        Close();
        GameOver();
    }
}
