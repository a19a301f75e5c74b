namespace Kelvo.Kit;

/// <summary>Every colour of the collection. Shades come from these, by <see cref="Lip"/> and <see cref="Backdrop"/>.</summary>
public static class Palette
{
    public static readonly Color Ink = Color.Hex(0x232A45);
    public static readonly Color Muted = Color.Hex(0x737A94);
    public static readonly Color Paper = Color.Hex(0xF6F2EA);
    public static readonly Color Empty = Color.Hex(0xE4E2E6);
    public static readonly Color Card = Color.White;

    public static readonly Color Red = Color.Hex(0xF2605C);
    public static readonly Color Orange = Color.Hex(0xFF9A3D);
    public static readonly Color Yellow = Color.Hex(0xFFC93C);
    public static readonly Color Green = Color.Hex(0x3FC380);
    public static readonly Color Teal = Color.Hex(0x25BFC9);
    public static readonly Color Blue = Color.Hex(0x4A8CF7);
    public static readonly Color Purple = Color.Hex(0x9570F2);
    public static readonly Color Brown = Color.Hex(0xB98456);

    /// <summary>The soft edge under a card.</summary>
    public static readonly Color Shadow = Ink.WithAlpha(0.07f);

    /// <summary>What a dialog lays over the screen.</summary>
    public static readonly Color Dim = Ink.WithAlpha(0.6f);

    /// <summary>The seven bright colours, in rainbow order.</summary>
    public static readonly IReadOnlyList<Color> Bright = [Red, Orange, Yellow, Green, Teal, Blue, Purple];

    public static Color Lip(this Color color) => color.Darker(Box.LipShade);

    public static Color Backdrop(this Color color) => color.Lighter(0.85f);

    /// <summary>A colour as a table names it; blue for a name that is none of ours.</summary>
    public static Color Named(string name) => name switch
    {
        nameof(Red) => Red,
        nameof(Orange) => Orange,
        nameof(Yellow) => Yellow,
        nameof(Green) => Green,
        nameof(Teal) => Teal,
        nameof(Purple) => Purple,
        nameof(Brown) => Brown,
        _ => Blue,
    };
}
