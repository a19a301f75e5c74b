/*
 * Ties a LookItem row to one colour theme, with its shop picture. PlayerInfo holds ownership and
 * the choice, and ThemeManger is told of a new choice after it is stored. The row follows
 * onThemeChanged only while enabled, so the subscription is dropped again in OnDisabled.
 */
namespace Kelvo.Shell;

public sealed class ThemeItem(ThemeData.Model theme)
    : LookItem("Theme." + theme.name, ThemeManger.Instance.GetShopSpriteById(theme.themeType), theme.Price, theme.unlockType)
{
    public ThemeType themeType => theme.themeType;

    protected override bool IsUnlocked => PlayerInfo.Instance.GetThemeUnLocked(themeType);

    protected override bool IsCurrent => PlayerInfo.Instance.CurrentTheme == themeType;

    protected override void OnEnabled()
    {
        PlayerInfo.Instance.onThemeChanged += UpdateSectectButton;
        // Brings the button up to date with whatever changed while the row was not listening.
        UpdateSectectButton();
    }

    protected override void OnDisabled() => PlayerInfo.Instance.onThemeChanged -= UpdateSectectButton;

    protected override void Unlock() => PlayerInfo.Instance.SetThemeUnLocked(themeType);

    protected override void MakeCurrent()
    {
        PlayerInfo.Instance.CurrentTheme = themeType;
        ThemeManger.Instance.SetThemeById(themeType);
    }

    protected override void OnTooFewCoins() => CoinPopup.Show(CoinPopup.ShowType.NotEnough);
}
