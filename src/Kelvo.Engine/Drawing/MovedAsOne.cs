using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelvo.Engine;

/// <summary>A node moved as one that a recording found away from its place, with what it draws there.</summary>
internal sealed class MovedAsOne
{
    public Node? Node { get; set; }

    /// <summary>Where its commands begin in the recording, as it stands now.</summary>
    public int Start { get; set; }

    /// <summary>Where the commands that follow it begin.</summary>
    public int End { get; set; }

    /// <summary>How far it stands from its place, on the screen.</summary>
    public Vector2 Offset { get; set; }

    /// <summary>What its parent cuts it to, on the screen.</summary>
    public Rect Clip { get; set; }

    /// <summary>Its commands as they are where it rests, uncut by the window.</summary>
    public List<DrawCommand> AtHome { get; } = [];
}

/// <summary>
/// The rasters of the nodes moved as one, such as two screens that slide, the one in and the other out: each is painted
/// whole where its node rests and copied by whole pixels to where the node stands. As a node's first drawing is an opaque
/// box, the copy is what painting the node where it rests gives, whatever lies under it, within that box, or within its
/// round corners, beyond which what the node draws is painted as it is. A raster is taken from the canvas in the
/// painting that first finds the node away from its place, if the canvas shows it there as it rests, with nothing over
/// it; else it is recorded in that painting, or in one that finds it as it stood in the painting before, and played into
/// its pixels on another thread, so that no frame paints a whole screen more than its own; until the pixels are ready,
/// and as soon as anything within the node changes, its commands are painted as any others are. The frame in which a
/// node comes back to its place is still copied, if nothing within it changed, and its raster goes with the next
/// painting, or as a still window lets go of what it keeps.
/// </summary>
internal sealed class MovingRasters : IDisposable
{
    /// <summary>No more are kept at once, each as large as the window.</summary>
    public const int Most = 2;

    private static readonly SKPaint Exactly = new() { BlendMode = SKBlendMode.Src };
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    // Smooth edges reach a little beyond a command's bounds.
    private const float EdgePixels = 2;

    private readonly Kept[] _kept = [new(), new()];
    private readonly List<Kept?> _found = [];
    private readonly List<Copied> _copied = [];

    /// <summary>Paints commands whole on a canvas as large as the window.</summary>
    public delegate void PaintAll(SKCanvas canvas, Viewport viewport, ReadOnlySpan<DrawCommand> commands);

    /// <summary>Those that this painting copies, in the order of their commands.</summary>
    public ReadOnlySpan<Copied> Copies => CollectionsMarshal.AsSpan(_copied);

    /// <summary>Chooses which of the moved nodes this painting copies, and records the rasters that they want.</summary>
    /// <param name="record">Records commands for a raster, on this thread; what it records is played on another.</param>
    /// <param name="shown">
    /// The pixels of the canvas, when they show exactly the painting of <paramref name="before"/>: a node that rested
    /// there, and that nothing covered, is copied from them rather than painted again.
    /// </param>
    public void Prepare(
        ReadOnlySpan<MovedAsOne> moved, Viewport viewport, SKSizeI window, PaintAll record,
        ReadOnlySpan<DrawCommand> before = default, SKBitmap? shown = null)
    {
        _copied.Clear();
        _found.Clear();
        foreach (var kept in _kept)
        {
            kept.Wanted = false;
        }

        // Each node keeps its own raster; one that has none takes one that no other node of the painting has.
        foreach (var part in moved)
        {
            _found.Add(Owned(part.Node!)?.Want());
        }

        // One that has come back to its place is copied only from the raster it had.
        for (var i = 0; i < moved.Length; i++)
        {
            if (moved[i].Offset != Vector2.Zero)
            {
                _found[i] ??= Array.Find(_kept, static kept => !kept.Wanted)?.Take(moved[i].Node!);
            }
        }

        for (var i = 0; i < moved.Length; i++)
        {
            var part = moved[i];
            if (_found[i] is not { } kept || Placed(part, viewport, window) is not { } place)
            {
                _found[i]?.LetGo();
                continue;
            }

            if (!kept.Stands(CollectionsMarshal.AsSpan(part.AtHome), viewport, window, record, new Shown(before, shown, place.Area)))
            {
                continue;
            }

            var clip = ToSkia(viewport.ToWindow(part.Clip));
            _copied.Add(new Copied(
                part.Start, part.End, kept, place.Offset, Moved(place.Across, place.Offset, clip),
                Moved(place.Down, place.Offset, clip), place.Whole));
        }

        foreach (var kept in _kept)
        {
            if (!kept.Wanted)
            {
                kept.LetGo();
            }
        }
    }

    /// <summary>Waits until the rasters being painted are ready.</summary>
    public void Finish()
    {
        foreach (var kept in _kept)
        {
            kept.Finish();
        }
    }

