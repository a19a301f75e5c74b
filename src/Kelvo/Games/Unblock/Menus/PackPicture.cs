namespace Kelvo.Games.Unblock;

/// <summary>A little board in a pack's colour, with the red block in it.</summary>
public sealed class PackPicture : Image
{
    private const float Side = 132;

    private static readonly Color[] Colors =
        [Palette.Green, Palette.Teal, Palette.Blue, Palette.Purple, Palette.Orange, Palette.Brown];

    /// <summary>The boards that a pack's card may show.</summary>
    public static IReadOnlyList<string> Pictures { get; } = ["unblock_blocks1", "unblock_blocks2"];

    public PackPicture() => this.Sized(Side).With(new PieceTile(Palette.Red).Sized(Side * 0.65f, Side * 0.31f).Pin(Anchor.Left));

    /// <summary>From the palest wood to the darkest, for the packs named after them.</summary>
    public static IReadOnlyList<Color> Woods { get; } =
        [Palette.Brown.Lighter(0.3f), Palette.Brown.Lighter(0.15f), Palette.Brown, Palette.Brown.Darker(0.18f), Palette.Brown.Darker(0.4f)];

    /// <param name="shades">The colours of the ranks, by default a rainbow.</param>
    /// <returns>The colour of that rank.</returns>
    public Color Show(int rank, int btnBgIndex, IReadOnlyList<Color>? shades = null)
    {
        shades ??= Colors;
        Sprite = Art(Pictures[btnBgIndex != 0 ? 0 : 1]);
        return Color = shades[Math.Clamp(rank, 0, shades.Count - 1)];
    }
}
