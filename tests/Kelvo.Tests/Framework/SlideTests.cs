using SkiaSharp;

namespace Kelvo.Tests.Framework;

/// <summary>Screens that slide as wholes: each painted once where it rests, and moved as pixels.</summary>
public sealed class SlideTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    // Thirty pixels a step, and eighteen steps across the window.
    private const float Step = 60;
    private const int Steps = 18;

    private readonly Sandbox _box = new();

    public void Dispose() => _box.Dispose();

    /// <remarks>
    /// A screen copied is compared with itself painted anew where it rests, in a new runtime, and moved by whole pixels;
    /// one painted as it is, not yet kept or changed within, with the whole frame painted anew. The two differ in a few
    /// dozen pixels of smooth edges, by up to about 40 levels of 255: the processor smooths an edge, or filters a picture,
    /// a little differently depending on where it lies on the canvas and where the canvas cuts it, so that a screen
    /// painted at two places whole pixels apart differs from itself as much.
    /// </remarks>
    /// <param name="rastersReady">
    /// Whether each raster being painted is ready by the next frame; if not, a frame may find it ready or not, and paints
    /// the screen as it is until it does.
    /// </param>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, true)]
    [InlineData(true, false)]
    public void Every_frame_of_two_screens_sliding_is_each_painted_where_it_rests_and_moved_unless_one_changes_within(
        bool smoothEdges, bool rastersReady)
    {
        var lineMoved = 0f;
        var (leaving, arriving) = TwoScreens(() => lineMoved, smoothEdges);
        using var shown = new PaintedWindow(Width, Height);
        var frames = new List<SKBitmap>();

        // As a screen rests before it slides, recorded where the processor paints.
        shown.Step();
        for (var step = 1; step <= Steps; step++)
        {
            lineMoved = LineMoved(step);
            (leaving.X, arriving!.X) = (-step * Step, Scene.Width - step * Step);
            shown.Step();
            frames.Add(shown.Pixels.Copy());
            if (rastersReady)
            {
                Runtime.Current.Renderer.FinishWorkAhead();
            }
        }

        for (var step = 1; step <= Steps; step++)
        {
            using var frame = frames[step - 1];
            using var leavingAtRest = PaintedAtRest(step, smoothEdges, leaving: true);
            using var arrivingAtRest = PaintedAtRest(step, smoothEdges, leaving: false);
            using var anew = PaintedAnew(step, smoothEdges);

            // The leaving screen is copied from the first step, from what the window showed as it rested; the arriving
            // one is painted as it is in the first step, in which its raster is recorded, and copied from the next.
            // The leaving screen's line moves in the seventh step: it is painted as it is until it has stood still for
            // a painting, in the eighth, whose recording is copied in the ninth; but the line moved back in the ninth,
            // so that the screen is painted as it is again until the eleventh.
            var moved = (int)(step * Step * Width / Scene.Width);
            var (leavingDiffers, arrivingDiffers) = (new int[2], new int[2]);
            for (var y = 0; y < Height; y++)
            {
                for (var x = 0; x < Width; x++)
                {
                    var pixel = frame.GetPixel(x, y);
                    var (differs, copied) = x >= Width - moved
                        ? (arrivingDiffers, arrivingAtRest.GetPixel(x - Width + moved, y))
                        : (leavingDiffers, leavingAtRest.GetPixel(x + moved, y));
                    differs[0] += pixel == anew.GetPixel(x, y) ? 0 : 1;
                    differs[1] += pixel == copied ? 0 : 1;
                }
            }

            var (leavingCopied, arrivingCopied) = (step is not (7 or 8 or 9 or 10), step != 1);
            AssertShown("leaving", leavingDiffers, leavingCopied);
            AssertShown("arriving", arrivingDiffers, arrivingCopied);

            void AssertShown(string screen, int[] differs, bool copied)
            {
                var (asItIs, fromRaster) = (differs[0] == 0, differs[1] == 0);
                var shownAs = rastersReady ? copied ? fromRaster : asItIs : asItIs || (fromRaster && copied);
                Assert.True(
                    shownAs,
                    $"In step {step}, the {screen} screen differs from itself painted anew in {differs[0]} pixels and from its raster in {differs[1]}.");
            }
        }
    }

    [Fact]
    public void A_sliding_screen_draws_its_text_once_and_again_only_when_something_within_it_moved()
    {
        var lineMoved = 0f;
        var (leaving, _) = TwoScreens(() => lineMoved, smoothEdges: true, arriving: false);
        using var shown = new PaintedWindow(Width, Height);
        var renderer = Runtime.Current.Renderer;
        var drawn = new List<int>();
        for (var step = 1; step <= Steps; step++)
        {
            var before = renderer.LinesDrawnFromGlyphs;
            lineMoved = LineMoved(step);
            leaving.X = -step * Step;
            shown.Step();
            drawn.Add(renderer.LinesDrawnFromGlyphs - before);
            renderer.FinishWorkAhead();
        }

        // None in the first step, whose raster is copied from what the window showed; none while it only moves; and all
        // again once its first line has moved, until it has stood still for a painting, and likewise when it moved back.
        Assert.All(drawn[..6], lines => Assert.Equal(0, lines));
        Assert.All(drawn[6..10], lines => Assert.Equal(Lines, lines));
        Assert.All(drawn[10..], lines => Assert.Equal(0, lines));
    }

    private const int Lines = 6;

    /// <summary>
    /// Home and the screen that a tile opens: no frame of their slide draws a line of text on the frame's own thread, the
    /// first and the frame of their coming to rest included: home's raster is copied from what the window showed as it
    /// rested, and the screen's, which shows none of its text in the first frame, painted elsewhere.
    /// </summary>
    [Theory]
    [InlineData("2048")]
    [InlineData("Jigsaw")]
    [InlineData("Unblock.Name")]
    public void A_tile_s_screen_and_home_slide_from_rasters_copied_from_the_window_and_painted_elsewhere(string tile)
    {
        using var app = TestApp.AtHome();
        using var shown = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(shown);
        var renderer = app.Runtime.Renderer;
        renderer.Paint(canvas, Width, Height, pixels: shown);
        Node? game = null;
        var drawn = new List<int>();
        app.FrameRecorded += changed =>
        {
            var before = renderer.LinesDrawnFromGlyphs;
            if (changed)
            {
                renderer.Paint(canvas, Width, Height, onlyChanges: true, shown);
            }

            if (game is { X: < Scene.Width })
            {
                drawn.Add(renderer.LinesDrawnFromGlyphs - before);
            }

            renderer.FinishWorkAhead();
        };

        app.Click(tile);
        game = UIManager.Instance.CurrentScreen!.Window!;
        while (game.X != 0 || drawn.Count == 0)
        {
            app.Frames(1);
        }

        Assert.True(drawn.Count > 10 && drawn.All(static lines => lines == 0), string.Join(", ", drawn));
    }

    /// <summary>
    /// A card with round corners that slides in over a dimmed board, and out again after it rested: where it is opaque, away
    /// from its edges, it is copied from its raster, and beyond that painted as it is, so that each pixel is either the
    /// whole frame's painted anew or, within the card, the card's painted where it rests and moved.
    /// </summary>
    [Fact]
    public void A_card_with_round_corners_sliding_over_a_dimming_is_copied_within_its_corners_and_painted_as_it_is_beyond()
    {
        var card = DimmedCard();
        card.X = Scene.Width;
        using var shown = new PaintedWindow(Width, Height);
        shown.Step();
        var renderer = Runtime.Current.Renderer;
        var (frames, drawn) = (new List<(float X, SKBitmap Pixels)>(), new List<int>());
        float[] places = [.. Enumerable.Range(1, Steps).Select(static step => Scene.Width - step * Step), 0, 0, .. Enumerable.Range(1, 6).Select(static step => step * Step)];
        foreach (var x in places)
        {
            var before = renderer.LinesDrawnFromGlyphs;
            card.X = x;
            shown.Step();
            (frames, drawn) = ([.. frames, (x, shown.Pixels.Copy())], [.. drawn, renderer.LinesDrawnFromGlyphs - before]);
            renderer.FinishWorkAhead();
        }

        using var atRest = PaintedCard(0);
        for (var i = 0; i < frames.Count; i++)
        {
            var (x, frame) = frames[i];
            using var anew = PaintedCard(x);
            using (frame)
            {
                var moved = (int)(x * Width / Scene.Width);
                var other = 0;
                for (var py = 0; py < Height; py++)
                {
                    for (var px = 0; px < Width; px++)
                    {
                        var pixel = frame.GetPixel(px, py);
                        if (pixel == anew.GetPixel(px, py))
                        {
                            continue;
                        }

                        other += CardPixels.Contains(px - moved, py) && pixel == atRest.GetPixel(px - moved, py) ? 0 : 1;
                    }
                }

                Assert.True(other == 0, $"At {x}, {other} pixels are neither the frame's painted anew nor the card's at rest and moved.");
            }
        }

        // Painted as it is only in the frame that first shows its edge, and so none of its text: copied from its raster
        // as its text comes in, and from what the window showed as it rested once it leaves.
        Assert.All(drawn, static lines => Assert.Equal(0, lines));
    }

    private const int CardLines = 3;

    // The card where it rests, on the window's pixels.
    private static readonly SKRectI CardPixels = new(70, 330, 470, 630);

    /// <summary>A board of text on paper, dimmed, and over it a card with round corners, text and a round mark.</summary>
    private static Node DimmedCard()
    {
        var font = AssetsManager.Instance.LoadObjectByName<Font>("Font_Simplified")!;
        var style = new TextStyle(font, 44, Color.Hex(0x22303C));
        Node? window = null;
        Scene.Ui.Add(new Drawing(painter =>
        {
            painter.Box(Rect.Around(Vector2.Zero, Scene.Size), Color.Hex(0xF6F2EA));
            for (var i = 0; i < 8; i++)
            {
                painter.Text($"Board line {i}, 第{i}行", style, new Vector2(0, 800 - 220 * i));
            }

            // Deeper as the card comes in, as a dialog's is.
            painter.Flood(Color.Hex(0x232A45).WithAlpha(0.6f * (1 - Math.Abs(window!.X) / Scene.Width)));
        }).Sized(Scene.Width, Scene.Height));
        window = Scene.Ui.Add(new Node { MovesAsOne = true }.Sized(Scene.Width, Scene.Height));
        window.Add(new Drawing(painter =>
        {
            painter.Box(new Rect(-400, -300, 800, 600), Color.White, 64);
            for (var i = 0; i < CardLines; i++)
            {
                painter.Text($"Card line {i}, 第{i}行", style, new Vector2(0, 180 - 120 * i));
            }

            painter.Box(new Rect(-380.5f, -280.5f, 121, 121), Color.Hex(0x3070C0).WithAlpha(0.7f));
        }));
        return window;
    }

    /// <summary>The dimmed board with the card so far along, in a new runtime, painted whole once.</summary>
    private static SKBitmap PaintedCard(float x)
    {
        var current = Runtime.Current;
        using var fresh = new Sandbox();
        DimmedCard().X = x;
        Runtime.Current.Step(1 / 60f);
        var picture = SKBitmap.Decode(Runtime.Current.Renderer.CapturePng(Width, Height));
        current.MakeCurrent();
        return picture;
    }

    /// <summary>
    /// A game's menu, which slides in over the dimmed board and out again: its card is painted as it is in the first
    /// frame that shows it, and then copied from a raster painted elsewhere, but for its round corners; as it leaves,
    /// from what the window showed as it rested. No line of its text is drawn on the frame's own thread after the first.
    /// </summary>
    [Fact]
    public void A_game_s_menu_slides_in_and_out_over_the_dimmed_board_with_its_text_drawn_in_its_first_frame_only()
    {
        using var app = TestApp.AtHome();
        app.Click("2048").Frames(40);
        using var shown = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(shown);
        var renderer = app.Runtime.Renderer;
        renderer.Paint(canvas, Width, Height, pixels: shown);
        var drawn = new List<int>();
        app.FrameRecorded += changed =>
        {
            var before = renderer.LinesDrawnFromGlyphs;
            if (changed)
            {
                renderer.Paint(canvas, Width, Height, onlyChanges: true, shown);
                drawn.Add(renderer.LinesDrawnFromGlyphs - before);
            }

            renderer.FinishWorkAhead();
        };

        app.Press(Key.Escape);
        var menu = UIManager.Instance.GetByOpen(UIID.MenuDialog)!;
        while (menu.IsArriving)
        {
            app.Frames(1);
        }

        var arriving = drawn.ToList();
        drawn.Clear();
        app.Press(Key.Escape);
        while (menu.IsShow)
        {
            app.Frames(1);
        }

        // Its switches' knobs slide to their places in the first frames that show it, in which it is painted as it is.
        var shownAsItIs = arriving.SkipWhile(static lines => lines == 0).TakeWhile(static lines => lines > 0).Count();
        Assert.True(
            arriving.Count > 10 && shownAsItIs <= 4 && arriving.Count(static lines => lines > 0) == shownAsItIs,
            string.Join(", ", arriving));
        Assert.True(drawn.Count > 10 && drawn.All(static lines => lines == 0), string.Join(", ", drawn));
    }

    // The first line of the leaving screen moves in the seventh and eighth steps, and back in the ninth.
    private static float LineMoved(int step) => step is 7 or 8 ? 30 : 0;

    /// <summary>
    /// Two screens on paper of their own, with a card, text, a picture and a round mark: one where it rests, the other
    /// just beyond the window's right edge.
    /// </summary>
    private static (Node Leaving, Node? Arriving) TwoScreens(Func<float> lineMoved, bool smoothEdges, bool arriving = true)
    {
        var font = AssetsManager.Instance.LoadObjectByName<Font>("Font_Simplified")!;
        var style = new TextStyle(font, 44, Color.Hex(0x22303C));
        var mark = new Sprite("mark", "<svg xmlns='http://www.w3.org/2000/svg' width='6' height='6'><circle cx='3' cy='3' r='3' fill='teal'/></svg>"u8.ToArray());
        Node Screen(Color paper, string title, float x, Func<float> moved)
        {
            var screen = Scene.Ui.Add(
                new Node { MovesAsOne = true, WholePixels = !smoothEdges }.Sized(Scene.Width, Scene.Height).At(x, 0));
            screen.Add(new Drawing(painter =>
            {
                painter.Box(Rect.Around(Vector2.Zero, Scene.Size), paper);
                painter.Box(smoothEdges ? new Rect(-421, 251, 843, 497) : new Rect(-420, 250, 840, 500), Color.White, smoothEdges ? 40 : 0);
                for (var i = 0; i < Lines; i++)
                {
                    painter.Text($"{title} {i}, 第{i}行", style, new Vector2(i == 0 ? moved() : 0, 150 - 110 * i));
                }

                if (smoothEdges)
                {
                    painter.Oval(new Rect(-450.5f, -850.5f, 901, 501), Color.Hex(0x3070C0).WithAlpha(0.7f));
                }
                else
                {
                    painter.Sprite(mark, new Rect(-500, -900, 800, 800));
                }
            }));
            return screen;
        }

        return (Screen(Color.Hex(0xF6F2EA), "Home line", 0, lineMoved),
            arriving ? Screen(Color.Hex(0xEAF2F6), "Game line", Scene.Width, static () => 0) : null);
    }

    /// <summary>Both screens as they stand after so many steps, in a new runtime, painted whole once.</summary>
    private static SKBitmap PaintedAnew(int step, bool smoothEdges)
    {
        var current = Runtime.Current;
        using var fresh = new Sandbox();
        var (leaving, arriving) = TwoScreens(() => LineMoved(step), smoothEdges);
        (leaving.X, arriving!.X) = (-step * Step, Scene.Width - step * Step);
        Runtime.Current.Step(1 / 60f);
        var picture = SKBitmap.Decode(Runtime.Current.Renderer.CapturePng(Width, Height));
        current.MakeCurrent();
        return picture;
    }

    /// <summary>One of the screens as it is after so many steps, where it rests, in a new runtime, painted whole once.</summary>
    private static SKBitmap PaintedAtRest(int step, bool smoothEdges, bool leaving)
    {
        var current = Runtime.Current;
        using var fresh = new Sandbox();
        var (left, arrived) = TwoScreens(() => LineMoved(step), smoothEdges);
        (leaving ? arrived! : left).Active = false;
        (leaving ? left : arrived!).X = 0;
        Runtime.Current.Step(1 / 60f);
        var picture = SKBitmap.Decode(Runtime.Current.Renderer.CapturePng(Width, Height));
        current.MakeCurrent();
        return picture;
    }

    private sealed class Drawing(Action<Painter> draw) : Node
    {
        protected internal override void OnDraw(Painter painter) => draw(painter);
    }
}
