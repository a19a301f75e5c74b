/*
 * Reports each action twice: as a line through Log, then through the bridge's DataReport, which
 * the Android bridge does not override, so it ends in the base class's EngineLog line.
 */
namespace Kelvo.Services;

/// <summary>The older way of reporting, which reaches only the log.</summary>
public static class EventManager
{
    /// <summary>
    /// DataReport accepts any action text and does not check it against these names.
    /// </summary>
    public const string ACTION_APP_START = "app_start";
    public const string ACTION_LOADING_BEGIN = "loading_begin";
    public const string ACTION_LOADING_END = "loading_end";
    public const string ACTION_HOME_UI = "home_ui";
    public const string ACTION_GAME_START = "game_start";
    public const string ACTION_LEVEL_BEGIN = "level_begin";
    public const string ACTION_LEVEL_END = "level_end";
    public const string ACTION_VIDEO_PLAY = "video_play";

    public static void DataReport(string action, string param1, string param2)
    {
        Log.Info($"[DataReport] action:{action}/param1:{param1}/param2:{param2}");
        KelvoSdkManager.Instance.DataReport(action, param1, param2);
    }
}
