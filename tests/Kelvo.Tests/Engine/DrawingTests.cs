/*
 * Paints small scenes through the renderer and reads the pixels back, to check that drawing from
 * kept rasters and repainting only what changed look like painting anew. Tests add a Drawing whose
 * delegate reads their own variables, alter those, then call Record, which tells whether the
 * picture changed, and Paint, which puts the recording on a canvas. PaintedWhole does both on a
 * new bitmap to give a reference; as it records too, the next Record is compared with that frame.
 * Canvas coordinates start at the middle of the scene with y up, bitmap rows at the top.
 */
using System.Text;
using SkiaSharp;

namespace Kelvo.Tests.Engine;

public sealed class DrawingTests : Stage
{
    /// <summary>
    /// The largest colour difference allowed in the test of random changes: above the ten or so
    /// levels that smooth edges cause there, and far below the hundred that a mark left behind
    /// would.
    /// </summary>
    private const int SmoothedEdgesApart = 16;

    [Fact]
    public void A_gradient_runs_from_top_to_bottom_with_no_gap_and_no_step()
    {
        Scene.Ui.Add(new Drawing(painter =>
            painter.Gradient(Rect.Around(Vector2.Zero, Scene.Size), Color.Hex(0x000000), Color.Hex(0x0000C8))));

        using var picture = SKBitmap.Decode(Runtime.Renderer.CapturePng(225, 400));

        // Blue runs from 0 to 200 over 400 rows, half a level a row, so row 100 should read 50.
        // One level either way allows for rounding, but not for a bare row or a visible step.
        for (var y = 0; y < picture.Height; y++)
        {
            Assert.InRange(picture.GetPixel(100, y).Blue - y / 2, -1, 1);
        }
    }

    [Fact]
    public void A_backdrop_stands_upright_in_its_place_at_every_size_of_the_window()
    {
        var redOverBlue = new Sprite("flag", """
            <svg xmlns="http://www.w3.org/2000/svg" width="2" height="2">
              <rect width="2" height="1" fill="red"/><rect y="1" width="2" height="1" fill="blue"/>
            </svg>
            """u8.ToArray());
        // Fills the upper right quarter, from the middle of the scene. In a window of 36 by 64
        // that is columns 18 to 35 and rows 0 to 31, so the first two samples sit in its corners,
        // and the neighbours taken in the last assertion lie just outside.
        Scene.Ui.Add(new Drawing(painter => painter.Backdrop(redOverBlue, new Rect(Vector2.Zero, Scene.Size / 2))));

        foreach (var unit in (int[])[4, 10])
        {
            using var picture = SKBitmap.Decode(Runtime.Renderer.CapturePng(9 * unit, 16 * unit));
            var (left, right, bottom) = (9 * unit / 2, 9 * unit - 1, 8 * unit - 1);

            Assert.Equal((SKColors.Red, SKColors.Blue), (picture.GetPixel(left, 0), picture.GetPixel(right, bottom)));
            Assert.Equal(picture.GetPixel(left - 1, 0), picture.GetPixel(right, bottom + 1));
        }
    }