    /// <summary>Lets go of every raster.</summary>
    public void LetGo()
    {
        _copied.Clear();
        foreach (var kept in _kept)
        {
            kept.LetGo();
        }
    }

    public void Dispose() => LetGo();

    /// <summary>
    /// Where the node's first box lies where it rests, on the window's pixels, and how many whole pixels it stands from
    /// there; null if it is not one to copy. A plain box on whole pixels under all the rest is copied whole; a card with
    /// round corners, or one that something reaches beyond, only where the box is opaque away from its edges, and what
    /// lies beyond that is painted as it is.
    /// </summary>
    private static Place? Placed(MovedAsOne part, Viewport viewport, SKSizeI window)
    {
        var commands = CollectionsMarshal.AsSpan(part.AtHome);
        if (commands is not [{ Kind: DrawKind.Box, Stroke: 0, Color.A: >= 1, Matrix.M12: 0, Matrix.M21: 0 } paper, ..])
        {
            return null;
        }

        var (pixels, move) = (viewport.ToWindow(paper.Bounds), part.Offset * new Vector2(viewport.Scale, -viewport.Scale));
        var radius = Math.Clamp(paper.Radius, 0, Math.Min(paper.Rect.Width, paper.Rect.Height) / 2)
            * new Vector2(paper.Matrix.M11, paper.Matrix.M22).Length() / MathF.Sqrt(2) * viewport.Scale;
        if (!IsWhole(move) || (radius == 0 && (!IsWhole(pixels.Min) || !IsWhole(pixels.Max))))
        {
            return null;
        }

        var area = new SKRectI(
            (int)MathF.Floor(pixels.X + 1e-3f), (int)MathF.Floor(pixels.Y + 1e-3f), (int)MathF.Ceiling(pixels.Right - 1e-3f),
            (int)MathF.Ceiling(pixels.Top - 1e-3f));
        if (!SKRectI.Create(window).Contains(area))
        {
            return null;
        }

        var offset = new SKPointI((int)MathF.Round(move.X), (int)MathF.Round(move.Y));
        var whole = radius == 0;
        foreach (ref readonly var command in commands[1..])
        {
            var bounds = command.Bounds;
            if (command.Kind == DrawKind.Flood)
            {
                return null;
            }

            whole &= bounds.X >= paper.Bounds.X && bounds.Y >= paper.Bounds.Y && bounds.Right <= paper.Bounds.Right
                && bounds.Top <= paper.Bounds.Top;
        }

        if (radius == 0)
        {
            return new Place(area, area, area, offset, whole);
        }

        // A pixel clear of the smooth edges, and of the corners' curves.
        var (inner, round) = (SKRectI.Inflate(area, -1, -1), (int)MathF.Ceiling(radius));
        var across = inner with { Top = inner.Top + round, Bottom = inner.Bottom - round };
        var down = inner with { Left = inner.Left + round, Right = inner.Right - round };
        return across.Height <= 0 || down.Width <= 0 ? null : new Place(area, across, down, offset, Whole: false);
    }

    private static SKRect Moved(SKRectI rect, SKPointI offset, SKRect clip) =>
        SKRect.Intersect(clip, SKRect.Create(rect.Left + offset.X, rect.Top + offset.Y, rect.Width, rect.Height));

    private static bool IsWhole(Vector2 pixels) => Vector2.Distance(pixels, Vector2.Round(pixels)) < 1e-3f;

    private static SKRect ToSkia(Rect rect) => new(rect.X, rect.Y, rect.Right, rect.Top);

    private Kept? Owned(Node node)
    {
        foreach (var kept in _kept)
        {
            if (kept.Node == node)
            {
                return kept;
            }
        }

        return null;
    }

    /// <summary>
    /// Where a node's first box lies on the window's pixels where it rests; the two rectangles within it, across and
    /// down, where its raster stands for all it draws; how far it is moved; and whether those stand for all it draws.
    /// </summary>
    private readonly record struct Place(SKRectI Area, SKRectI Across, SKRectI Down, SKPointI Offset, bool Whole);

