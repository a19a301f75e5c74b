/*
 * Builds the home screen: four pages in a clipped area above a bar of four tabs. A tab's index is
 * its page's place in _panels, and turning a tab on calls SwitchToPanel with that index. The
 * toggle of the games page and the shop's red dot are kept in fields because Open and
 * UpdateShopRedDot set them later.
 */
namespace Kelvo.Shell;

public sealed partial class HomeUI
{
    /// <summary>
    /// Used twice, as the bar's height and as the space left free below the pages; the two must
    /// agree.
    /// </summary>
    private const float TabBarHeight = 200;

    private readonly ToggleGroup _tabs = new();
    private Toggle _gameToggle = null!;
    private Node _shopRedDot = null!;

    protected override Node Layout()
    {
        // The order has to match the PageTab indices and GamesIndex. It also sets the direction of
        // the slide, as SwitchToPanel compares indices.
        _panels = [new SettingUI(), new HomeGameUI(), new ShopUI(), new AboutUI()];
        return Screen(
            new Node(_panels) { Clips = true }.Stretch(new Insets(0, 0, 0, TabBarHeight)),
            Row(
                    PageTab(0, "settings", "Common.Settings"),
                    _gameToggle = PageTab(GamesIndex, "games", "Home.Games"),
                    PageTab(2, "shop", "Home.Shop").With(_shopRedDot = RedDot().At(40, 52)),
                    PageTab(3, "about", "Home.About"))
                .Filled(Palette.Card, 0).Padded(new Insets(20, 0)).High(TabBarHeight).Bottom(),
            new KeyFocus());
    }

    private Toggle PageTab(int index, string icon, string key)
    {
        var glyph = Icon(icon, 74);
        var label = Words(key, TextStyles.Heavy(34)).OneLine();
        var tab = new Toggle(_tabs, Axis.Vertical).With(new ButtonHelp()).With(glyph, label)
            .Named(key).Spaced(6).High(156).Flexible();
        tab.Restyle = isOn =>
        {
            tab.Filled(isOn ? Palette.Blue.Backdrop() : Color.Clear, 48);
            glyph.Color = label.Color = isOn ? Palette.Blue : Palette.Muted;
        };
        tab.Changed += isOn =>
        {
            // Reacts to the tab that goes on and ignores one that goes off, which has no page to
            // bring in.
            if (isOn)
            {
                SwitchToPanel(index);
            }
        };
        return tab;
    }
}