    [Fact]
    public void A_backdrop_is_drawn_whole_from_its_strips_however_much_of_it_is_shown()
    {
        // Wider than three strips at both sizes: clear at the top but for a red square, opaque blue and green below.
        var scenery = new Sprite("scenery", """
            <svg xmlns="http://www.w3.org/2000/svg" width="20" height="8">
              <rect x="13" y="1" width="2" height="2" fill="red"/>
              <rect y="4" width="20" height="4" fill="blue"/><rect x="5" y="4" width="10" height="2" fill="lime"/>
            </svg>
            """u8.ToArray());
        var shownFrom = 0f;
        Scene.Ui.Add(new Drawing(painter =>
        {
            // Cuts off what lies left of shownFrom: 400 of the scene's 1080 units hide the first
            // 7.4 of the picture's 20 columns and 500 the first 9.3, so the samples from column 10
            // on stay in view.
            using var shown = painter.Clip(new Rect(shownFrom - Scene.Width / 2, -Scene.Height / 2, Scene.Width, Scene.Height));
            painter.Backdrop(scenery, new Rect(-Scene.Width / 2, -Scene.Height / 2, Scene.Width, Scene.Width * 8 / 20));
        }));

        foreach (var (unit, from) in ((int, float)[])[(27, 0), (27, 400), (60, 0), (60, 500)])
        {
            shownFrom = from;
            using var picture = SKBitmap.Decode(Runtime.Renderer.CapturePng(9 * unit, 16 * unit));
            var cell = 9f * unit / 20;
            // Takes a point in the SVG's own units, with y down, and counts rows from the window's
            // foot, where the picture stands. At unit 60 a cell is 27 pixels, so (0.5, 7.5) is
            // column 13, row 946.
            SKColor At(float x, float y) => picture.GetPixel((int)(x * cell), picture.Height - 1 - (int)((8 - y) * cell));
            var hidden = picture.GetPixel(0, 0);

            Assert.Equal(from > 0 ? hidden : SKColors.Blue, At(0.5f, 7.5f));
            Assert.Equal((SKColors.Lime, SKColors.Lime, SKColors.Blue), (At(14.5f, 4.2f), At(14.5f, 5.8f), At(14.5f, 6.2f)));
            // These points run along the middle of the lime band, in pairs close together; a gap
            // or a smoothed seam between strips there would mix in another colour.
            Assert.All([At(10.55f, 5), At(10.7f, 5), At(14.2f, 5), At(14.3f, 5)], color => Assert.Equal(SKColors.Lime, color));
            Assert.Equal((SKColors.Red, hidden, hidden), (At(13.5f, 1.5f), At(12.5f, 1.5f), At(14.5f, 3.5f)));
        }
    }

    [Fact]
    public void What_is_painted_over_a_window_left_as_it_was_covers_it_margins_and_all()
    {
        var moving = new Vector2(-300, 0);
        Scene.Ui.Add(new Drawing(painter =>
        {
            painter.Box(Rect.Around(Vector2.Zero, Scene.Size), Color.Hex(0xF6F2EA));
            painter.Box(Rect.Around(moving, new Vector2(100)), Color.Hex(0x4A8CF7));
        }));

        // As wide as a window that leaves margins beside the scene, and as tall as one that fits it.
        foreach (var (width, height) in ((int, int)[])[(800, 960), (540, 960)])
        {
            var info = new SKImageInfo(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);
            using var window = SKSurface.Create(info);
            // Magenta occurs nowhere in the scene, so a pixel that still has it was reached by
            // neither painting. At 800 by 960 the scene takes 540 columns and leaves 130 on each
            // side.
            window.Canvas.Clear(SKColors.Magenta);
            Runtime.Renderer.Record();
            Runtime.Renderer.Paint(window.Canvas, width, height);
            moving = new Vector2(300, 200);
            Runtime.Renderer.Record();
            Runtime.Renderer.Paint(window.Canvas, width, height, onlyChanges: true);
            using var painted = SKBitmap.FromImage(window.Snapshot());
            using var anew = SKBitmap.Decode(Runtime.Renderer.CapturePng(width, height));

            Assert.DoesNotContain(SKColors.Magenta, painted.Pixels);
            // Exact equality can be asked for because the edges of both boxes fall on whole
            // pixels: at two units a pixel, -350 is 175 pixels left of the middle.
            Assert.Equal(anew.Pixels, painted.Pixels);
            moving = new Vector2(-300, 0);
        }
    }

    [Fact]
    public void What_is_drawn_again_from_a_kept_raster_looks_as_it_did_when_drawn_anew()
    {
        ShapesAndPictures();

        using var anew = SKBitmap.Decode(Runtime.Renderer.CapturePng(540, 960));
        // A mark seen in a second frame is kept as a raster and drawn from that, so capturing the
        // same scene twice compares the two ways of drawing.
        using var kept = SKBitmap.Decode(Runtime.Renderer.CapturePng(540, 960));

        Assert.InRange(MostApart(anew, kept), 0, 2);
    }

    [Fact]
    public void What_a_still_screen_shows_is_kept_ahead_a_few_at_a_time_and_then_painted_as_it_was()
    {
        ShapesAndPictures();
        using var window = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(window);
        Runtime.Renderer.Record();
        Runtime.Renderer.Paint(canvas, window.Width, window.Height);
        using var anew = window.Copy();

        // Sixteen shapes and pictures, eight in a call.
        Assert.True(Runtime.Renderer.StampAhead());
        Assert.True(Runtime.Renderer.StampAhead());
        // True means that the call found something to keep, so with all sixteen kept the third
        // call is the first to return false. Adding marks to ShapesAndPictures upsets this count.
        Assert.False(Runtime.Renderer.StampAhead());
        // Wiping the window makes sure that the comparison sees only what the second painting,
        // from the same recording, puts there.
        canvas.Clear(SKColors.Black);
        Runtime.Renderer.Paint(canvas, window.Width, window.Height);

        Assert.InRange(MostApart(anew, window), 0, 2);
    }