    /// <summary>
    /// A raster that this painting copies in place of the commands from <paramref name="Start"/> to
    /// <paramref name="End"/>, or, unless <paramref name="Whole"/>, over those of them that reach beyond it, painted first
    /// as they are, in place of the others.
    /// </summary>
    /// <param name="Offset">Whole pixels from where it was painted to where it goes.</param>
    /// <param name="Across">The window's pixels that it covers, with <paramref name="Down"/>.</param>
    /// <param name="Whole">Whether it stands for all that the commands draw; else they are painted beyond it.</param>
    public readonly record struct Copied(int Start, int End, Kept Kept, SKPointI Offset, SKRect Across, SKRect Down, bool Whole)
    {
        /// <summary>Draws it, within the clip, and leaves the clip as it found it.</summary>
        public void Draw(SKCanvas canvas)
        {
            DrawWithin(canvas, Across);
            if (Down != Across)
            {
                // What lies down beyond what lies across, above it and below it.
                DrawWithin(canvas, Down with { Bottom = Math.Min(Down.Bottom, Across.Top) });
                DrawWithin(canvas, Down with { Top = Math.Max(Down.Top, Across.Bottom) });
            }
        }

        private void DrawWithin(SKCanvas canvas, SKRect pixels)
        {
            if (pixels.Width <= 0 || pixels.Height <= 0)
            {
                return;
            }

            var outer = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(pixels);
            canvas.DrawImage(Kept.Image, Offset.X, Offset.Y, Nearest, Exactly);
            canvas.RestoreToCount(outer);
        }

        /// <summary>Whether it stands for all that a command with these bounds on the window draws.</summary>
        public bool Covers(Rect pixels) => Holds(Across, pixels) || Holds(Down, pixels);

        // To a thousandth of a pixel, which is how exactly bounds are carried to the window.
        private static bool Holds(SKRect rect, Rect pixels) =>
            rect.Left <= pixels.X + 1e-3f && rect.Top <= pixels.Y + 1e-3f && rect.Right >= pixels.Right - 1e-3f
            && rect.Bottom >= pixels.Top - 1e-3f;
    }

    /// <summary>
    /// The pixels of the canvas, if they show exactly the painting of <paramref name="Before"/>, and the area of a moved
    /// node's first box where it rests.
    /// </summary>
    internal readonly ref struct Shown(ReadOnlySpan<DrawCommand> before, SKBitmap? pixels, SKRectI area)
    {
        public SKBitmap? Pixels { get; } = pixels;

        public SKRectI Area { get; } = area;

        /// <summary>
        /// Whether the painting before left, within the area, exactly what painting these commands where they rest does:
        /// they stand among its commands as they are, but for what cuts them outside the area, and nothing after them
        /// reaches into it. What lies under them there is hidden by their first box.
        /// </summary>
        public bool AtHome(ReadOnlySpan<DrawCommand> atHome, Viewport viewport)
        {
            if (Pixels is null)
            {
                return false;
            }

            var within = atHome[0].Bounds;
            for (var start = 0; start + atHome.Length <= _before.Length; start++)
            {
                if (!AlikeWithin(_before[start], atHome[0], within))
                {
                    continue;
                }

                var i = 1;
                while (i < atHome.Length && AlikeWithin(_before[start + i], atHome[i], within))
                {
                    i++;
                }

                return i == atHome.Length && NothingReaches(_before[(start + atHome.Length)..], viewport);
            }

            return false;
        }

        private readonly ReadOnlySpan<DrawCommand> _before = before;

        // Equal, but for where they are cut outside the area, which no pixel of it shows.
        private static bool AlikeWithin(in DrawCommand shown, in DrawCommand atHome, Rect within) =>
            (shown with { Clip = default, Bounds = default }) == (atHome with { Clip = default, Bounds = default })
            && shown.Clip.Intersect(within) == atHome.Clip.Intersect(within)
            && shown.Bounds.Intersect(within) == atHome.Bounds.Intersect(within);

        private bool NothingReaches(ReadOnlySpan<DrawCommand> after, Viewport viewport)
        {
            var pixels = new Rect(Area.Left, Area.Top, Area.Width, Area.Height);
            foreach (ref readonly var command in after)
            {
                if (command.Kind == DrawKind.Flood
                    || (command.Kind != DrawKind.Cover && viewport.ToWindow(command.Bounds).Inset(-EdgePixels).Overlaps(pixels)))
                {
                    return false;
                }
            }

            return true;
        }
    }

    /// <summary>
    /// One node's raster, where it rests: the commands it holds or is being painted with, and those that it was last
    /// given. Its pixels belong to the thread that paints them until that is done.
    /// </summary>
    internal sealed class Kept
    {
        private readonly List<DrawCommand> _held = [];
        private readonly List<DrawCommand> _given = [];
        private Task<SKSurface>? _painting;
        private SKSurface? _surface;
        private SKImage? _image;
        private bool _ready;
        private bool _recorded;
        private bool _failed;
        private SKSizeI _size;

        public Node? Node { get; private set; }

        /// <summary>Whether a moved node of this painting has it.</summary>
        public bool Wanted { get; set; }

        public SKImage Image => _image ??= _surface!.Snapshot();

        public Kept Want()
        {
            Wanted = true;
            return this;
        }

        public Kept Take(Node node)
        {
            LetGo();
            Node = node;
            return Want();
        }

