namespace Kelvo.Services;

/// <summary>
/// Stands where a crash-reporting client would. It sends nothing: it writes into the log what a report would carry, so that
/// a log file can be matched to its profile.
/// </summary>
public sealed class CrashReporter
{
    public static CrashReporter Instance => Runtime.Current.Get<CrashReporter>();

    public string AppId { get; private set; } = "";

    public string UserId { get; private set; } = "";

    public void Init(string appId) => AppId = appId;

    public void SetUserId(string userId)
    {
        UserId = userId;
        EngineLog.Info($"CrashReporter app:{AppId} user:{UserId}");
    }
}