    [Fact]
    public void A_picture_in_clear_margins_looks_as_it_does_with_every_pixel_inked_upright_or_turned()
    {
        // The same marks alone in clear margins, or on a white veil too faint to see, which inks the whole picture.
        static Sprite Picture(string name, string under) => new(name, Encoding.UTF8.GetBytes(
            "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'>" + under
            + "<rect x='60' y='10' width='20' height='20' fill='red'/><circle cx='30' cy='70' r='12' fill='blue'/></svg>"));
        var alone = Picture("alone", "");
        var veiled = Picture("veiled", "<rect width='100' height='100' fill='white' fill-opacity='0.006'/>");
        var nothing = new Sprite("nothing", "<svg xmlns='http://www.w3.org/2000/svg' width='100' height='100'/>"u8.ToArray());
        var shown = alone;
        var drawing = new Drawing(painter =>
        {
            painter.Box(Rect.Around(Vector2.Zero, Scene.Size), Color.White);
            painter.StretchedSprite(shown, new Rect(-300, -200, 500, 350));
        });
        Scene.Ui.Add(drawing);

        foreach (var turned in (float[])[0, 23])
        {
            drawing.Rotation = turned;
            shown = alone;
            using var trimmed = SKBitmap.Decode(Runtime.Renderer.CapturePng(540, 960));
            shown = veiled;
            using var whole = SKBitmap.Decode(Runtime.Renderer.CapturePng(540, 960));

            Assert.InRange(MostApart(trimmed, whole), 0, 2);
            // Two blank pictures would agree as well; this shows that the marks were drawn.
            Assert.Contains(SKColors.Red, trimmed.Pixels);
        }

        // A picture without a single mark leaves no inked area to trim to; drawing it must work
        // and leave the background white.
        shown = nothing;
        using var blank = SKBitmap.Decode(Runtime.Renderer.CapturePng(54, 96));
        Assert.All(blank.Pixels, pixel => Assert.Equal(SKColors.White, pixel));
    }

    [Fact]
    public void Kept_rasters_past_their_bounds_let_go_of_those_drawn_longest_ago_and_keep_what_is_on_the_screen()
    {
        // Eight small shapes that stay throughout, and sixteen large ones that change every second frame: each set is
        // kept on its second frame, and the third set goes past the bounds.
        var (round, crowded) = (0, true);
        Scene.Ui.Add(new Drawing(painter =>
        {
            for (var i = 0; i < 8; i++)
            {
                painter.Box(Rect.Around(new Vector2(-400 + 100 * i, 600), new Vector2(60)), Color.Hex(0x3C8DF0), 12);
            }

            for (var i = 0; crowded && i < 16; i++)
            {
                // The colour depends on both round and i, so each round brings sixteen boxes not
                // seen before. Frames 0 and 1 show the first set, 2 and 3 the second, 4 and 5 the
                // third: 48 large boxes in all, beside the eight small ones.
                painter.Box(Rect.Around(new Vector2(0, -200), new Vector2(500)), new Color(round / 4f, i / 16f, 0.5f), 40);
            }
        }));
        using var window = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(window);
        for (var frame = 0; frame < 6; frame++)
        {
            round = frame / 2;
            Runtime.Renderer.Record();
            Runtime.Renderer.Paint(canvas, window.Width, window.Height);
        }

        // With the large boxes gone, only the eight small ones are on the screen. StampAhead would
        // find work and return true if any of their rasters had been let go.
        crowded = false;
        Runtime.Renderer.Record();
        Runtime.Renderer.Paint(canvas, window.Width, window.Height);

        Assert.False(Runtime.Renderer.StampAhead(), "the shapes on the screen are still kept");
    }

