using System.Text;
using SkiaSharp;
using SkiaSharp.HarfBuzz;

namespace Kelvo.Engine;

/// <summary>
/// A typeface with fallbacks: each character comes from the first face that has it, and each run of characters from one
/// face is shaped as a whole, so that pairs such as "To" are kerned. Faces load when first needed.
/// </summary>
public sealed class Font(params Func<byte[]>[] faces) : IDisposable
{
    /// <summary>Glyphs are measured at this size and scaled, so that text works in world units too.</summary>
    internal const float ReferenceSize = 64;

    private const int MostCachedLines = 2048;
    private const int MostCachedWidths = 4096;

    // An upright stroke in each face: the bar of a capital I, and the Chinese character that is one bar.
    private const char LatinStem = 'I';
    private const char ChineseStem = '\u4E28';

    private readonly Face?[] _faces = new Face?[faces.Length];
    private readonly Dictionary<Rune, int> _faceOfRune = [];
    private readonly Dictionary<string, TextLine> _lines = [];
    private readonly Dictionary<string, float> _widths = [];
    private readonly HarfBuzzSharp.Buffer _buffer = new();
    private bool _disposed;

    /// <summary>The width of one line of text at a font size of 1.</summary>
    public float Measure(ReadOnlySpan<char> text)
    {
        var widths = _widths.GetAlternateLookup<ReadOnlySpan<char>>();
        if (!widths.TryGetValue(text, out var width))
        {
            if (_widths.Count >= MostCachedWidths)
            {
                _widths.Clear();
            }

            widths[text] = width = Shape(text, glyphs: null);
        }

        return width;
    }

    public bool CanDraw(Rune rune) => FaceOf(rune) is var index && Load(index).Font.GetGlyph(rune.Value) != 0;

    /// <summary>Lets go of every face, shaper and line, which live outside the managed heap.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        _disposed = true;
        ForgetLines();
        _buffer.Dispose();
        foreach (var face in _faces)
        {
            face?.Dispose();
        }

        Array.Clear(_faces);

