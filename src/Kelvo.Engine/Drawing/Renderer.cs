using System.Runtime.InteropServices;
using SkiaSharp;

namespace Kelvo.Engine;

/// <summary>
/// Records the scene as a list of commands and paints that list. Comparing a list with the one before tells whether
/// the frame changed and where, so no node ever has to report a change.
/// </summary>
public sealed class Renderer : IDisposable
{
    // A few, so that a frame that makes them stays short.
    private const int StampedAheadInAFrame = 8;

    private readonly SceneGraph _graph;
    private readonly Painter _painter = new();
    private readonly Painter _warmUpPainter = new();
    private readonly Painter _arrivalPainter = new();
    private readonly List<(Node Node, Vector2 Resting)> _arrivals = [];

    // Every picture painted since the window was last still: those whose rasters may be let go of then. Each is marked
    // as noted, so that a frame only looks it up in the set the first time, with a mark of this renderer's own.
    private static int s_lastPaintedMark;
    private readonly HashSet<Sprite> _paintedPictures = [];
    private int _paintedMark = Interlocked.Increment(ref s_lastPaintedMark);
    private Viewport? _viewport;
    private bool _onGraphicsCard;

    // Where the processor painted last, which the next recording places pictures on; null on a graphics card.
    private Matrix3x2? _pixelGrid;
    private List<DrawCommand> _previous = [];
    private CommandPlayer? _player;
    private Color _background;
    private readonly Damage _damage = new();
    private readonly List<SKRectI> _paintedPixels = [];
    private bool _marginsChanged = true;
    private DrawingWarmUp? _warmUp;

    // The pixels that the last painting was given, and which recording they show exactly on which background; -1 when
    // none, or not exactly.
    private int _recordings;
    private int _shownRecording = -1;
    private SKBitmap? _shownPixels;
    private Color _shownBackground;

    internal Renderer(SceneGraph graph) => _graph = graph;

    /// <summary>The width of a window pixel in the scene's units, as last painted; 0 before the first painting.</summary>
    public float PixelSize => _viewport is { Scale: > 0 } viewport ? 1 / viewport.Scale : 0;

    /// <summary>True while <see cref="WarmUp"/> has drawings left to paint; each whole frame painted paints some.</summary>
    public bool IsWarmingUp => _warmUp is not null;

    /// <summary>
    /// Paints every kind of drawing on the graphics card, a few under each of the next frames, so that the driver has
    /// built its programs before a screen first needs them. Call it under a screen that covers the whole window and
    /// stays for a second or two, such as a loading screen. Without a graphics card it does nothing.
    /// </summary>
    /// <param name="makeSamples">
    /// Boards that hang in no scene, each painted whole under a few frames, so that what a screen draws many of at once
    /// reaches the driver in batches as large; made only when there is a graphics card to paint them on.
    /// </param>
    public void WarmUp(Font font, Sprite sprite, Func<IReadOnlyList<Node>>? makeSamples = null) =>
        _warmUp = new DrawingWarmUp(font, sprite, makeSamples ?? (static () => []));

    /// <summary>Paints no more of the warm-up, before the screen that covers it goes.</summary>
    public void EndWarmUp() => _warmUp = null;

    /// <summary>
    /// Rasterises on another thread the pictures of a node that is arriving, at the sizes it will draw them at once it
    /// rests at <paramref name="resting"/>, so that the frames of its arrival find them made. Its content is read when
    /// the frame is recorded.
    /// </summary>
    public void PrepareArrival(Node node, Vector2 resting) => _arrivals.Add((node, resting));

    /// <summary>
    /// Makes ready on another thread the memory that a dialog's dimming keeps what it dims in, for a dialog that opens in
    /// this frame: the frame that first shows the dimming then copies the window into memory already written, which
    /// costs a fraction of writing new memory. Only the processor keeps what a dimming dims.
    /// </summary>
    public void PrepareDimming()
    {
        if (_viewport is { } viewport && !_onGraphicsCard)
        {
            _player?.PrepareUnderlay(viewport, _background);
        }
    }

