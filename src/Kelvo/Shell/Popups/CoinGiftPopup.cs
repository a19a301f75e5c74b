namespace Kelvo.Shell;

/// <summary>A gift of coins, which its one button collects.</summary>
public abstract class CoinGiftPopup(string titleKey) : BaseUI
{
    private Label _coinText = null!;

    public int Coin { get; protected set; } = 20;

    public override void Open(object?[] args)
    {
        base.Open(args);
        _coinText.Text = $"+{Coin}";
    }

    protected override Node Layout() =>
        DialogFrame(titleKey, onDismiss: null,
                Well(Cluster(Picture("item_coin", 90), _coinText = Figure(TextStyles.Heavy(96)))),
                PrimaryButton("CoinGift.Collect", Collect).OnEscape())
            .Medallion(new Image(Art("coins_pile")));

    protected virtual void Collect()
    {
        if (!IsLeaving)
        {
            PlayerInfo.Instance.Coin += Coin;
            AudioManager.Instance.PlayAudio("coin");
            Close();
        }
    }
}

/// <summary>The gift whose size is its argument.</summary>
public sealed class DialogPopup2() : CoinGiftPopup("CoinGift.Title")
{
    public override void Open(object?[] args)
    {
        Coin = args.At(0, Coin);
        base.Open(args);
    }
}

/// <summary>The day's gift; collecting it notes that it has been shown today.</summary>
public sealed class DailyRewardPopup() : CoinGiftPopup("CoinGift.Daily")
{
    protected override void Collect()
    {
        PlayerInfo.Instance.HasShownDailyRewardPopupToday = true;
        base.Collect();
    }
}
