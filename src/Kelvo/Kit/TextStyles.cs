/*
 * Builds a style anew at each read, by way of Bold or Heavy, with a font from the current Runtime,
 * which must therefore exist first.
 */
namespace Kelvo.Kit;

/// <summary>The type scale. Nothing is set smaller than <see cref="Small"/>.</summary>
public static class TextStyles
{
    public static TextStyle Score => Heavy(124);

    public static TextStyle Title => Heavy(72);

    public static TextStyle Heading => Heavy(54);

    public static TextStyle Button => Heavy(50);

    public static TextStyle Body => Bold(40);

    public static TextStyle Caption => Bold(36, Palette.Muted);

    public static TextStyle Small => Bold(30, Palette.Muted);

    /// <summary>
    /// Null stands for ink, since a static readonly colour cannot be a parameter's default.
    /// </summary>
    public static TextStyle Bold(float size, Color? color = null) =>
        new(Runtime.Current.Get<Fonts>().Bold, size, color ?? Palette.Ink);

    public static TextStyle Heavy(float size, Color? color = null) =>
        new(Runtime.Current.Get<Fonts>().Heavy, size, color ?? Palette.Ink);

    /// <summary>
    /// Both fonts load as an instance is created, so if either is missing, styles of the other
    /// weight fail too.
    /// </summary>
    private sealed class Fonts
    {
        public Font Bold { get; } = Load("Font_Simplified");

        public Font Heavy { get; } = Load("Font_Heavy");

        private static Font Load(string name) =>
            AssetsManager.Instance.LoadObjectByName<Font>(name)
                ?? throw new FileNotFoundException($"The font {name} is missing.");
    }
}
