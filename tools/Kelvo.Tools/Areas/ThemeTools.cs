/*
 * Pictures the theme chooser, by keys and with one theme bought, and the block skins.
 */
using Kelvo.Shell;

namespace Kelvo.Tools;

internal static class ThemeTools
{
    [Shot(UIID.ThemeUI, "keys")]
    private static void ThemesByKeys(TestApp app) => app.Open(UIID.ThemeUI).Settle().Press(Key.Down).Press(Key.Down).Settle();

    [Shot(UIID.ThemeUI)]
    private static void OneThemeBought(TestApp app)
    {
        PlayerInfo.Instance.SetThemeUnLocked(ThemeType.Star);
        app.Open(UIID.ThemeUI);
    }

    [Shot(nameof(BlockUI))]
    private static void Skins(TestApp app)
    {
        // Built and added to the root by hand, stretched to fill it, before it is opened.
        UIManager.Instance.uiRoot.Add(PanelCatalog.Build(new BlockUI()).Stretch()).Open([]);
        app.Settle();
    }
}