        // Skia's cache of rasterised glyphs holds on to each typeface it has drawn, and with it the face's data.
        SKGraphics.PurgeFontCache();
    }

    internal TextLine Line(string text)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (!_lines.TryGetValue(text, out var line))
        {
            if (_lines.Count >= MostCachedLines)
            {
                ForgetLines();
            }

            var glyphs = new List<GlyphRun>();
            _lines[text] = line = new TextLine(Shape(text, glyphs), glyphs);
        }

        return line;
    }

    /// <summary>Shapes the text run by run, and returns its width at a font size of 1.</summary>
    /// <param name="glyphs">Gets the runs, positioned in glyph units; null when only the width is wanted.</param>
    private float Shape(ReadOnlySpan<char> text, List<GlyphRun>? glyphs)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        var x = 0f;
        for (var start = 0; start < text.Length;)
        {
            var index = FaceOf(RuneAt(text, start, out _));
            var end = start;
            while (end < text.Length && FaceOf(RuneAt(text, end, out var length)) == index)
            {
                end += length;
            }

            var face = Load(index);
            _buffer.ClearContents();
            _buffer.AddUtf16(text, start, end - start);
            _buffer.GuessSegmentProperties();
            face.Shaping.Shape(_buffer);
            var shaped = _buffer.GetGlyphInfoSpan();
            var positions = _buffer.GetGlyphPositionSpan();
            var run = glyphs is null ? default : new GlyphRun(face, new ushort[shaped.Length], new SKPoint[shaped.Length]);
            for (var i = 0; i < shaped.Length; i++)
            {
                if (glyphs is not null)
                {
                    run.Glyphs[i] = (ushort)shaped[i].Codepoint;
                    run.Positions[i] = new SKPoint(
                        x + positions[i].XOffset / Face.Units, -positions[i].YOffset / Face.Units);
                }

                x += positions[i].XAdvance / Face.Units;
            }

            glyphs?.Add(run);
            start = end;
        }

        return x / ReferenceSize;
    }

    private static Rune RuneAt(ReadOnlySpan<char> text, int index, out int length)
    {
        Rune.DecodeFromUtf16(text[index..], out var rune, out length);
        return rune;
    }

    private void ForgetLines()
    {
        foreach (var line in _lines.Values)
        {
            line.Release();
        }

        _lines.Clear();
    }

    private int FaceOf(Rune rune)
    {
        if (!_faceOfRune.TryGetValue(rune, out var index))
        {
            index = 0;
            while (index < faces.Length - 1 && Load(index).Font.GetGlyph(rune.Value) == 0)
            {
                index++;
            }

            _faceOfRune[rune] = index;
        }

        return index;
    }

    private Face Load(int index)
    {
        ObjectDisposedException.ThrowIf(_disposed, this);
        if (_faces[index] is { } loaded)
        {
            return loaded;
        }

        using var data = SKData.CreateCopy(faces[index]());
        var face = new Face(SKTypeface.FromData(data) ?? SKTypeface.Empty);

        // Fallback faces come in one weight only, and stand beside bold letters: their strokes are thickened to match.
        if (index > 0)
        {
            face.Stroke = Math.Max(0, Load(0).StemWidth(LatinStem) - face.StemWidth(ChineseStem));
        }

        return _faces[index] = face;
    }

    internal sealed class Face : IDisposable
    {
        /// <summary>Shaping works in 1/64 of a glyph unit.</summary>
        public const float Units = 64;

        private readonly HarfBuzzSharp.Face _shapingFace;

        public Face(SKTypeface typeface)
        {
            Typeface = typeface;
            Font = new SKFont(typeface, ReferenceSize)
            {
                Subpixel = true,
                LinearMetrics = true,
                Hinting = SKFontHinting.None,
                Edging = SKFontEdging.Antialias,
            };
            using (var blob = typeface.OpenStream(out var index).ToHarfBuzzBlob())
            {
                _shapingFace = new HarfBuzzSharp.Face(blob, index);
            }

            Shaping = new HarfBuzzSharp.Font(_shapingFace);
            Shaping.SetScale((int)(ReferenceSize * Units), (int)(ReferenceSize * Units));
            Shaping.SetFunctionsOpenType();
        }

        public SKTypeface Typeface { get; }

        public SKFont Font { get; }

        /// <summary>The same face for HarfBuzz, scaled to the reference size.</summary>
        public HarfBuzzSharp.Font Shaping { get; }

        /// <summary>How much wider each stroke is painted than the face draws it, in glyph units.</summary>
        public float Stroke { get; set; }

        public float StemWidth(char stem)
        {
            var id = Font.GetGlyph(stem);
            if (id == 0)
            {
                return 0;
            }

            Font.GetGlyphWidths([id], out var bounds);
            return bounds[0].Width;
        }

        public void Dispose()
        {
            Shaping.Dispose();
            _shapingFace.Dispose();
            Font.Dispose();
            Typeface.Dispose();
        }
    }

    internal readonly record struct GlyphRun(Face Face, ushort[] Glyphs, SKPoint[] Positions);
}

/// <summary>One shaped line of text. Its glyphs are made into blobs when it is first painted.</summary>
internal sealed class TextLine(float width, List<Font.GlyphRun> runs)
{
    private bool _built;

    /// <summary>At a font size of 1.</summary>
    public float Width => width;

    /// <summary>The glyphs to fill.</summary>
    public SKTextBlob? Plain => Build().Plain;

    /// <summary>The glyphs of fallback faces, to fill and outline by <see cref="Stroke"/>.</summary>
    public SKTextBlob? Thickened => Build().Thickened;

    /// <summary>In glyph units.</summary>
    public float Stroke { get; } = runs.Count == 0 ? 0 : runs.Max(run => run.Face.Stroke);

    private (SKTextBlob? Plain, SKTextBlob? Thickened) Blobs { get; set; }

    public void Release()
    {
        Blobs.Plain?.Dispose();
        Blobs.Thickened?.Dispose();
        (Blobs, _built) = (default, false);
    }

    private (SKTextBlob? Plain, SKTextBlob? Thickened) Build()
    {
        if (!_built)
        {
            using var plain = new SKTextBlobBuilder();
            using var thickened = new SKTextBlobBuilder();
            foreach (var run in runs)
            {
                (run.Face.Stroke > 0 ? thickened : plain).AddPositionedRun(run.Glyphs, run.Face.Font, run.Positions);
            }

            (Blobs, _built) = ((plain.Build(), thickened.Build()), true);
        }

        return Blobs;
    }
}
