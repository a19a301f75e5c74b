namespace Kelvo.App;

/// <summary>Brings the services up, in the order in which they need each other, and opens the loading screen.</summary>
public sealed class Boot : Component
{
    private const int FramesPerSecond = 60;

    protected override void OnCreated()
    {
        EngineLog.Info("资源系统运行模式：OfflinePlayMode");
        Runtime.TargetFrameRate = FramesPerSecond;
    }

    protected override void OnStart() => StartRoutine(StartUp());

    private static IEnumerator<Wait> StartUp()
    {
        CrashReporter.Instance.Init(AppSettings.Current.CrashReportAppId);
        yield return Wait.For(PackageManager.InitPackage(PackageList.DefaultPackage));

        LocalizationManager.Instance.Init();

        // The loading screen needs only its texts, and is shown before the rest, the profile above all, is read.
        UIManager.Instance.OpenUI(UIID.LoadingUI);
        yield return Wait.Frame;
        PlayerInfo.Instance.Init();
        AudioManager.Instance.PlayMusic("bg3");
        ChannelManager.Instance.Init();
        LoginManager.Instance.Init();
        AdsManager.Instance.Init();
    }
}
