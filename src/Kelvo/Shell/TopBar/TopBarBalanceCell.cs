namespace Kelvo.Shell;

/// <summary>A counter that shows a balance whenever it is visible, and is where icons of that currency fly to.</summary>
public abstract class TopBarBalanceCell : Stack
{
    private readonly ItemType _currency;
    private readonly eEventType _changed;
    private readonly Pill _pill;

    protected TopBarBalanceCell(ItemType currency, eEventType changed) : base(Axis.Horizontal)
    {
        (_currency, _changed) = (currency, changed);
        _pill = Add(new Pill(new Image(ItemManager.Instance.ItemIcon(currency)).Sized(60).With(new ItemTarget(currency))));
    }

    public Label TextNum => _pill.Value;

    protected override void OnEnabled()
    {
        this.Listen<int>(_changed, OnChanged);
        TextNum.Text = Format(ItemManager.Instance.HaveItemNum(_currency));
    }

    // A fortune is shortened, or the pill would grow over the screen's title.
    private static string Format(int balance) => balance switch
    {
        < 100_000 => Grouped(balance),
        < 1_000_000 => $"{balance / 1000}K",
        _ => $"{Utils.FormatDecimal(balance / 100_000 / 10.0, 1)}M",
    };

    private void OnChanged(int balance)
    {
        TextNum.Text = Format(balance);
        _pill.Picture.Pulse(1.3f);
    }
}

public sealed class TopBarCoinCell() : TopBarBalanceCell(ItemType.Coin, eEventType.CoinChanged);

public sealed class TopBarGemCell() : TopBarBalanceCell(ItemType.Gem, eEventType.GemChanged);
