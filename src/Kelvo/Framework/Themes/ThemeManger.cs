namespace Kelvo.Framework;

/// <summary>Holds the colour theme in use and its pictures, for <see cref="ThemeHelp"/> to apply.</summary>
public sealed class ThemeManger
{
    private const string BgPath = "ThemeBg/";
    private const string BgShopPath = "ThemeShopBg/";

    public ThemeManger() => SetThemeById(currentThemeType);

    public static ThemeManger Instance => Runtime.Current.Get<ThemeManger>();

    /// <summary>The choice that was saved when this was first used.</summary>
    public ThemeType currentThemeType { get; } = PlayerInfo.Instance.CurrentTheme;

    public ThemeData.Model currentTheme { get; private set; }

    public Sprite? bgSprite => LoadSriteByName(currentTheme.bgPrefab, BgPath);

    public Sprite? bgHomeSprite => LoadSriteByName(currentTheme.bgHomePrefab, BgPath);

    public Sprite? shopSprite => GetShopSpriteById(currentTheme.themeType);

    public Sprite? LoadSriteByName(string name, string path) => ResourceManager.Instance.LoadObject<Sprite>(path + name);

    public Sprite? GetShopSpriteById(ThemeType type) => LoadSriteByName(Row(type).shopPrefab, BgShopPath);

    /// <summary>Raises nothing: widgets follow when their panel next calls <see cref="ThemeHelp.UpdateUI"/>.</summary>
    public void SetThemeById(ThemeType type) => currentTheme = Row(type);

    private static ThemeData.Model Row(ThemeType type) =>
        ThemeData.ThemeDatas.GetValueOrDefault(type, ThemeData.ThemeDatas[ThemeType.Default]);
}