    [Fact]
    public void What_is_drawn_at_whole_pixels_is_painted_again_only_once_it_has_moved_a_pixel()
    {
        var square = new Sprite("square", """
            <svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="red"/></svg>
            """u8.ToArray());
        var flag = new Sprite("flag", """
            <svg xmlns="http://www.w3.org/2000/svg" width="2" height="2">
              <rect width="2" height="1" fill="red"/><rect y="1" width="2" height="1" fill="blue"/>
            </svg>
            """u8.ToArray());
        var moved = 0f;
        Scene.Ui.Add(new Drawing(painter =>
        {
            painter.Backdrop(flag, new Rect(moved - 500, -900, 400, 200));
            using var placed = painter.Push(new Vector2(moved + 100, 300));
            painter.Sprite(square, Rect.Around(Vector2.Zero, new Vector2(80)));
        })
        { WholePixels = true });

        // Pictures are placed on the pixels of the window painted last, and there was none before this.
        PaintedWhole().Dispose();
        using var window = PaintedWhole();

        // A pixel is four canvas units here; the left edges start on whole pixels, at 150 and at 10.
        foreach (var (step, left) in ((float, int)[])[(1, 0), (0.8f, 0), (1.2f, 1), (5.5f, 2)])
        {
            // The sums are 1, 1.8, 3 and 8.5 units, or 0.25, 0.45, 0.75 and 2.1 pixels, which
            // round to 0, 0, 1 and 2. Record should report a change only where the rounded place
            // differs from the last.
            moved += step;
            var changed = Runtime.Renderer.Record();
            using (var canvas = new SKCanvas(window))
            {
                Runtime.Renderer.Paint(canvas, window.Width, window.Height, onlyChanges: true);
            }

            using var anew = PaintedWhole();

            Assert.Equal(left > 0, changed);
            Assert.Empty(ChangedPixels(window, anew));
            Assert.Equal((SKColors.Red, SKColors.Blue), (window.GetPixel(150 + left, 165), window.GetPixel(10 + left, 450)));
            // The window is not wiped between steps, so a column that the last step painted and
            // this one should have cleared would show here.
            Assert.NotEqual(SKColors.Red, window.GetPixel(149 + left, 165));
            Assert.NotEqual(SKColors.Blue, window.GetPixel(9 + left, 450));
        }
    }

    [Fact]
    public void What_grows_at_whole_pixels_is_painted_again_only_once_an_edge_has_reached_another_pixel_and_its_foot_stays()
    {
        var square = new Sprite("square", """
            <svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="red"/></svg>
            """u8.ToArray());
        var grown = 0f;
        Scene.Ui.Add(new Drawing(painter => painter.StretchedSprite(square, new Rect(-40, 0, 80, 80 + grown)))
        {
            WholePixels = true,
        });
        PaintedWhole().Dispose();
        using var window = PaintedWhole();

        // A pixel is four canvas units here: the foot stands on row 240 and the top starts on row 220.
        foreach (var (step, top, moved) in ((float, int, bool)[])[(1.2f, 220, false), (1.2f, 219, true), (1.2f, 219, false), (4, 218, true)])
        {
            // The height becomes 81.2, 82.4, 83.6 and 87.6 units, or 20.3, 20.6, 20.9 and 21.9
            // pixels, rounded to 20, 21, 21 and 22. The top row is 240 less that, so only the
            // second and fourth steps alter it.
            grown += step;
            var changed = Runtime.Renderer.Record();
            using (var canvas = new SKCanvas(window))
            {
                Runtime.Renderer.Paint(canvas, window.Width, window.Height, onlyChanges: true);
            }

            using var anew = PaintedWhole();

            Assert.Equal(moved, changed);
            Assert.Empty(ChangedPixels(window, anew));
            Assert.Equal((SKColors.Red, SKColors.Red), (window.GetPixel(135, top), window.GetPixel(135, 239)));
            Assert.NotEqual(SKColors.Red, window.GetPixel(135, top - 1));
            Assert.NotEqual(SKColors.Red, window.GetPixel(135, 240));
        }
    }

    // Boxes, frames, pictures and shapes at quarter pixels of a window half the scene's size, so that the kept rasters
    // stand exactly where drawing would.
    private void ShapesAndPictures()
    {
        var flower = new Sprite("flower", """
            <svg xmlns="http://www.w3.org/2000/svg" width="10" height="10">
              <circle cx="5" cy="5" r="4" fill="white"/><rect x="4" y="1" width="2" height="8" fill="black"/>
            </svg>
            """u8.ToArray());
        var triangle = new Outline([new Vector2(0, 0), new Vector2(1, 0), new Vector2(0.5f, 1)]);

        Scene.Ui.Add(new Drawing(painter =>
        {
            // Four marks in each of four rounds make the sixteen that the StampAhead test counts
            // on. Steps of 210.5 and 141.5 units are 105.25 and 70.75 pixels at half size, so each
            // round stands at another fraction of a pixel.
            for (var i = 0; i < 4; i++)
            {
                var at = new Vector2(-400 + 210.5f * i, -300 + 141.5f * i);
                painter.Box(Rect.Around(at, new Vector2(91, 83)), Color.Hex(0x3C8DF0), 18);
                painter.Frame(Rect.Around(at + new Vector2(0, 200), new Vector2(75, 75)), Color.Hex(0xF05A3C), 5.5f, 12);
                painter.Sprite(flower, Rect.Around(at + new Vector2(0, 400), new Vector2(60)), Color.Hex(0xFFD23C));
                painter.Shape(triangle, Color.Hex(0x40C080).WithAlpha(0.7f), at + new Vector2(0, -200), 70);
            }
        }));
    }

