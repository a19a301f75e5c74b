namespace Kelvo.Services;

/// <summary>Receives the plug-in's answers, each one text, and hands them on as events. Holds the SDK user id.</summary>
public sealed partial class KelvoSdkController : Component
{
    /// <summary>The one text that means success in a callback.</summary>
    public const string Success = "1";

    private const string SampleProfile = """{"num":0,"playername":"Tester","coin":1000,"gem":10}""";

    private readonly string _deviceUserId;

    public KelvoSdkController()
    {
        Log.SetHelper(OperatingSystem.IsAndroid() || OperatingSystem.IsIOS() ? new DefaultLogHelper() : new EngineLogHelper());
        Log.IsEnable = PlayerData.IsDebug;
        SdkUserId = _deviceUserId = KelvoSdkManager.Instance.GetID();
    }

    public event Action<bool>? VideoADCallBackEvent;

    public event Action<bool>? RewardInterstitialADCallBackEvent;

    public event Action<bool>? GoogleLoginEvent;

    /// <summary>A store login that the store refused or the player cancelled. A new attempt may follow.</summary>
    public event Action? SdkLoginFailed;

    public static KelvoSdkController Instance => Scene.Persistent<KelvoSdkController>();

    /// <summary>
    /// Names the profile file: the device's id, or the account's once a store login has succeeded; or the user of the
    /// profile that the data folder holds in place of the device's.
    /// </summary>
    public string SdkUserId { get; internal set; }

    /// <summary>Whether the profile is named by the device's id, not by a store account's.</summary>
    public bool IsDeviceUser => SdkUserId == _deviceUserId;

    /// <param name="str">"flag|user key|player name"; the last two are optional.</param>
    public void OnSdkLogin(string str)
    {
        var fields = str.Split('|');

        // The user key identifies the account, so only the flag is logged.
        Log.Info("OnLogin str:" + fields[0]);
        if (fields[0] != Success)
        {
            SdkLoginFailed?.Invoke();
            return;
        }

        if (fields.Length >= 2)
        {
            SdkUserId = SdkId.From(fields[1]);
        }

        if (fields.Length >= 3)
        {
            PlayerInfo.Instance.PlayerName = fields[2];
        }

        EventCenter.NotifyEvent(eEventType.LoginSuccess);
    }

    /// <param name="strs">The cloud copy of the profile file, as Base64.</param>
    public void OnGetServerData(string strs)
    {
        Log.Info("OnGetServerData length:" + strs.Length);
        var bytes = new byte[strs.Length];
        if (!Convert.TryFromBase64String(strs, bytes, out var length))
        {
            EngineLog.Error("OnGetServerData: the cloud copy is not Base64");
            return;
        }

        EventCenter<byte[]>.NotifyEvent(eEventType.GetServerData, bytes[..length]);
    }

    /// <summary>Delivers a sample cloud copy. It is older than any saved profile, so it costs a player nothing.</summary>
    public void TestServerData() =>
        OnGetServerData(Convert.ToBase64String(PlayerInfo.EncryptAes(SampleProfile, PlayerInfo.SECRET)));

    public void OnVideoADCallBack(string str)
    {
        EngineLog.Info("OnVideoADCallBack str:" + str);
        VideoADCallBackEvent?.Invoke(str == Success);
    }

    public void OnRewardInterstitialADCallBack(string str)
    {
        EngineLog.Info("OnRewardInterstitialADCallBack str:" + str);
        RewardInterstitialADCallBackEvent?.Invoke(str == Success);
    }

    public void OnGoogleLogin(string str)
    {
        EngineLog.Info("GoogleLoginEvent str:" + str);
        GoogleLoginEvent?.Invoke(str == Success);
    }

    public void OnAchievementUnlock(string id)
    {
        EngineLog.Info("AchievementUnlockEvent id:" + id);
        EventCenter<string>.NotifyEvent(eEventType.AchievementUnlock, id);
    }

    protected override void OnStart() => EngineLog.Info("KelvoSdkController Start 000");
}
