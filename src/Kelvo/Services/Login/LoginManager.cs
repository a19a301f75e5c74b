namespace Kelvo.Services;

/// <summary>Decides at start-up who the player is: the store account on TAPTAP, the device everywhere else.</summary>
public sealed class LoginManager
{
    public static LoginManager Instance => Runtime.Current.Get<LoginManager>();

    private static string SdkUserId => KelvoSdkController.Instance.SdkUserId;

    /// <summary>True once <see cref="Init"/> has run, after which a login may be asked for.</summary>
    public bool IsStarted { get; private set; }

    public void Init()
    {
        IsStarted = true;
        EventCenter.AddListener(eEventType.LoginSuccess, LoginSuccess);
        var channel = ChannelManager.Instance;
        if (channel.Channel != ChannelType.TAPTAP)
        {
            LoginSuccess();
            return;
        }

        // Without a row the store gets empty credentials and decides itself whether a login can still succeed.
        KelvoSdkManager.Instance.SDKInit(channel.ConfigChannel?.ClientId ?? "", channel.ConfigChannel?.ClientToken ?? "");
    }

    public bool HasLogin() => KelvoSdkManager.Instance.HasLogin();

    public void SdkLogin()
    {
        Log.Info("OnSDKLogin");
        KelvoSdkManager.Instance.SDKLogin();
    }

    /// <summary>Loads the player's profile and asks for its cloud copy and its player id. Runs once in a run.</summary>
    public void LoginSuccess()
    {
        Log.Info("OnSDKLogin LoginSuccess success");
        EventCenter.RemoveListener(eEventType.LoginSuccess, LoginSuccess);
        TakeUpProfileInPlaceOfTheDevices();
        Log.Info("OnSDKLogin LoginSuccess sdkUserId:" + SdkUserId);
        PlayerInfo.Instance.LoadData(SdkUserId);
        CrashReporter.Instance.SetUserId(SdkUserId);
        KelvoSdkManager.Instance.GetServerData(PlayerInfo.Instance.GetNewSavePath(SdkUserId));
        GetUserid();
    }

    // A profile that the data folder holds is the player's even when the device's id, which names it, was lost or replaced.
    private static void TakeUpProfileInPlaceOfTheDevices()
    {
        var controller = KelvoSdkController.Instance;
        if (controller.IsDeviceUser && ProfileFile.FindInPlaceOf(controller.SdkUserId) is { } found)
        {
            EngineLog.Warning($"The data folder holds no profile of this device's id, so that of user {found.SdkUserId} is taken up"
                + (found.PassedOver.Count > 0 ? $", leaving {string.Join(", ", found.PassedOver)} unread." : "."));
            controller.SdkUserId = found.SdkUserId;
            PlayerInfo.Instance.TellOfChoice(found);
        }
    }

    /// <summary>Asks the game server for the player id; without a server the SDK user id serves as one.</summary>
    public void GetUserid()
    {
        Log.Info("GetUserid 000000000000000000000000000000");
        if (!ChannelManager.Instance.HasNetwork)
        {
            PlayerInfo.Instance.PlayerId = SdkUserId;
            PlayerInfo.Instance.NotifyPlayerIdChanged();
            return;
        }

        var checkSum = Utils.GetMD5Hash(PlayerInfo.HTTPSECRET + SdkUserId);
        NetRequest.Instance.CallPost("getplayerid", checkSum, new() { ["sdkuid"] = SdkUserId }, GetUseridSuccess, GetUseridFail);
    }

    public void GetServerTime() => NetRequest.Instance.Call("systime", "", null,
        data => Log.Info("GetServerTime data:" + MyJsonData.GetLong(data, "data")),
        (code, message) => Log.Error($"GetServerTime fail:code:{code}___errormessage{message}"));

    private static void GetUseridSuccess(Dictionary<string, object?> data)
    {
        var playerId = MyJsonData.GetString(data, "data");
        Log.Info("GetUseridSuccess success data:" + playerId);
        PlayerInfo.Instance.PlayerId = playerId;
        PlayerInfo.Instance.NotifyPlayerIdChanged();
        PlayerInfo.Instance.SaveData();
    }

    private static void GetUseridFail(NetCode code, string message) =>
        EngineLog.Error($"GetUseridFail fail:code:{code}___errormessage{message}");
}
