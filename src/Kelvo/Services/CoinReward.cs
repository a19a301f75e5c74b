namespace Kelvo.Services;

public static class CoinReward
{
    /// <summary>Adds coins to the balance and shows them in the award dialog.</summary>
    public static void Grant(int coin)
    {
        PlayerInfo.Instance.Coin += coin;
        ItemManager.Instance.ShowAwardItemDialog(new ItemCellData(ItemManager.KeyCoinId, coin));
    }
}
