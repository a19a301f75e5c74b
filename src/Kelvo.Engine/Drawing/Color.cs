/*
 * Holds a colour as four floats and derives others from it; parsing goes through Hex, shading
 * through Lerp, and nothing here clamps a part to its range.
 */
using System.Globalization;

namespace Kelvo.Engine;

/// <summary>A colour with straight alpha; each part runs from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1)
{
    public static readonly Color Clear = new(0, 0, 0, 0);
    public static readonly Color White = new(1, 1, 1);
    public static readonly Color Black = new(0, 0, 0);

    /// <summary>
    /// CommandPlayer takes this one channel at a time for its grey filter, so it must stay a plain
    /// weighted sum.
    /// </summary>
    public float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>An opaque colour from 0xRRGGBB.</summary>
    public static Color Hex(uint rgb) => new((rgb >> 16 & 0xFF) / 255f, (rgb >> 8 & 0xFF) / 255f, (rgb & 0xFF) / 255f);

    /// <summary>Reads "#RGB", "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(string text, out Color color)
    {
        var digits = text.StartsWith('#') ? text[1..] : "";
        // Each form becomes RRGGBBAA: "#F80" turns into "FF8800FF", and a wrong length into text
        // that fails to parse.
        digits = digits.Length switch
        {
            3 => string.Concat(digits.Select(digit => $"{digit}{digit}")) + "FF",
            6 => digits + "FF",
            8 => digits,
            _ => "",
        };
        var parsed = uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var rgba);
        // A failed parse leaves rgba at 0, so the colour is then Clear.
        color = Hex(rgba >> 8).WithAlpha((rgba & 0xFF) / 255f);
        return parsed;
    }

    public static Color Lerp(Color from, Color to, float amount) => new(
        float.Lerp(from.R, to.R, amount),
        float.Lerp(from.G, to.G, amount),
        float.Lerp(from.B, to.B, amount),
        float.Lerp(from.A, to.A, amount));

    public Color WithAlpha(float alpha) => this with { A = alpha };

    /// <summary>
    /// Black takes this colour's own alpha, so only the shade moves.
    /// </summary>
    public Color Darker(float amount) => Lerp(this, Black.WithAlpha(A), amount);

    public Color Lighter(float amount) => Lerp(this, White.WithAlpha(A), amount);
}
