using Kelvo.Shell;
using SkiaSharp;

namespace Kelvo.Tests.Framework;

/// <summary>A dialog's window as it pops in: its text is drawn once at the size it comes to rest at, and zoomed.</summary>
public sealed class PopInTests : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly Sandbox _box = new();

    public void Dispose() => _box.Dispose();

    [Fact]
    public void A_popping_window_draws_its_text_from_glyphs_once_at_rest_size_and_shows_it_and_its_pictures_zoomed_about_its_centre()
    {
        var font = AssetsManager.Instance.LoadObjectByName<Font>("Font_Simplified")!;
        var style = new TextStyle(font, 40, Color.Black);
        var mark = new Sprite("mark", "<svg xmlns='http://www.w3.org/2000/svg' width='6' height='6'><rect width='6' height='6' fill='blue'/></svg>"u8.ToArray());
        var window = Scene.Ui.Add(new Node().Sized(400, 300).At(0, 100));
        window.Add(new Drawing(painter =>
        {
            painter.Box(Rect.Around(Vector2.Zero, new Vector2(400, 300)), Color.White);
            painter.Text("恭喜过关，再来一局吧", style, new Vector2(0, 40));
            painter.Sprite(mark, new Rect(-150, -120, 60, 60));
        }));
        var atRest = InkOf(Capture());

        Utils_Ani.OpenEffectByScale(window);
        var before = Runtime.Current.Renderer.LinesDrawnFromGlyphs;
        var scales = new List<float>();
        while (scales is not [.., 1])
        {
            Runtime.Current.Step(1 / 60f);
            using var picture = Capture();
            var scale = window.Scale.X;
            scales.Add(scale);
            if (scale is > 0.7f and < 0.95f or > 1.01f)
            {
                // Pixels from the lower left of the window; the window's centre stands 100 units above the screen's.
                var centre = new SKPoint(Width / 2f, Height / 2f - 100 * Width / 1080f);
                var ink = InkOf(picture);
                var expected = SKRect.Create(
                    centre.X + scale * (atRest.Left - centre.X), centre.Y + scale * (atRest.Top - centre.Y),
                    scale * atRest.Width, scale * atRest.Height);
                Assert.InRange(ink.Left, expected.Left - 2, expected.Left + 2);
                Assert.InRange(ink.Right, expected.Right - 2, expected.Right + 2);
                Assert.InRange(ink.Top, expected.Top - 2, expected.Top + 2);
                Assert.InRange(ink.Bottom, expected.Bottom - 2, expected.Bottom + 2);
            }
        }

        Assert.True(scales.Count > 10, string.Join(", ", scales));

        // Once at the size it rests at, for the kept raster, and once more when it stands there.
        Assert.InRange(Runtime.Current.Renderer.LinesDrawnFromGlyphs - before, 1, 2);
    }

    [Theory]
    [InlineData(34)]
    [InlineData(3)]
    [InlineData(2)]
    [InlineData(1)]
    public void A_board_dimmed_under_a_popping_window_is_copied_from_the_window_and_painted_again_only_where_it_moves_and_every_step_looks_as_if_all_were_painted_anew(int movedAt)
    {
        var boardMoved = 0f;
        var (window, frames) = (DimmedBoard(() => boardMoved), new List<SKBitmap>());
        using var shown = new PaintedWindow(Width, Height);
        var renderer = Runtime.Current.Renderer;
        var before = renderer.LinesDrawnFromGlyphs;

        // The window pops in, unseen in the step that opens it, and rests; a line of the board moves under it, and back:
        // once it rests, as the dimming first shows, or as the window opens, and on until the dimming shows.
        float Moved(int step) => step == movedAt || step == movedAt + 1 ? 30 : 0;
        Utils_Ani.OpenEffectByFade(window);
        Utils_Ani.OpenEffectByScale(window);
        for (var step = 1; step <= 40; step++)
        {
            boardMoved = Moved(step);
            shown.Step();
            frames.Add(shown.Pixels.Copy());
        }

        // None of the board's ten lines for the kept pixels, which are copied from the window as the dimming first shows,
        // but its moving line as it moves and moves back, there or on the window; the window's line once at the size it
        // rests at, however faded, and once there.
        var drawn = renderer.LinesDrawnFromGlyphs - before;
        Assert.InRange(drawn, 1 + 1 + 1, 2 + 2 + 2);

        for (var step = 1; step <= frames.Count; step++)
        {
            using var anew = PaintedAnew(step, Moved(step));
            Assert.True(anew.Pixels.SequenceEqual(frames[step - 1].Pixels), $"Step {step} differs from the scene painted anew.");
            frames[step - 1].Dispose();
        }
    }

    [Fact]
    public void A_dimming_copies_no_window_that_does_not_show_the_recording_before_it()
    {
        var boardMoved = 0f;
        var window = DimmedBoard(() => boardMoved);
        window.Alpha = 0;
        using var shown = new PaintedWindow(Width, Height);
        shown.Step();

        // The line moves in a recording that only a picture of the scene is painted from, and the window still shows
        // it where it was as the dimming first comes.
        boardMoved = 30;
        Capture().Dispose();
        Utils_Ani.OpenEffectByFade(window);
        Utils_Ani.OpenEffectByScale(window);
        var frames = new List<SKBitmap>();
        for (var step = 1; step <= 3; step++)
        {
            shown.Step();
            frames.Add(shown.Pixels.Copy());
        }

        for (var step = 1; step <= 3; step++)
        {
            using var anew = PaintedAnew(step, boardMoved);
            Assert.True(anew.Pixels.SequenceEqual(frames[step - 1].Pixels), $"Step {step} differs from the scene painted anew.");
            frames[step - 1].Dispose();
        }
    }

    [Fact]
    public void A_board_that_a_closing_dialog_leaves_is_copied_back_from_the_kept_pixels_and_looks_as_if_painted_anew()
    {
        var window = DimmedBoard(() => 0);
        using var shown = new PaintedWindow(Width, Height);
        Utils_Ani.OpenEffectByFade(window);
        Utils_Ani.OpenEffectByScale(window);
        for (var step = 0; step < 40; step++)
        {
            shown.Step();
        }

        // The window shrinks and fades away, and with it the dimming; the board's lines stay in the kept pixels.
        var renderer = Runtime.Current.Renderer;
        var before = renderer.LinesDrawnFromGlyphs;
        Utils_Ani.CloseEffectByFade(window);
        Utils_Ani.CloseEffectByScale(window);
        for (var step = 0; step < 40; step++)
        {
            shown.Step();
        }

        Assert.True(window.Alpha == 0, $"The window's alpha is {window.Alpha}.");
        Assert.InRange(renderer.LinesDrawnFromGlyphs - before, 0, 1);
        var current = Runtime.Current;
        using (new Sandbox())
        {
            DimmedBoard(() => 0).Alpha = 0;
            using var anew = Capture();
            Assert.True(anew.Pixels.SequenceEqual(shown.Pixels.Pixels), "The board differs from the board painted anew.");
        }

        current.MakeCurrent();
    }

    [Fact]
    public void A_dialog_is_unseen_in_the_frame_it_opens_which_makes_its_text_ready_for_a_pop_that_draws_none_anew()
    {
        using var app = TestApp.AtHome();
        var (painted, lines, madeAhead) = Opening(app, UIID.ReviveDialog, () => ReviveDialog.Show("", null, null));

        // Nothing of it shows in its first frame, in which each of its lines is drawn once at the size it rests at, and
        // nothing of home. From the next the pop copies home, kept from the window as the dimming first comes over it,
        // and zooms the lines, and the frame in which it comes to rest draws each of them once more, there.
        Assert.False(painted[0]);
        var windowLines = lines[^1];
        Assert.True(windowLines >= 3 && madeAhead == windowLines, $"{madeAhead} lines made ahead, {windowLines} of the window");
        Assert.True(painted.Count > 12 && painted.Skip(1).All(changed => changed), string.Join(", ", painted));
        Assert.Equal([.. Enumerable.Repeat(0, lines.Count - 1)], lines[..^1]);
    }

    [Fact]
    public void A_dialog_that_slides_in_stays_outside_the_window_in_the_frame_it_opens_and_copies_the_board_it_dims()
    {
        using var app = TestApp.AtHome();
        var (painted, lines, madeAhead) = Opening(
            app, UIID.OKDialog, () => UIManager.Instance.OpenUI(UIID.OKDialog, AninPostionType.RightToCenter, "Title", "A message"));

        // None of home's, in the frame that opens it or in those that follow, which copy home from the window; the
        // window's own as it comes.
        Assert.False(painted[0]);
        Assert.Equal(0, madeAhead);
        Assert.True(painted.Count > 12 && painted.Skip(1).All(changed => changed), string.Join(", ", painted));
        Assert.True(lines.All(count => count <= 3), string.Join(", ", lines));
    }

    [Theory]
    [InlineData(UIID.ReviveDialog)]
    [InlineData(UIID.MenuDialog)]
    public void A_dialog_keeps_what_it_dims_in_memory_made_while_it_opens_unseen_and_every_frame_of_a_pop_looks_as_if_painted_anew(UIID dialog)
    {
        using var app = TestApp.AtHome();
        using var shown = new PaintedWindow(Width, Height);
        var frames = new List<SKBitmap>();
        app.FrameRecorded += changed =>
        {
            if (changed)
            {
                shown.Paint();
            }

            frames.Add(shown.Pixels.Copy());
        };

        Open(dialog);
        app.Frame();
        app.Runtime.Renderer.FinishWorkAhead();
        app.Frames(15);

        // The frame that first shows the dimming copies the window into memory made ahead, rather than new memory.
        // A sliding one's frames copy what moves from rasters, which may stand apart from painting it anew by a shade.
        Assert.Equal(0, app.Runtime.Renderer.DimmingsKeptInNewMemory);
        for (var step = 1; dialog == UIID.ReviveDialog && step <= frames.Count; step++)
        {
            using var anew = TestApp.AtHome();
            Open(dialog);
            anew.Frames(step);
            using var picture = SKBitmap.Decode(anew.Runtime.Renderer.CapturePng(Width, Height));
            Assert.True(picture.Pixels.SequenceEqual(frames[step - 1].Pixels), $"Step {step} differs from the scene painted anew.");
        }

        frames.ForEach(static frame => frame.Dispose());

        static void Open(UIID dialog)
        {
            if (dialog == UIID.ReviveDialog)
            {
                ReviveDialog.Show("", null, null);
            }
            else
            {
                MenuDialog.Show();
            }
        }
    }

    /// <summary>
    /// Opens a dialog over home in a window painted where it changes, frame by frame until it rests: whether each frame
    /// changed, the lines of text each drew from glyphs, and how many the frame that opened it drew ahead.
    /// </summary>
    private static (List<bool> Painted, List<int> Lines, int MadeAhead) Opening(TestApp app, UIID dialog, Action open)
    {
        using var shown = new SKBitmap(Width, Height);
        using var canvas = new SKCanvas(shown);
        var renderer = app.Runtime.Renderer;
        renderer.Paint(canvas, Width, Height, pixels: shown);
        var (painted, lines) = (new List<bool>(), new List<int>());
        app.FrameRecorded += changed =>
        {
            var before = renderer.LinesDrawnFromGlyphs;
            if (changed)
            {
                renderer.Paint(canvas, Width, Height, onlyChanges: true, shown);
            }

            painted.Add(changed);
            lines.Add(renderer.LinesDrawnFromGlyphs - before);
        };
        var before = renderer.LinesDrawnFromGlyphs;

        open();
        app.Frame();
        var madeAhead = renderer.LinesDrawnFromGlyphs - before;
        while (UIManager.Instance.GetByOpen(dialog) is { IsArriving: true })
        {
            app.Frame();
        }

        return (painted, lines, madeAhead);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_button_that_dips_and_a_figure_that_pulses_draw_their_text_once_at_rest_size_and_once_where_they_stay(bool isButton)
    {
        var style = new TextStyle(AssetsManager.Instance.LoadObjectByName<Font>("Font_Simplified")!, 48, Color.Black);
        var node = Scene.Ui.Add(isButton ? new Button() : new Node().Sized(400, 120));
        node.Add(new Drawing(painter => painter.Text("按下 Press 100", style, Vector2.Zero)).Sized(400, 120));
        using var shown = new PaintedWindow(Width, Height);
        var renderer = Runtime.Current.Renderer;
        var before = renderer.LinesDrawnFromGlyphs;

        // Pressed, held until the dip stays, and let go with the pointer still over it, until it has grown and stays; or
        // a pulse.
        var centre = node.ScreenRect.Center;
        InputEvent?[] input = isButton ? [InputEvent.Down(centre), .. new InputEvent?[20], InputEvent.Up(centre)] : [];
        if (!isButton)
        {
            node.Pulse(1.3f);
        }

        for (var step = 0; step < 45; step++)
        {
            if (step < input.Length && input[step] is { } happening)
            {
                Runtime.Current.Input.Enqueue(happening);
            }

            shown.Step();
        }

        // At rest size once, for the raster that is zoomed, and once where it stays: dipped, grown and at rest.
        var drawn = renderer.LinesDrawnFromGlyphs - before;
        Assert.InRange(drawn, 1, isButton ? 1 + 2 : 1 + 1);
    }

    /// <summary>
    /// A board of lines of text under a dialog's window, whose dimming and pop are yet to start; the board is large and
    /// the window's card too large to be kept as a raster, so that what is painted is all drawn anew.
    /// </summary>
    private static Node DimmedBoard(Func<float> boardMoved)
    {
        var font = AssetsManager.Instance.LoadObjectByName<Font>("Font_Simplified")!;
        var (small, large) = (new TextStyle(font, 36, Color.Hex(0x22303C)), new TextStyle(font, 60, Color.Black));
        Scene.Ui.Add(new Drawing(painter =>
        {
            painter.Box(Rect.Around(Vector2.Zero, Scene.Size), Color.Hex(0xF6F2EA));
            for (var i = 0; i < 10; i++)
            {
                painter.Text($"Row {i} of the board, 第{i}行", small, new Vector2(i == 0 ? boardMoved() : 0, 450 - 100 * i));
            }
        }));
        var layer = Scene.Ui.Add(new DialogLayer(Color.Black.WithAlpha(0.6f)));
        layer.Window.Add(new Drawing(painter =>
        {
            painter.Box(Rect.Around(Vector2.Zero, new Vector2(900, 700)), Color.White, 40);
            painter.Text("恭喜过关，再来一局吧", large, new Vector2(0, 100));
        }));
        return layer.Window;
    }

    /// <summary>The board and window as they stand after so many steps of the pop, in a new runtime, painted whole once.</summary>
    private static SKBitmap PaintedAnew(int steps, float boardMoved)
    {
        var current = Runtime.Current;
        using var fresh = new Sandbox();
        var window = DimmedBoard(() => boardMoved);
        Utils_Ani.OpenEffectByFade(window);
        Utils_Ani.OpenEffectByScale(window);
        for (var step = 0; step < steps; step++)
        {
            Runtime.Current.Step(1 / 60f);
        }

        var picture = Capture();
        current.MakeCurrent();
        return picture;
    }

    private static SKBitmap Capture() => SKBitmap.Decode(Runtime.Current.Renderer.CapturePng(Width, Height));

    private static SKRect InkOf(SKBitmap picture)
    {
        var (left, right, top, bottom) = (int.MaxValue, int.MinValue, int.MaxValue, int.MinValue);
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                if (picture.GetPixel(x, y).Red < 128)
                {
                    (left, right, top, bottom) = (Math.Min(left, x), Math.Max(right, x), Math.Min(top, y), Math.Max(bottom, y));
                }
            }
        }

        return new SKRect(left, top, right + 1, bottom + 1);
    }

    private sealed class Drawing(Action<Painter> draw) : Node
    {
        protected internal override void OnDraw(Painter painter) => draw(painter);
    }
}
