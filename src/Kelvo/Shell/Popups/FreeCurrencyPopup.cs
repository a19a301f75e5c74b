/*
 * Pauses a running game while a currency popup is open, and pays the item and amount from the
 * constructor once a video succeeds. A subclass's Layout calls Offer, whose button runs FreeCoins;
 * that lifts the pause as the video starts, and FinishVideo then closes the popup before it
 * grants.
 */
namespace Kelvo.Shell;

/// <summary>A game that waits while a coin or gem popup is open. It plugs itself in with <c>Runtime.Set</c>.</summary>
public interface IPausedByPopups
{
    bool pasueGame { set; }
}

/// <summary>Offers a little of a currency for a video.</summary>
public abstract class FreeCurrencyPopup(int itemId, int amount) : BaseUI
{
    /// <summary>
    /// Null until Offer has run, so read it only after the layout is built.
    /// </summary>
    protected DialogCard Frame { get; private set; } = null!;

    public override void Open(object?[] args)
    {
        base.Open(args);
        PauseGame(true);
    }

    public override void Close()
    {
        base.Close();
        PauseGame(false);
    }

    public void FreeCoins() => RewardVideo.Show(FinishVideo, "NotAd", onStarting: () => PauseGame(false));

    protected DialogCard Offer(string? titleKey, string offerKey, string sprite)
    {
        var icon = new Image(ItemManager.Instance.ItemIcon(ConfigItem.GetByKey(itemId)));
        return Frame = DialogFrame(titleKey, onDismiss: Close,
                Body(offerKey).Colored(Palette.Muted),
                VideoButton("Gift.Watch", FreeCoins).With(PriceTag(icon, Figure(TextStyles.Button, $"+{amount}"))))
            .Medallion(new Image(Art(sprite)));
    }

    /// <summary>
    /// Does nothing when no game has registered itself.
    /// </summary>
    private void PauseGame(bool isPaused) => Runtime.Find<IPausedByPopups>()?.pasueGame = isPaused;

    private void FinishVideo(bool success)
    {
        EngineLog.Info($"coinpopup FinishVideo isSuccess:{success}");
        Close();
        if (success)
        {
            ItemManager.Instance.AddItemDataList([new ItemCellData(itemId, amount)]);
        }
    }
}