    /// <summary>
    /// Finds the largest difference in a colour channel between pixels at the same place, so that
    /// one bad pixel is enough to fail a test where an average would hide it. It walks the first
    /// bitmap's size, so the second must be at least as large.
    /// </summary>
    private static int MostApart(SKBitmap one, SKBitmap other)
    {
        var worst = 0;
        for (var y = 0; y < one.Height; y++)
        {
            for (var x = 0; x < one.Width; x++)
            {
                worst = Math.Max(worst, Apart(one.GetPixel(x, y), other.GetPixel(x, y)));
            }
        }

        return worst;
    }

    /// <summary>
    /// Takes the worst of red, green and blue and leaves alpha out: (250, 20, 30) and (245, 20, 38)
    /// are 8 apart.
    /// </summary>
    private static int Apart(SKColor a, SKColor b) =>
        Math.Max(Math.Abs(a.Red - b.Red), Math.Max(Math.Abs(a.Green - b.Green), Math.Abs(a.Blue - b.Blue)));

    [Fact]
    public void A_picture_leaning_at_whole_pixels_is_turned_by_whole_degrees_and_copied_from_a_raster_kept_for_its_lean()
    {
        var figure = new Sprite("figure", """
            <svg xmlns="http://www.w3.org/2000/svg" width="40" height="60">
              <rect x="4" y="4" width="32" height="40" rx="8" fill="red"/><circle cx="20" cy="48" r="10" fill="blue"/>
            </svg>
            """u8.ToArray());
        var drawing = new Drawing(painter => painter.StretchedSprite(figure, Rect.Around(Vector2.Zero, new Vector2(200, 300))))
        {
            WholePixels = true,
        };
        Scene.Ui.Add(drawing);
        using var window = new SKBitmap(540, 960);
        using var canvas = new SKCanvas(window);
        Runtime.Renderer.Record();
        Runtime.Renderer.Paint(canvas, window.Width, window.Height);
        // Turns and places the figure, repaints only what changed and returns a copy, as the next
        // call paints over the same window. Each call must bring another whole degree or another
        // pixel, or the assertion on Record fails.
        SKBitmap Lean(float degrees, float x)
        {
            (drawing.Rotation, drawing.X) = (degrees, x);
            Assert.True(Runtime.Renderer.Record());
            Runtime.Renderer.Paint(canvas, window.Width, window.Height, onlyChanges: true);
            return window.Copy();
        }

        // A pixel is two canvas units here. Seen the second time, its lean is kept, and then copied wherever it goes.
        using var first = Lean(10.3f, 0);
        using var second = Lean(10.1f, 6);
        // Frees the picture's own raster. The third painting then has to come from the raster kept
        // for a lean of ten degrees, and IsRasterised staying false shows that the picture was not
        // rasterised again for it.
        figure.Dispose();
        using var third = Lean(9.9f, 12);
        Assert.False(figure.IsRasterised);
        // 9.6 rounds to ten degrees, as the last lean did, and so changes nothing; 10.6 rounds to
        // eleven.
        drawing.Rotation = 9.6f;
        Assert.False(Runtime.Renderer.Record());
        drawing.Rotation = 10.6f;
        Assert.True(Runtime.Renderer.Record());

        var around = new SKRectI(160, 300, 380, 660);
        Assert.Contains(SKColors.Red, first.Pixels);
        for (var y = around.Top; y < around.Bottom; y++)
        {
            for (var x = around.Left; x < around.Right; x++)
            {
                // Moves of 6 and 12 units are 3 and 6 pixels here, so the same pixel is looked for
                // that much further right. The angles 10.3, 10.1 and 9.9 all round to ten degrees
                // and should look alike.
                Assert.InRange(Apart(first.GetPixel(x, y), second.GetPixel(x + 3, y)), 0, 2);
                Assert.InRange(Apart(first.GetPixel(x, y), third.GetPixel(x + 6, y)), 0, 2);
            }
        }
    }

