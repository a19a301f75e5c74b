/*
 * Defines the look and price of each colour theme as a table keyed by ThemeType. Tinted builds a
 * row from a type and a background colour, and "with" replaces the values in which a theme
 * differs. ThemeManger looks rows up here and falls back to the Default row, which must therefore
 * stay in the table. ThemesOrder is a separate list, so a new row is not on offer until its type
 * is added there too.
 */
namespace Kelvo.Framework;

/// <summary>The colour themes.</summary>
public static class ThemeData
{
    public static readonly IReadOnlyDictionary<ThemeType, Model> ThemeDatas = new[]
    {
        Tinted(ThemeType.Default, 0xC6D2DE) with
        {
            name = "ThemeDefault",
            fontColor = Color.Hex(0x323232),
            Price = 0,
            unlockType = UnlockType.free,
        },
        Tinted(ThemeType.Black, 0x1B1B1B),
        Tinted(ThemeType.Star, 0x787878) with { bgPrefab = "ThemeStar", bgHomePrefab = "ThemeStar", Price = 500 },
        Tinted(ThemeType.Blue, 0x01335C),
        Tinted(ThemeType.Green, 0x2E7243),
        Tinted(ThemeType.Gray, 0x6F6F6F),
        Tinted(ThemeType.Yellow, 0xA0A141),
        Tinted(ThemeType.Purple, 0x5E3780),
    }.ToDictionary(theme => theme.themeType);

    /// <summary>The themes on offer, in the panel's order. <see cref="ThemeType.Gray"/> is not among them.</summary>
    public static readonly IReadOnlyList<ThemeType> ThemesOrder =
        [ThemeType.Star, ThemeType.Black, ThemeType.Default, ThemeType.Green, ThemeType.Blue, ThemeType.Purple, ThemeType.Yellow];

    /// <summary>Whatever is not free is paid in coins.</summary>
    public enum UnlockType
    {
        free,
        tokens,
        coins,
        keys,
    }

    /// <summary>
    /// The shop picture's name comes from the enum member's name, so ThemeType.Black gives
    /// "ThemeBlack" and renaming a member changes the picture that is looked for. Price is 200
    /// unless the row overrides it.
    /// </summary>
    private static Model Tinted(ThemeType type, uint background) => new(
        themeType: type,
        name: type.ToString(),
        bgPrefab: "ThemeDefault",
        bgColor: Color.Hex(background),
        bgHomePrefab: "ThemeHomeDefault",
        bgHomeColor: Color.White,
        fontColor: Color.White,
        imageColor: Color.White,
        shopPrefab: "Theme" + type,
        Price: 200,
        unlockType: UnlockType.coins);

    public readonly record struct Model(
        ThemeType themeType,
        string name,
        string bgPrefab,
        Color bgColor,
        string bgHomePrefab,
        Color bgHomeColor,
        Color fontColor,
        Color imageColor,
        string shopPrefab,
        int Price,
        UnlockType unlockType);
}
