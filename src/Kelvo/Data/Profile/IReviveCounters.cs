namespace Kelvo.Data;

/// <summary>The revives of one game, on which the price and the offer of the next depend.</summary>
public interface IReviveCounters
{
    /// <summary>Revives that were paid for.</summary>
    int ReviveTimes { get; set; }

    int VideoReviveTimes { get; set; }

    /// <summary>1 once a paid revive has been refused for want of funds.</summary>
    int ReviveVideoReward { get; set; }
}
