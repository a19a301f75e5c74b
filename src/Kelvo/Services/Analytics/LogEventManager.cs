namespace Kelvo.Services;

/// <summary>Analytics events. The name of a value is what is sent, spelling and all.</summary>
public enum LogEventType
{
    Login,
    UnBlock1,
    UnBlock2,
    TodayChallenge,
    NumberBlock,
    UnlockSeal,
    videoHint,
    videoHammer,
    videoRegretStep,
    videoSigned,
    videoUnlockNumberBlock,
    videoRefreshCount,
    UsedItem,
    AddGem,
    RemoveGem,
    AddHint,
    RemoveHint,
    AddHammer,
    RemoveHammer,
    AddRegretStep,
    RemoveRegretStep,
    BuyFreeGiftSuccess,
    BuyFreeGift,
    BuyVideGiftSuccess,
    BuyVideoGift,
}

/// <summary>Hands analytics events to the plug-in, their parameters as one compact JSON object in the order given.</summary>
public sealed class LogEventManager : Singleton<LogEventManager>
{
    public void LogEvent(LogEventType eventType, Dictionary<string, object?> eventParams) =>
        LogEvent(eventType.ToString(), eventParams);

    public void LogEvent(string eventType, Dictionary<string, object?> eventParams) =>
        KelvoSdkManager.Instance.LogEvent(eventType, JsonText.Write(eventParams));
}
