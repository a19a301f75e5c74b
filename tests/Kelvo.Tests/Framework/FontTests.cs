/*
 * Compares what Font.Measure promises with the pixels that the renderer lays down. Measured widths
 * are in multiples of the font size, so the tests multiply them by Size to get pixels. Paint puts
 * one centred text on the scene and captures it, InkOf finds the box around its dark pixels, and
 * StemOf weighs a single stroke. The sandbox held in a field provides the current runtime that the
 * helpers use, so it has to exist before a font is loaded.
 */
using SkiaSharp;

namespace Kelvo.Tests.Framework;

/// <summary>The shipped fonts as they are measured and painted, at the reference size of 64 units to a pixel.</summary>
public sealed class FontTests : IDisposable
{
    private const int Width = 1080;
    private const int Height = 1920;
    private const float Size = 64;

    private readonly Sandbox _box = new();

    public void Dispose() => _box.Dispose();

    [Theory]
    [InlineData("Font_Heavy", "To", 74)]
    [InlineData("Font_Heavy", "AV", 81)]
    [InlineData("Font_Simplified", "To", 73)]
    public void Latin_pairs_are_kerned_in_measuring_and_in_painting(string name, string pair, float shaped)
    {
        var font = FontNamed(name);
        var (first, second) = (pair[..1], pair[1..]);
        var apart = font.Measure(first) + font.Measure(second);

        Assert.Equal(shaped, font.Measure(pair) * Size, 1f);
        // Makes sure that the pair has kerning worth testing, more than 2 px of it; without that,
        // the comparison of the ink below would prove nothing.
        Assert.True(apart * Size > shaped + 2, $"{pair} measures {apart * Size} px letter by letter");

        // The pair is painted as it is measured: its ink is narrower than the letters' set apart by the kerning.
        var (one, two) = (font.Measure(first) * Size, font.Measure(second) * Size);
        // Each letter was painted centred, so its origin lies at (Width - its width) / 2. Taking
        // that off gives the ink's edges relative to the origin, and adding the first letter's
        // width places the second after it, unkerned. If the letters added up to 80 px and the
        // pair to 74, the painted ink would have to be 6 px narrower than this.
        var inkApart = one + (InkOf(Paint(second, font)).Right - (Width - two) / 2f)
            - (InkOf(Paint(first, font)).Left - (Width - one) / 2f);
        Assert.Equal(inkApart - (apart * Size - shaped), InkOf(Paint(pair, font)).Width, 1.5f);
    }

    [Fact]
    public void Characters_that_the_first_face_lacks_come_from_the_next_and_line_up_after_it()
    {
        var font = FontNamed("Font_Heavy");

        Assert.Equal(font.Measure("To") + font.Measure("中文"), font.Measure("To中文"), 0.001f);
        // The sum above would also hold if the Chinese characters had no width at all; two of them
        // must take more than 1.5 times the font size, which is 96 px here.
        Assert.True(font.Measure("中文") > 1.5f);

        // Each is centred, so the Chinese after "To" ends half the width of "To" further right than on its own.
        var shift = InkOf(Paint("To中文", font)).Right - InkOf(Paint("中文", font)).Right;
        Assert.Equal(font.Measure("To") * Size / 2, shift, 1f);
    }

    [Theory]
    [InlineData("Font_Heavy")]
    [InlineData("Font_Simplified")]
    public void Chinese_strokes_are_as_heavy_as_the_latin_letters_beside_them(string name)
    {
        var font = FontNamed(name);

        // A capital I is a bare upright stroke, and so is the character U+4E28.
        var latin = StemOf(Paint("I", font, 4 * Size));
        var chinese = StemOf(Paint("\u4E28", font, 4 * Size));

        Assert.InRange(chinese / latin, 0.9f, 1.1f);
    }

    [Fact]
    public void A_runtime_that_ends_lets_go_of_its_fonts()
    {
        using var box = new Sandbox(options => options with { Culture = "zh-CN" });
        var font = FontNamed("Font_Heavy");
        Paint("开始游戏", font);

        box.Runtime.Dispose();

        // Asks for a text other than the painted one, so that a width remembered from the painting
        // could not answer in place of the font.
        Assert.Throws<ObjectDisposedException>(() => font.Measure("再来一次"));
    }

    private static Font FontNamed(string name) => AssetsManager.Instance.LoadObjectByName<Font>(name)!;

    /// <summary>
    /// Hides the drawing once it is captured, so that the next picture holds its own text alone.
    /// The caller owns the bitmap; InkOf and StemOf dispose of the one they are given.
    /// </summary>
    private static SKBitmap Paint(string text, Font font, float size = Size)
    {
        var drawing = Scene.Ui.Add(
            new Drawing(painter => painter.Text(text, new TextStyle(font, size, Color.Black), Vector2.Zero)));
        var picture = SKBitmap.Decode(Runtime.Current.Renderer.CapturePng(Width, Height));
        drawing.Active = false;
        return picture;
    }

    /// <summary>
    /// The box's right and bottom edges are exclusive: dark pixels from x = 10 to 14 give 10 and
    /// 15, a width of 5. The picture must hold some ink, since the starting extremes are replaced
    /// only when a dark pixel is found.
    /// </summary>
    private static SKRectI InkOf(SKBitmap picture)
    {
        using (picture)
        {
            var (left, right, top, bottom) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
            for (var y = 0; y < picture.Height; y++)
            {
                for (var x = 0; x < picture.Width; x++)
                {
                    if (picture.GetPixel(x, y).Red < 128)
                    {
                        (left, right, top, bottom) =
                            (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                    }
                }
            }

            return new SKRectI(left, top, right + 1, bottom + 1);
        }
    }

    /// <summary>The width of the ink across the middle of the painted stroke.</summary>
    private static float StemOf(SKBitmap picture)
    {
        // InkOf disposes of its picture, and the pixels are still needed below, so it gets a copy.
        var ink = InkOf(picture.Copy());
        using (picture)
        {
            var row = (ink.Top + ink.Bottom) / 2;
            var dark = 0f;
            for (var x = ink.Left; x < ink.Right; x++)
            {
                // A pixel counts by its darkness, so the soft edges of a stroke add fractions: red
                // 0 adds 1, red 51 adds 0.8 and red 255 adds nothing.
                dark += 1 - picture.GetPixel(x, row).Red / 255f;
            }

            return dark;
        }
    }

    private sealed class Drawing(Action<Painter> draw) : Node
    {
        protected internal override void OnDraw(Painter painter) => draw(painter);
    }
}
