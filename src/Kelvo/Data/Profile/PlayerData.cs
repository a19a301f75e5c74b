namespace Kelvo.Data;

/// <summary>App-wide switches that last for one run.</summary>
public static class PlayerData
{
    /// <summary>The mode being played; each game screen sets it when it opens.</summary>
    public static GameMode GameMode
    {
        get => Current.GameMode;
        set => Current.GameMode = value;
    }

    public static bool IsDebug
    {
        get => Current.IsDebug;
        set => Current.IsDebug = value;
    }

    /// <summary>Switched by the developer panel.</summary>
    public static bool testMode
    {
        get => Current.TestMode;
        set => Current.TestMode = value;
    }

    public static ServerType ServerType
    {
        get => Current.ServerType;
        set => Current.ServerType = value;
    }

    public static string tapLeaderBoardId1 => AppSettings.Current.TapLeaderBoardId1;

    public static string tapLeaderBoardId2 => AppSettings.Current.TapLeaderBoardId2;

    private static Switches Current => Runtime.Current.Get<Switches>();

    private sealed class Switches
    {
        public GameMode GameMode { get; set; } = GameMode.None;

        public bool IsDebug { get; set; }

        public bool TestMode { get; set; }

        public ServerType ServerType { get; set; } = ServerType.OnlineHaiwai;
    }
}
