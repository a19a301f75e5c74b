namespace Kelvo.Framework;

/// <summary>What loading a scene means in an app that has only one: a screen takes the place of those that are open.</summary>
public static class GameScenes
{
    public const int DropBlockLevels = 1;
    public const int DropBlockGame = 2;

    private static readonly UIID[] Screens = [UIID.HomeUI, UIID.DropBlockLevelUI, UIID.DropBlockGameUI];

    /// <summary>A scene is named after its screen.</summary>
    public static string NameOf(int index) => index >= 0 && index < Screens.Length ? $"{Screens[index]}" : $"{index}";

    public static void Load(string name)
    {
        var screen = Array.Find(Screens, id => $"{id}" == name);
        if (screen == UIID.NONEUI)
        {
            EngineLog.Error($"There is no scene {name}");
            return;
        }

        foreach (var panel in UIManager.Instance.OpenedUIs.Where(panel => panel.ID != screen).ToList())
        {
            panel.SlideOut(direction: AninPostionType.CenterToLeft);
        }

        UIManager.Instance.OpenUI(screen, AninPostionType.RightToCenter);
    }
}