    /// <summary>Records the scene as it is now.</summary>
    /// <returns>True when it looks different from the previous recording.</returns>
    public bool Record()
    {
        (_previous, _painter.Commands) = (_painter.Commands, _previous);
        _painter.Commands.Clear();
        _painter.SortKeys.Clear();
        _painter.PixelGrid = _pixelGrid;
        _graph.Ui.Runtime.Guard(static renderer => renderer.DrawScene(), this);
        if (_arrivals.Count > 0)
        {
            _graph.Ui.Runtime.Guard(static renderer => renderer.PrepareArrivals(), this);
            _arrivals.Clear();
        }

        var changed = _damage.AddChanges(
            CollectionsMarshal.AsSpan(_previous), CollectionsMarshal.AsSpan(_painter.Commands), out var flooded);
        _marginsChanged |= flooded;
        if (_background != _graph.Background)
        {
            _background = _graph.Background;
            changed = _marginsChanged = true;
        }

        // Pixels that showed the recording before show this one too, if it looks the same.
        _recordings++;
        if (!changed && _shownRecording == _recordings - 1)
        {
            _shownRecording = _recordings;
        }

        return changed;
    }

    /// <summary>Paints the last recording on a canvas of the given size in pixels.</summary>
    /// <param name="onlyChanges">The canvas still holds what the previous call painted, so the rest can stay.</param>
    /// <param name="pixels">
    /// The pixels that the canvas paints on, when the processor paints them: a dialog's dimming that comes over them,
    /// or a screen that starts to slide from its place, copies what they show, rather than painting it again.
    /// </param>
    /// <returns>
    /// Rectangles of the pixels painted, outside which the canvas holds what it held before; good until the next painting.
    /// </returns>
    public ReadOnlySpan<SKRectI> Paint(SKCanvas canvas, int width, int height, bool onlyChanges = false, SKBitmap? pixels = null)
    {
        var viewport = new Viewport(width, height);
        (_viewport, _onGraphicsCard) = (viewport, canvas.Context is not null);
        _pixelGrid = _onGraphicsCard ? null : viewport.Matrix;
        foreach (ref readonly var command in CollectionsMarshal.AsSpan(_painter.Commands))
        {
            if (command.Source is Sprite sprite && sprite.PaintedMark != _paintedMark)
            {
                sprite.PaintedMark = _paintedMark;
                _paintedPictures.Add(sprite);
            }
        }

        _warmUpPainter.Commands.Clear();
        if (_warmUp is not null && (canvas.Context is null || onlyChanges))
        {
            _warmUp = null;
        }
        else if (_warmUp is not null)
        {
            _warmUp.RecordNext(_warmUpPainter);
            _warmUp = _warmUp.IsDone ? null : _warmUp;
        }

        var showingBefore = onlyChanges && pixels is not null && pixels == _shownPixels
            && _shownRecording == _recordings - 1 && _shownBackground == _background ? pixels : null;
        Play(canvas, viewport, whole: !onlyChanges || _marginsChanged, _warmUpPainter, _painter.Moved, showingBefore);
        (_shownPixels, _shownBackground) = (pixels, _background);
        _shownRecording = pixels is not null && _player!.PaintedExactly ? _recordings : -1;
        _damage.Clear();
        _marginsChanged = false;
        return CollectionsMarshal.AsSpan(_paintedPixels);
    }

    /// <summary>
    /// Makes a few of the kept rasters of what the last painting showed, for a frame that paints nothing: a still screen
    /// that then starts to move, as one does that slides away, is copied from them from its first frame on rather than
    /// drawn anew. On a graphics card nothing is kept.
    /// </summary>
    /// <returns>True when more are left to make.</returns>
    public bool StampAhead() =>
        _player is { } player && _viewport is { } viewport && !_onGraphicsCard &&
        player.StampAhead(CollectionsMarshal.AsSpan(_painter.Commands), viewport, StampedAheadInAFrame);

    /// <summary>The scene as it is now, with no display needed.</summary>
    public byte[] CapturePng(int width, int height)
    {
        _graph.Arrange();
        var grid = _pixelGrid;
        _pixelGrid = new Viewport(width, height).Matrix;
        Record();
        _pixelGrid = grid;
        using var surface = SKSurface.Create(new SKImageInfo(width, height));
        Play(surface.Canvas, new Viewport(width, height), whole: true);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);