    [Fact]
    public void A_frame_painted_where_it_changed_names_every_pixel_that_changed_and_little_more()
    {
        var at = new Vector2(-300, 200);
        var marked = true;
        Scene.Ui.Add(new Drawing(painter =>
        {
            painter.Box(Rect.Around(Vector2.Zero, new Vector2(900, 60)), Color.Hex(0xE4E2E6), 12);
            painter.Circle(at, 40, Color.Hex(0xF2605C));
            if (marked)
            {
                painter.Line(new Vector2(200, -700), new Vector2(320, -760), Color.Hex(0x232A45), 9);
            }
        }));
        var before = PaintedWhole();

        // One change, then two far apart in one frame. Moves are whole canvas units, which are quarter pixels here, so
        // that what is drawn from a kept raster stands exactly where drawing anew would.
        foreach (var change in (Action[])[() => at += new Vector2(78, -13), () => (at, marked) = (at + new Vector2(-8, 40), false)])
        {
            change();
            using var window = before.Copy();
            Runtime.Renderer.Record();
            SKRectI[] told;
            using (var canvas = new SKCanvas(window))
            {
                told = Runtime.Renderer.Paint(canvas, window.Width, window.Height, onlyChanges: true).ToArray();
            }

            var after = PaintedWhole();
            var changed = ChangedPixels(before, after);

            // The window must match a whole painting, each changed pixel must lie in a rectangle
            // told of, and the rectangles together may cover at most eight times the changed
            // pixels. Moving the circle, ten pixels in radius, changes some 630 at most, so naming
            // the whole window of 129,600 would not pass.
            Assert.Empty(ChangedPixels(window, after));
            Assert.NotEmpty(changed);
            Assert.All(changed, pixel => Assert.Contains(told, rect => rect.Contains(pixel.X, pixel.Y)));
            Assert.InRange(told.Sum(rect => rect.Width * rect.Height), 0, 8 * changed.Count);
            before.Dispose();
            // The whole painting becomes the starting point of the next change and is disposed
            // there; the last one is left for the call after the loop.
            before = after;
        }

        before.Dispose();
    }

    [Fact]
    public void What_comes_and_goes_far_apart_in_one_frame_is_painted_again_there_and_not_between()
    {
        // A bed of cells, as a board's: one is marked near the start of the list while one near its end goes.
        var (marked, gone) = (-1, -1);
        Scene.Ui.Add(new Drawing(painter =>
        {
            for (var cell = 0; cell < 100; cell++)
            {
                var center = new Vector2(cell % 10, cell / 10) * 80 - new Vector2(360);
                if (cell != gone)
                {
                    painter.Box(Rect.Around(center, new Vector2(64)), Color.Hex(0x4A8CF7), 12);
                }

                if (cell == marked)
                {
                    painter.Box(Rect.Around(center, new Vector2(32)), Color.Hex(0xFFC93C), 6);
                }
            }
        }));
        // With both variables at -1 no cell matches, so this frame has all hundred cells and no
        // mark.
        using var before = PaintedWhole();
        (marked, gone) = (2, 97);

        using var window = before.Copy();
        var told = PaintedChanges(window);
        using var after = PaintedWhole();
        var changed = ChangedPixels(before, after);

        Assert.Empty(ChangedPixels(window, after));
        Assert.All(changed, pixel => Assert.Contains(told, rect => rect.Contains(pixel.X, pixel.Y)));
        // One rectangle around both places would take about 112 by 192 pixels, over 21,000. The
        // cell and the mark change some 300, which allows about 1,200, so only separate rectangles
        // pass.
        Assert.InRange(told.Sum(rect => rect.Width * rect.Height), 1, 4 * changed.Count);
    }

