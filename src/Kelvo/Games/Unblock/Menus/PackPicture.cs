namespace Kelvo.Games.Unblock;

/// <summary>A little board in a pack's colour, with the red block in it.</summary>
public sealed class PackPicture : Image
{
    private const float Side = 132;

    private static readonly Color[] Colors =
        [Palette.Green, Palette.Teal, Palette.Blue, Palette.Purple, Palette.Orange, Palette.Brown];

    public PackPicture() => this.Sized(Side).With(new PieceTile(Palette.Red).Sized(Side * 0.65f, Side * 0.31f).Pin(Anchor.Left));

    /// <returns>The colour of that rank.</returns>
    public Color Show(int rank, int btnBgIndex)
    {
        Sprite = Art(btnBgIndex != 0 ? "unblock_blocks1" : "unblock_blocks2");
        return Color = Colors[Math.Clamp(rank, 0, Colors.Length - 1)];
    }
}
