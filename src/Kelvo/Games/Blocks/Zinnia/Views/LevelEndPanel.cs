/*
 * Stays hidden until Show fills it from a finished level; its owner then counts the bonus down
 * through RewardScore and aims flying points and coins at the two screen places it offers.
 */
namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>The bonus and the coins of a finished level, over the empty top of its board.</summary>
public sealed class LevelEndPanel : Stack
{
    private readonly Label _leftovers = Heading().OneLine();
    private readonly Stat _bonus = new("Zinnia.Bonus");
    private readonly Stat _coins = new("Common.Coins", "item_coin");

    public LevelEndPanel() : base(Axis.Vertical, 16)
    {
        (Border, BorderColor) = (6, Palette.Yellow);
        this.AsCard(56).Padded(44).Wide(760).Hidden().With(_leftovers, Row(_bonus, _coins));
    }

    public Vector2 BonusPoint => _bonus.Value.ScreenRect.Center;

    public Vector2 CoinPoint => _coins.Value.WorldPosition;

    /// <summary>
    /// Resets the alpha too, since FadeCoins leaves the coins at 0.3.
    /// </summary>
    public void Show(LevelEnd end)
    {
        _leftovers.Localize(end.Leftovers.Count == 0 ? "Zinnia.Cleared" : "Zinnia.Left", end.Leftovers.Count);
        (_coins.Value.Text, _coins.Alpha, Active) = ($"{end.Coins}", 1, true);
        // Starts from the full 2000, whatever is left on the board. Passing 3 later shows 1820,
        // and 10 or more shows 0.
        RewardScore(0);
        this.PopIn();
    }

    public void RewardScore(int leaveNum) => _bonus.Value.Text = Grouped(ZinniaDataManager.GetReward(leaveNum));

    /// <summary>For when the coins have flown.</summary>
    public void FadeCoins() => _coins.FadeTo(0.3f, 0.2f);
}
