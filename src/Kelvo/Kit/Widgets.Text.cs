using System.Globalization;

namespace Kelvo.Kit;

/// <summary>
/// The vocabulary of templates, in scope everywhere. A parameter called <c>key</c> is a text key; left out, the text
/// starts empty for the panel to fill. Buttons are named after their key or icon.
/// </summary>
public static partial class Widgets
{
    public static Label Title(string? key = null) => Words(key, TextStyles.Title);

    public static Label Heading(string? key = null) => Words(key, TextStyles.Heading);

    public static Label Body(string? key = null) => Words(key, TextStyles.Body);

    public static Label Caption(string? key = null) => Words(key, TextStyles.Caption);

    public static Label Words(string? key, TextStyle style) => new(key is null ? "" : Localization.GetString(key), style);

    /// <summary>One line that is not translated, such as a number; it shrinks rather than wraps.</summary>
    public static Label Figure(TextStyle style, string text = "") => new(text, style) { Wraps = false };

    /// <summary>A score or balance as the player reads it: 12,340.</summary>
    public static string Grouped(long number) => number.ToString("N0", CultureInfo.InvariantCulture);

    public static void Localize(this Label label, string key, params object?[] values) =>
        label.Text = Localization.GetString(key, values);

    public static Label Left(this Label label)
    {
        label.Align = Align.Start;
        return label;
    }

    public static Label OneLine(this Label label)
    {
        label.Wraps = false;
        return label;
    }

    public static T Colored<T>(this T graphic, Color color) where T : Graphic
    {
        graphic.Color = color;
        return graphic;
    }

    public static Sprite? Art(string name) => AssetsManager.Instance.LoadSprite(name);

    public static Image Picture(string? sprite, float size) => new Image(sprite is null ? null : Art(sprite)).Sized(size);

    /// <summary>One of the white glyphs of <c>art/icons</c> by its short name, in ink unless another colour is given.</summary>
    public static Image Icon(string name, float size = 56, Color? color = null) =>
        Picture($"icon_{name}", size).Colored(color ?? Palette.Ink);
}
