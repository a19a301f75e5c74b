namespace Kelvo.Data;

/// <summary>The count and price of revives for gems, which Zinnia's dialogs share with other games'. It is not saved.</summary>
public sealed class GemRevives : IReviveCounters
{
    private const int PriceStep = 20;

    public static GemRevives Instance => Runtime.Current.Get<GemRevives>();

    public int ReviveTimes { get; set; }

    public int VideoReviveTimes { get; set; }

    public int ReviveVideoReward { get; set; }

    public int ReviveGem() => PriceStep * (ReviveTimes + 1);

    public void Reset() => (ReviveTimes, VideoReviveTimes, ReviveVideoReward) = (0, 0, 0);
}