    /// <remarks>
    /// Where a mark overlaps one painted again under a clip, a few pixels of smooth edges come out up to about ten levels
    /// of 255 apart from a whole painting; a mark left behind or missing is a hundred or more.
    /// </remarks>
    [Fact]
    public void A_window_painted_where_it_changed_as_marks_come_go_move_and_change_at_random_looks_as_if_painted_whole()
    {
        // The fixed seed repeats the same changes on each run, so that a failure can be
        // reproduced.
        var random = new Random(5);
        // Eight marks to a row, 110 units apart with boxes of 90, so none overlap at first. The
        // order of the list is the order of painting, which decides what covers what once they do.
        List<(Vector2 Center, int Color)> marks =
            [.. Enumerable.Range(0, 60).Select(i => (new Vector2(i % 8 * 110 - 385, i / 8 * 110 - 385), i % 3))];
        Color[] colors = [Color.Hex(0xF2605C), Color.Hex(0x3FC380), Color.Hex(0x9570F2)];
        Scene.Ui.Add(new Drawing(painter =>
        {
            foreach (var (center, color) in marks)
            {
                painter.Box(Rect.Around(center, new Vector2(90)), colors[color], 20);
                painter.Circle(center, 20, Color.White);
            }
        }));
        using var window = PaintedWhole();
        for (var frame = 0; frame < 12; frame++)
        {
            // One to five changes in each of twelve frames are at most sixty, as many as there are
            // marks at the start, so the list is not empty when an index is drawn. Raising either
            // number could break that.
            for (var change = random.Next(1, 6); change > 0; change--)
            {
                var at = random.Next(marks.Count);
                var (center, color) = marks[at];
                switch (random.Next(4))
                {
                    case 0:
                        marks.RemoveAt(at);
                        break;
                    case 1:
                        // The new mark goes in before the one it was taken from, so it is painted
                        // beneath it, and the marks from there on move one place down the list.
                        marks.Insert(at, (center + new Vector2(40, 30), random.Next(3)));
                        break;
                    case 2:
                        marks[at] = (center + new Vector2(random.Next(-60, 60), random.Next(-60, 60)), color);
                        break;
                    default:
                        marks[at] = (center, (color + 1) % 3);
                        break;
                }
            }

            // The same window is carried from frame to frame and never painted whole again, so
            // anything left behind stays to fail later comparisons too.
            PaintedChanges(window);
            using var anew = PaintedWhole();
            Assert.InRange(MostApart(window, anew), 0, SmoothedEdgesApart);
        }
    }

    [Fact]
    public void A_still_window_lets_go_of_the_rasters_of_pictures_it_no_longer_shows_and_keeps_those_it_shows()
    {
        var (kept, closing, arriving) = (Dot("red"), Dot("green"), Dot("blue"));
        HashSet<Sprite> shown = [kept, closing];
        Scene.Ui.Add(new Drawing(painter =>
        {
            foreach (var (i, sprite) in new[] { kept, closing, arriving }.Index())
            {
                if (shown.Contains(sprite))
                {
                    painter.Sprite(sprite, Rect.Around(new Vector2(-200 + 200 * i, 0), new Vector2(80)));
                }
            }
        }));

        // Which rasters the still pass let go of, told by whether a raster made before it is made again after.
        HashSet<Sprite> StillPass()
        {
            PaintedWhole().Dispose();
            // Rasterize hands back the raster that a sprite holds or makes one, so from here all
            // three hold one, shown or not. Getting a different object after the pass means that
            // the old one was let go.
            var before = new[] { kept, closing, arriving }.ToDictionary(sprite => sprite, sprite => sprite.Rasterize(1));
            Runtime.Renderer.LetGoOfKeptRasters();
            return [.. before.Where(pair => !ReferenceEquals(pair.Key.Rasterize(1), pair.Value)).Select(pair => pair.Key)];
        }

        // One comes while the first stays as it was and another goes; then the first goes, after a pass that kept it;
        // and one let go of before comes back and goes again.
        Assert.Empty(StillPass());
        shown = [kept, arriving];
        Assert.Equal([closing], StillPass());
        shown = [arriving];
        // The pass lets go of what was shown before and no longer is. So closing is not named
        // again here, although StillPass has given it a new raster, and arriving was not named in
        // the first pass, when it had yet to be shown.
        Assert.Equal([kept], StillPass());
        shown = [closing];
        Assert.Equal([arriving], StillPass());
        shown = [];
        Assert.Equal([closing], StillPass());
    }