        /// <summary>
        /// Whether the raster stands for these commands, rather than their being painted as they are: it does once its
        /// pixels are ready and hold them, or, if it is not painting, at once when the canvas shows them where they rest,
        /// whose pixels it takes. Else, if it is not painting, it starts to, with commands met for the first time or as
        /// they were last given: what changes from one painting to the next is not painted again until it stands.
        /// </summary>
        public bool Stands(ReadOnlySpan<DrawCommand> atHome, Viewport viewport, SKSizeI window, PaintAll record, in Shown shown)
        {
            if (_painting is { IsCompleted: true } painted)
            {
                _painting = null;
                if (painted.IsCompletedSuccessfully)
                {
                    (_surface, _ready) = (painted.Result, true);
                }
                else
                {
                    // Painted as it is from now on, as it would be with no raster at all.
                    _failed = true;
                    EngineLog.Exception(painted.Exception!.InnerException ?? painted.Exception);
                }
            }

            if (_failed)
            {
                return false;
            }

            if (_ready && _size == window && atHome.SequenceEqual(CollectionsMarshal.AsSpan(_held)))
            {
                return true;
            }

            if (_painting is null && shown.AtHome(atHome, viewport))
            {
                Copy(atHome, window, shown);
                return true;
            }

            var standing = !_recorded || atHome.SequenceEqual(CollectionsMarshal.AsSpan(_given));
            if (!standing)
            {
                _given.Clear();
                _given.AddRange(atHome);
            }

            if (standing && _painting is null)
            {
                Paint(atHome, viewport, window, record);
            }

            return false;
        }

        /// <summary>Waits until its pixels are ready, if they are being painted.</summary>
        public void Finish() => _painting?.Wait();

        /// <summary>Holds nothing, and no memory for it once what is being painted is done.</summary>
        public void LetGo()
        {
            (Node, _ready, _recorded, _failed) = (null, false, false, false);
            _held.Clear();
            _given.Clear();
            _image?.Dispose();
            _image = null;
            if (_painting is { } painting)
            {
                _ = painting.ContinueWith(
                    static painted =>
                    {
                        if (painted.IsCompletedSuccessfully)
                        {
                            painted.Result.Dispose();
                        }
                    },
                    CancellationToken.None, TaskContinuationOptions.ExecuteSynchronously, TaskScheduler.Default);
            }

            _surface?.Dispose();
            (_painting, _surface) = (null, null);
        }

        // Takes the pixels of the area from a canvas that shows these commands there.
        private void Copy(ReadOnlySpan<DrawCommand> atHome, SKSizeI window, in Shown shown)
        {
            Hold(atHome, window);
            _surface ??= SKSurface.Create(Layout(window));
            var canvas = _surface.Canvas;
            var outer = canvas.Save();
            canvas.ResetMatrix();
            canvas.ClipRect(shown.Area);

            // Read where they lie: an image made from the bitmap itself would copy them first.
            using (var pixels = shown.Pixels!.PeekPixels())
            using (var image = SKImage.FromPixels(pixels))
            {
                canvas.DrawImage(image, 0, 0, Nearest, Exactly);
            }

            canvas.RestoreToCount(outer);
            _ready = true;
        }

        private static SKImageInfo Layout(SKSizeI window) =>
            new(window.Width, window.Height, SKColorType.Bgra8888, SKAlphaType.Premul);

        // Stands for these commands from now on, on pixels not yet ready.
        private void Hold(ReadOnlySpan<DrawCommand> atHome, SKSizeI window)
        {
            _held.Clear();
            _held.AddRange(atHome);
            _given.Clear();
            _given.AddRange(atHome);
            (_ready, _recorded) = (false, true);

            // Let go of before it is painted on, so that its pixels are not copied first.
            _image?.Dispose();
            _image = null;
            if (_surface is not null && _size != window)
            {
                _surface.Dispose();
                _surface = null;
            }

            _size = window;
        }

        // Recorded here, where the commands' pictures and text are safe to reach, and played elsewhere: a recording
        // keeps what it draws from as long as it lives, whatever becomes of them here.
        private void Paint(ReadOnlySpan<DrawCommand> atHome, Viewport viewport, SKSizeI window, PaintAll record)
        {
            Hold(atHome, window);
            SKPicture picture;
            using (var recorder = new SKPictureRecorder())
            {
                record(recorder.BeginRecording(SKRect.Create(window.Width, window.Height)), viewport, atHome);
                picture = recorder.EndRecording();
            }

            var (surface, info) = (_surface, Layout(window));
            _surface = null;
            _painting = Task.Run(() =>
            {
                using (picture)
                {
                    try
                    {
                        surface ??= SKSurface.Create(info);
                        surface.Canvas.DrawPicture(picture);
                        surface.Canvas.Flush();
                        return surface;
                    }
                    catch
                    {
                        surface?.Dispose();
                        throw;
                    }
                }
            });
        }
    }
}
