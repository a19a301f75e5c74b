namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The item that a mode gives besides a level's coins. Its dialog follows the result.</summary>
internal static class ModeAward
{
    private const float DialogDelay = 0.5f;

    public static void Grant(string? award)
    {
        if (Utils.StrToAward(award) is { } item)
        {
            ItemManager.Instance.AddItemData(item, showDialog: true, DialogDelay);
        }
    }

    /// <summary>Pays for a drawn level by its stars.</summary>
    public static void Grant<TRow>(int difficultyId, int stars) where TRow : ConfigNumberDraw<TRow>, new()
    {
        var row = ConfigNumberDraw<TRow>.datas.FirstOrDefault(draw => draw.DifficultId == difficultyId);
        Grant(stars switch
        {
            1 => row?.Awards1,
            2 => row?.Awards2,
            3 or 4 => row?.Awards3,
            _ => null,
        });
    }
}