        // The window has not seen this recording, so the next one must count as a change.
        _background = default;
        return png.ToArray();
    }

    /// <summary>
    /// Lets go of what the painter keeps to paint quickly what it painted before, but for what the last recording shows
    /// where it stands, and of the rasters of every picture painted before but not in the last recording, such as those
    /// of the screens that have closed, and of memory made ahead for a dimming that has not come. The kept rasters are made
    /// again, a little at a time, as they are drawn; the pictures' when they are drawn, or ahead of an arrival.
    /// </summary>
    public void LetGoOfKeptRasters()
    {
        if (_viewport is { } viewport)
        {
            _player?.ForgetStamps(CollectionsMarshal.AsSpan(_painter.Commands), viewport);
        }

        _player?.LetGoOfMovingRasters();
        _player?.LetGoOfUnderlayMadeAhead();

        var shown = _painter.Commands.Select(static command => command.Source).OfType<Sprite>().ToHashSet();
        foreach (var sprite in _paintedPictures.Where(sprite => !shown.Contains(sprite)))
        {
            sprite.LetGoOfRasters();
        }

        _paintedPictures.IntersectWith(shown);
        _paintedMark = Interlocked.Increment(ref s_lastPaintedMark);
    }

    /// <summary>
    /// Waits until what other threads make ahead for the paintings to come is ready: the rasters of what is moved as one,
    /// which the next painting then copies from, and the memory of a dimming's kept pixels. A frame never waits: until
    /// they are, it paints what it would have copied, and makes that memory itself.
    /// </summary>
    internal void FinishWorkAhead() => _player?.FinishWorkAhead();

    /// <inheritdoc cref="CommandPlayer.LinesDrawnFromGlyphs"/>
    public int LinesDrawnFromGlyphs => _player?.LinesDrawnFromGlyphs ?? 0;

    /// <summary>
    /// How often a painting made the memory that it keeps what a dimming dims in, rather than finding it made ahead.
    /// </summary>
    public int DimmingsKeptInNewMemory => _player?.UnderlaysMadeWhilePainting ?? 0;

    public void Dispose() => _player?.Dispose();

    private void Play(
        SKCanvas canvas, Viewport viewport, bool whole, Painter? under = null, ReadOnlySpan<MovedAsOne> moved = default,
        SKBitmap? showingBefore = null) =>
        (_player ??= new CommandPlayer()).Play(
            canvas, viewport, _background, CollectionsMarshal.AsSpan(_painter.Commands), _damage.Rectangles, whole, _paintedPixels,
            under is null ? default : CollectionsMarshal.AsSpan(under.Commands), CollectionsMarshal.AsSpan(_previous), moved,
            showingBefore);

    private void DrawScene()
    {
        _painter.DrawRoot(_graph.World, _graph.RootToScreen(_graph.World));
        CollectionsMarshal.AsSpan(_painter.SortKeys).Sort(CollectionsMarshal.AsSpan(_painter.Commands));
        _painter.ForgetMoved();
        _painter.DrawRoot(_graph.Ui, _graph.RootToScreen(_graph.Ui));
    }

    private void PrepareArrivals()
    {
        if (_viewport is not { } viewport)
        {
            return;
        }

        _arrivalPainter.Commands.Clear();
        foreach (var (node, resting) in _arrivals)
        {
            if (node.IsLive)
            {
                var toScreen = node.Parent?.ScreenMatrix ?? _graph.RootToScreen(node);
                _arrivalPainter.DrawArrival(node, Matrix3x2.CreateTranslation(resting - node.Position) * toScreen);
            }
        }

        // Text that pops in is drawn zoomed from the raster of the size it rests at, made here, in the frame before it shows.
        if (!_onGraphicsCard)
        {
            _player?.StampAheadAtRest(CollectionsMarshal.AsSpan(_arrivalPainter.Commands), viewport);
        }

        List<(DrawCommand Command, Matrix3x2 Matrix)> pictures =
        [
            .. _arrivalPainter.Commands.Where(static command => command.Source is Sprite)
                .Select(command => (command, command.Matrix * viewport.Matrix)),
        ];
        _arrivalPainter.Commands.Clear();
        _arrivalPainter.SortKeys.Clear();

        // A picture apiece on the thread pool, largest first, since the first frames of the arrival may want them all.
        var bySize = pictures.GroupBy(static picture => picture.Command.Source)
            .OrderByDescending(static group => group.Max(static picture => picture.Command.Bounds.Width * picture.Command.Bounds.Height));
        var onGraphicsCard = _onGraphicsCard;
        foreach (var group in bySize)
        {
            _ = Task.Run(() =>
            {
                foreach (var (command, matrix) in group)
                {
                    CommandPlayer.Prepare(command, matrix, onGraphicsCard);
                }
            });
        }
    }
}
