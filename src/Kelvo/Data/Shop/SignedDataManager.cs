namespace Kelvo.Data;

/// <summary>The daily sign-in: it grants a few random items and switches interstitial adverts off for the day.</summary>
public sealed class SignedDataManager : Singleton<SignedDataManager>
{
    public SignedData signedData { get; private set; } = new();

    public bool CanSign => !signedData.HasSignedToday();

    public override void LoadData(Dictionary<string, object?> dict)
    {
        signedData = JsonRecord.Load(dict, PlayerInfo.KeySignedData, signedData);
        signedData.CheckAndResetDaily();
    }

    public override void SaveData(Dictionary<string, object?> dict) =>
        dict[PlayerInfo.KeySignedData] = JsonText.Write(signedData);

    /// <summary>Does nothing when the player has already signed today.</summary>
    public void DoSignAndGrant()
    {
        if (!signedData.DoSign())
        {
            return;
        }

        GrantSignReward();
        PlayerInfo.Instance.BuyRemoveInterstailAdToday = true;
        PlayerInfo.Instance.SaveData();
    }

    private void GrantSignReward()
    {
        if (ConfigSinged.datas.FirstOrDefault(row => row.DayNum >= signedData.totalSignCount) is not { } stage)
        {
            return;
        }

        var candidates = Utils.StrToAwardList(stage.Awards, false);
        var picked = new List<ItemCellData>();
        while (picked.Count < stage.AwardsCount && candidates.Count > 0)
        {
            var index = Runtime.Current.Random.Next(candidates.Count);
            picked.Add(candidates[index]);
            candidates.RemoveAt(index);
        }

        ItemManager.Instance.AddItemDataList(picked, showDialog: true);
    }
}

/// <summary>The property names are those of the saved JSON.</summary>
public sealed class SignedData
{
    public int totalSignCount { get; set; }

    /// <summary>Signed on the day of <see cref="lastSignDate"/>, which need not be today any more.</summary>
    public bool isSignedToday { get; set; }

    public string? lastSignDate { get; set; }

    public bool HasSignedToday() => isSignedToday && lastSignDate == SavedDate.Today;

    public void CheckAndResetDaily() => isSignedToday = HasSignedToday();

    public bool DoSign()
    {
        if (HasSignedToday())
        {
            return false;
        }

        isSignedToday = true;
        totalSignCount++;
        lastSignDate = SavedDate.Today;
        return true;
    }
}