    /// <summary>
    /// The sheet spans -150 to 150 and covers the red dot, which spans -50 to 50, until a shift of
    /// 140 moves its left edge to -10. At an opacity of 0.9 the dot shows through. IsRasterised
    /// tells whether a sprite was drawn, since painting a new sprite is what rasterises it here.
    /// </summary>
    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 140, true)]
    [InlineData(0.9f, 0, true)]
    public void What_an_opaque_box_hides_whole_is_not_drawn_until_it_shows(float opacity, float shift, bool shown)
    {
        var (under, beside) = (Dot("red"), Dot("blue"));
        var sheet = Rect.Around(new Vector2(shift, 0), new Vector2(300, 300));
        Scene.Ui.Add(new Drawing(painter =>
        {
            painter.Sprite(under, Rect.Around(Vector2.Zero, new Vector2(100)));
            // Spans 250 to 350 in height, clear of the sheet's top at 150, so in each case it
            // shows that hiding ends at the sheet's edge.
            painter.Sprite(beside, Rect.Around(new Vector2(0, 300), new Vector2(100)));
            painter.Box(sheet, Color.Hex(0x336699) with { A = opacity });
        }));

        PaintedWhole().Dispose();

        Assert.Equal(shown, under.IsRasterised);
        Assert.True(beside.IsRasterised);
    }

    [Theory]
    [InlineData(1, 0, false)]
    [InlineData(1, 140, true)]
    [InlineData(0.9f, 0, true)]
    public void What_a_node_says_it_hides_is_not_drawn_under_it_until_it_shows(float opacity, float shift, bool shown)
    {
        var (under, beside, layer) = (Dot("red"), Dot("blue"), Dot("green"));
        var scene = Rect.Around(new Vector2(shift, 0), new Vector2(300, 300));
        Scene.Ui.Add(new Drawing(painter =>
        {
            painter.Sprite(under, Rect.Around(Vector2.Zero, new Vector2(100)));
            painter.Sprite(beside, Rect.Around(new Vector2(0, 300), new Vector2(100)));
            using var faded = painter.Push(alpha: opacity);
            // Called inside the Push, so the claim is subject to its alpha: at 1 the dot beneath
            // is left out, at 0.9 it must be drawn because the layer lets it through. It comes
            // after the dots, as it speaks for what was painted earlier.
            painter.Hides(scene);
            painter.StretchedSprite(layer, scene);
        }));

        using var painted = PaintedWhole();

        Assert.Equal(shown, under.IsRasterised);
        Assert.True(beside.IsRasterised);
        // The layer fills the very area said to be hidden, but it is painted after the claim and
        // so must still be drawn.
        Assert.True(layer.IsRasterised);
    }

    private static Sprite Dot(string color) => new(color, Encoding.UTF8.GetBytes(
        $"<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'><circle cx='2' cy='2' r='2' fill='{color}'/></svg>"));

    /// <summary>
    /// Records and paints the full frame on a new bitmap, which the caller must dispose. At 270 by
    /// 480 a pixel is four canvas units, and the tests' sample points follow from that: x = 60
    /// falls on column 135 + 15 = 150. Another size would shift them all.
    /// </summary>
    private SKBitmap PaintedWhole()
    {
        var bitmap = new SKBitmap(270, 480);
        using var canvas = new SKCanvas(bitmap);
        Runtime.Renderer.Record();
        Runtime.Renderer.Paint(canvas, bitmap.Width, bitmap.Height);
        return bitmap;
    }

    /// <returns>The rectangles that the painting told of.</returns>
    private SKRectI[] PaintedChanges(SKBitmap window)
    {
        // Paint shows the last recording, so Record comes first. The window must already hold the
        // frame painted before, because only the places that changed since are painted.
        Runtime.Renderer.Record();
        using var canvas = new SKCanvas(window);
        return Runtime.Renderer.Paint(canvas, window.Width, window.Height, onlyChanges: true).ToArray();
    }

    // Beyond what drawing from a kept raster may change.
    private static List<SKPointI> ChangedPixels(SKBitmap a, SKBitmap b)
    {
        List<SKPointI> changed = [];
        for (var y = 0; y < a.Height; y++)
        {
            for (var x = 0; x < a.Width; x++)
            {
                var (p, q) = (a.GetPixel(x, y), b.GetPixel(x, y));
                if (Apart(p, q) > 2)
                {
                    changed.Add(new SKPointI(x, y));
                }
            }
        }

        return changed;
    }

    /// <summary>
    /// Lets a test draw with a lambda. The lambda captures the test's variables and not their
    /// values, so a new value shows in the next recording without touching the node.
    /// </summary>
    private sealed class Drawing(Action<Painter> draw) : Node
    {
        protected override void OnDraw(Painter painter) => draw(painter);
    }
}
