using System.Text;
using SkiaSharp;

namespace Kelvo.Engine;

/// <summary>
/// A typeface with fallbacks: each character comes from the first face that has it. Faces load when first needed.
/// </summary>
public sealed class Font(params Func<byte[]>[] faces)
{
    /// <summary>Glyphs are measured at this size and scaled, so that text works in world units too.</summary>
    internal const float ReferenceSize = 64;

    private const int MostCachedLines = 2048;

    private readonly SKFont?[] _faces = new SKFont?[faces.Length];
    private readonly Dictionary<Rune, Glyph> _glyphs = [];
    private readonly Dictionary<string, TextLine> _lines = [];

    /// <summary>The width of one line of text at a font size of 1.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var width = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            width += GlyphOf(rune).Advance;
        }

        return width / ReferenceSize;
    }

    public bool CanDraw(Rune rune) => GlyphOf(rune).Id != 0;

    internal TextLine Line(string text)
    {
        if (!_lines.TryGetValue(text, out var line))
        {
            if (_lines.Count >= MostCachedLines)
            {
                _lines.Clear();
            }

            _lines[text] = line = new TextLine(this, text, Measure(text));
        }

        return line;
    }

    internal SKTextBlob? Shape(string text)
    {
        using var builder = new SKTextBlobBuilder();
        var x = 0f;
        foreach (var rune in text.EnumerateRunes())
        {
            var glyph = GlyphOf(rune);
            builder.AddRun([glyph.Id], glyph.Face, new SKPoint(x, 0));
            x += glyph.Advance;
        }

        return builder.Build();
    }

    private Glyph GlyphOf(Rune rune)
    {
        if (!_glyphs.TryGetValue(rune, out var glyph))
        {
            var index = 0;
            while (index < faces.Length - 1 && Face(index).GetGlyph(rune.Value) == 0)
            {
                index++;
            }

            var face = Face(index);
            var id = face.GetGlyph(rune.Value);
            _glyphs[rune] = glyph = new Glyph(face, id, face.MeasureText([id]));
        }

        return glyph;
    }

    private SKFont Face(int index)
    {
        if (_faces[index] is { } loaded)
        {
            return loaded;
        }

        using var data = SKData.CreateCopy(faces[index]());
        return _faces[index] = new SKFont(SKTypeface.FromData(data), ReferenceSize)
        {
            Subpixel = true,
            LinearMetrics = true,
            Hinting = SKFontHinting.None,
            Edging = SKFontEdging.Antialias,

            // Fallback faces come in one weight only, and stand beside bold letters.
            Embolden = index > 0,
        };
    }

    private readonly record struct Glyph(SKFont Face, ushort Id, float Advance);
}

/// <summary>One measured line of text, shaped when it is first painted.</summary>
internal sealed class TextLine(Font font, string text, float width)
{
    /// <summary>At a font size of 1.</summary>
    public float Width => width;

    public SKTextBlob? Blob => field ??= font.Shape(text);
}
