namespace Kelvo.Services;

/// <summary>The good moment at which the player is asked for a rating.</summary>
public enum RateType
{
    None,
    Block4X4Step,
    Block4X4Time,
    Block5X5Step,
    Block5X5Time,
    ChallengeStep,
    ChallengeTime,
    FourStars,
    PackComplete,
    FiveLevel,
    Block1,
    Block2,
    Highscore,
    Level,
    No,
}

/// <summary>Keeps the rating record in the profile and queues the rating prompt.</summary>
public sealed class RateDataManager : Singleton<RateDataManager>
{
    private const float PromptDelay = 0.5f;

    public RateData Data { get; } = new();

    /// <summary>Whether the player may be asked now, and there is somewhere to send a player who agrees.</summary>
    public bool CanShowRate => Data.CanShow && Links.CanRate;

    /// <summary>
    /// Queues the prompt shortly, behind any other queued dialog. The caller asks <see cref="CanShowRate"/> first.
    /// </summary>
    public void OpenRateDialog(RateType rateType, int num = 0)
    {
        if (!Links.CanRate)
        {
            return;
        }

        var description = rateType switch
        {
            RateType.Level => Localization.GetString("RateLevelDesc"),
            RateType.Highscore => Localization.GetString("RateHighscoreDesc"),
            _ => "",
        };
        Delay.Call(PromptDelay, () => UIManager.Instance.OpenQueueUI(UIID.RateDialog, "", description));
    }

    public override void LoadData(Dictionary<string, object?> dict) => Data.Load(dict, PlayerInfo.KeyRatData);

    public override void SaveData(Dictionary<string, object?> dict) => dict[PlayerInfo.KeyRatData] = Data.ToString();
}
