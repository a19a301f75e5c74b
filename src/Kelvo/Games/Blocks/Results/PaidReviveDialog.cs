using Kelvo.Shell;

namespace Kelvo.Games.Blocks;

/// <summary>
/// Offers a revive for coins or gems, dearer each time, or for a video. It waits for as long as the
/// player does.
/// </summary>
public abstract class PaidReviveDialog(ItemType currency) : BaseUI
{
    private Label _title = null!;
    private Label _price = null!;
    private Button _videoButton = null!;

    protected abstract string Reason { get; }

    protected abstract int Price { get; }

    protected abstract IReviveCounters Counters { get; }

    protected virtual bool HasVideoLeft => Counters.VideoReviveTimes < BlockGameManager.VideoReviveTotalTimes;

    /// <summary>The game in which a revive takes back a move.</summary>
    protected virtual BlockGameManager BlockGame => BlockModes.Manager;

    public override void Open(object?[] args)
    {
        base.Open(args);
        (_title.Text, _price.Text) = (Reason, Grouped(Price));
        _videoButton.Active = HasVideoLeft && AdsManager.Instance.IsRewardVideoReady(VideoAdType.ContinueLevel);
    }

    protected abstract void GameOver();

    protected override Node Layout()
    {
        var timeBar = ProgressBar(Palette.Red, 14);
        timeBar.Value = 1;
        return DialogFrame("Revive.Title", onDismiss: null,
                _title = Body().Colored(Palette.Muted),
                timeBar,
                PrimaryButton("Revive.Use", OnCoinRevivePressed)
                    .With(PriceTag(new Image(ItemManager.Instance.ItemIcon(currency)), _price = Figure(TextStyles.Button))),
                _videoButton = VideoButton("BuyItem.Video", () => RewardVideo.Show(FinishVideo, type: VideoAdType.ContinueLevel)),
                QuietButton("Revive.Decline", CloseReviveUI).OnEscape())
            .Medallion(new Image(Art("item_revive")));
    }

    private void OnCoinRevivePressed()
    {
        var isCoins = currency == ItemType.Coin;
        if (ItemManager.Instance.UseItem(isCoins ? ItemManager.KeyCoinId : ItemManager.KeyGemId, -Price))
        {
            Counters.ReviveTimes++;
            StartRevive();
            return;
        }

        Counters.ReviveVideoReward = 1;
        UIManager.Instance.OpenUI(isCoins ? UIID.CoinPopup : UIID.BuyGemDialog, CoinPopup.ShowType.NotEnough);
    }

    private void FinishVideo(bool success)
    {
        if (success)
        {
            Counters.VideoReviveTimes++;
            StartRevive();
        }
        else
        {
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
