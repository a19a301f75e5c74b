using System.Runtime.InteropServices;

namespace Kelvo.Engine;

/// <summary>
/// What a node draws with, in its own coordinates. Calls are only recorded, and cost next to nothing: a board may
/// draw all its cells straight from its data on every frame, and is repainted only where the result differs.
/// </summary>
public sealed class Painter
{
    // Capitals and digits are about this high; text is centred on them.
    private const float CapHeight = 0.72f;
    private const float Invisible = 1 / 512f;

    // No eye tells a picture turned by a whole degree from one turned between.
    private const float TurnDegrees = 1;

    private static readonly Rect WholeScreen = new(Vector2.Zero, Scene.Size);

    // What a node moved as one is recorded within where it rests, so that nothing of it is cut away by the window.
    private static readonly Rect Unclipped = new(-1e6f, -1e6f, 2e6f, 2e6f);

    private readonly List<MovedAsOne> _moved = [];
    private int _movedCount;
    private readonly List<long> _movedSortKeys = [];
    private Node? _atHome;

    private State _state;
    private bool _drawsDetached;
    private Node? _arrival;

    internal Painter()
    {
    }

    internal List<DrawCommand> Commands { get; set; } = [];

    /// <summary>
    /// From the canvas to the window's pixels, where the processor paints the next recording; null on a graphics card,
    /// which places pictures between pixels for nothing.
    /// </summary>
    internal Matrix3x2? PixelGrid { get; set; }

    /// <summary>For each command: its sorting order in the upper half and its index in the lower.</summary>
    internal List<long> SortKeys { get; private set; } = [];

    /// <summary>
    /// The nodes moved as one that stand away from their place in this recording, where the processor paints, outermost
    /// only, in the order of their commands.
    /// </summary>
    internal ReadOnlySpan<MovedAsOne> Moved => CollectionsMarshal.AsSpan(_moved)[.._movedCount];

    /// <summary>Notes none of the nodes moved as one recorded so far, as those of the world, whose commands are sorted.</summary>
    internal void ForgetMoved()
    {
        foreach (var moved in Moved)
        {
            moved.Node = null;
            moved.AtHome.Clear();
        }

        _movedCount = 0;
    }

    public void Box(Rect rect, Color color, float radius = 0) =>
        Add(new DrawCommand { Kind = DrawKind.Box, Rect = rect, Color = color, Radius = radius }, rect);

    /// <summary>An outline that lies just inside the rectangle.</summary>
    public void Frame(Rect rect, Color color, float width, float radius = 0)
    {
        var (middle, middleRadius) = (rect.Inset(width / 2), radius - width / 2);
        Add(new DrawCommand { Kind = DrawKind.Box, Rect = middle, Color = color, Radius = middleRadius, Stroke = width }, rect);
    }

    public void Gradient(Rect rect, Color top, Color bottom) =>
        Add(new DrawCommand { Kind = DrawKind.Gradient, Rect = rect, Color = top, SecondColor = bottom }, rect);

    public void Circle(Vector2 center, float radius, Color color) => Oval(Rect.Around(center, 2 * radius), color);

    public void Oval(Rect rect, Color color) => Add(new DrawCommand { Kind = DrawKind.Oval, Rect = rect, Color = color }, rect);

    /// <summary>A line with round ends.</summary>
    public void Line(Vector2 from, Vector2 to, Color color, float width) =>
        Add(
            new DrawCommand { Kind = DrawKind.Line, Rect = new Rect(from, to - from), Color = color, Stroke = width },
            Rect.Between(from, to).Inset(-width));

    /// <summary>Fills an outline, or strokes it when <paramref name="stroke"/> is above 0.</summary>
    public void Shape(Outline outline, Color color, Vector2 at = default, float scale = 1, float stroke = 0)
    {
        using var placed = Push(at, scale);
        var extent = outline.Bounds.Inset(-stroke);
        Add(new DrawCommand { Kind = DrawKind.Shape, Source = outline, Color = color, Stroke = stroke }, extent);
    }

    /// <summary>Draws a picture as large as fits in the rectangle, keeping its proportions.</summary>
    public void Sprite(Sprite? sprite, Rect rect, Color? tint = null) => AddSprite(DrawKind.FittedSprite, sprite, rect, tint, 0);

    /// <summary>Stretches a picture over the rectangle; a <paramref name="border"/> all round keeps its size.</summary>
    public void StretchedSprite(Sprite? sprite, Rect rect, Color? tint = null, float border = 0) =>
        AddSprite(DrawKind.Sprite, sprite, rect, tint, border);

    /// <summary>
    /// Stretches a large picture that may move but is never turned or zoomed. It is kept at just its size on the screen
    /// and copied from there, which is several times quicker than drawing a sprite. The processor places it at whole
    /// pixels, so one that moved by less than a pixel is not painted again.
    /// </summary>
    public void Backdrop(Sprite? sprite, Rect rect) => AddSprite(DrawKind.Backdrop, sprite, rect, null, 0);

    /// <summary>
    /// One centred line, shrunk to <paramref name="maxWidth"/> if need be. Pass the same string on every frame.
    /// </summary>
    public void Text(string text, TextStyle style, Vector2 center, float maxWidth = float.PositiveInfinity)
    {
        var line = style.Font.Line(text);
        var size = Math.Min(style.Size, maxWidth / line.Width);
        Text(line, size, center with { X = center.X - line.Width * size / 2 }, style.Color);
    }

    /// <summary>Covers the whole window, margins included.</summary>
    public void Flood(Color color)
    {
        using var unclipped = new Scope(this, _state);
        (_state.Matrix, _state.AtRest, _state.Clip) = (Matrix3x2.Identity, Matrix3x2.Identity, WholeScreen);
        Add(new DrawCommand { Kind = DrawKind.Flood, Color = color }, WholeScreen);
    }

    /// <summary>
    /// Says that what is drawn after this, such as the rest of a scene of opaque layers, paints every pixel of the
    /// rectangle opaquely within the clip, so that what was drawn before and lies within it is not painted. It draws
    /// nothing itself, and says nothing once faded.
    /// </summary>
    public void Hides(Rect rect) => Add(new DrawCommand { Kind = DrawKind.Cover, Rect = rect, Color = Color.White }, rect);

    /// <summary>Moves, scales, turns and fades what is drawn until the scope is disposed.</summary>
    public Scope Push(Vector2 offset = default, float scale = 1, float degrees = 0, float alpha = 1)
    {
        var scope = new Scope(this, _state);
        var matrix = Matrix3x2.CreateScale(scale) * Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        matrix.Translation = offset;
        (_state.Matrix, _state.AtRest) = (matrix * _state.Matrix, matrix * _state.AtRest);
        _state.Alpha *= alpha;
        return scope;
    }

    /// <summary>Cuts what is drawn to a rectangle until the scope is disposed.</summary>
    public Scope Clip(Rect rect)
    {
        var scope = new Scope(this, _state);
        _state.Clip = _state.Clip.Intersect(rect.Transform(_state.Matrix));
        return scope;
    }

    internal void Text(TextLine line, float size, Vector2 leftMiddle, Color color)
    {
        using var onBaseline = Push(leftMiddle with { Y = leftMiddle.Y - size * CapHeight / 2 }, size);

        // In font sizes, with room for descenders, accents and overhangs.
        var extent = new Rect(-0.2f, -0.4f, line.Width + 0.4f, 1.5f);
        var atRest = _state.AtRest == _state.Matrix ? default : _state.AtRest;
        Add(new DrawCommand { Kind = DrawKind.Text, Source = line, Color = color, Rect = extent, AtRest = atRest }, extent);
    }

    /// <summary>Starts drawing on the canvas itself, with nothing pushed.</summary>
    internal void Begin(bool grey = false) => _state = new State
    {
        Matrix = Matrix3x2.Identity,
        AtRest = Matrix3x2.Identity,
        Alpha = 1,
        Grey = grey,
        Clip = WholeScreen,
    };

    internal void DrawRoot(Node root, Matrix3x2 toScreen)
    {
        _state = new State { Matrix = toScreen, AtRest = toScreen, Alpha = 1, Clip = WholeScreen };
        Draw(root);
    }

    /// <summary>Draws a node as it will look once it has faded in, however faded it is now.</summary>
    internal void DrawArrival(Node root, Matrix3x2 toScreen)
    {
        _arrival = root;
        DrawRoot(root, toScreen);
        _arrival = null;
    }

    /// <summary>Draws a node that hangs in no scene, as it would look there: its switched-off parts stay undrawn.</summary>
    internal void DrawDetached(Node root, Matrix3x2 toScreen)
    {
        _drawsDetached = true;
        DrawRoot(root, toScreen);
        _drawsDetached = false;
    }

    private void Draw(Node node)
    {
        var faded = node != _arrival;
        if (!(_drawsDetached ? node.Active : node.IsLive) || (faded && node.Alpha < Invisible))
        {
            return;
        }

        var (outer, start) = (_state, Commands.Count);
        using var scope = new Scope(this, _state);
        var (local, atScale1) = (node.LocalMatrix, node.ZoomsFromRest ? node.LocalMatrixAtScale1 : default);
        if (node == _atHome)
        {
            local.Translation -= node.Position;
            atScale1.Translation -= node.Position;
        }

        _state.Matrix = local * _state.Matrix;
        _state.AtRest = (node.ZoomsFromRest ? atScale1 : local) * _state.AtRest;
        if (node.DrawScale is var scale and not 1)
        {
            var dip = Matrix3x2.CreateScale(scale, node.Rect.Center);
            (_state.Matrix, _state.AtRest) = (dip * _state.Matrix, node.DrawScaleMoves ? _state.AtRest : dip * _state.AtRest);
        }

        _state.Alpha *= faded ? node.Alpha * node.DrawAlpha : 1;
        _state.Grey |= node.Grey;
        _state.WholePixels |= node.WholePixels;
        _state.Order = node.SortingOrder ?? _state.Order;
        if (node.Clips)
        {
            Clip(node.Rect);
        }

        node.OnDraw(this);
        for (var i = 0; i < node.Children.Count; i++)
        {
            Draw(node.Children[i]);
        }

        node.OnDrawOver(this);
        if (node.MovesAsOne && _atHome is null && PixelGrid is not null)
        {
            // Away from its place, and in the frame in which it comes back, which may still be copied from its raster.
            var away = node.Position != Vector2.Zero;
            if ((away || node.WasAway) && Commands.Count > start)
            {
                DrawAtHome(node, outer, start);
            }

            node.WasAway = away;
        }
    }

    /// <summary>Notes a node moved as one, with its commands as they are where it rests.</summary>
    private void DrawAtHome(Node node, State outer, int start)
    {
        // Of those within it, it alone.
        while (_movedCount > 0 && _moved[_movedCount - 1].Start >= start)
        {
            _movedCount--;
        }

        if (_movedCount == _moved.Count)
        {
            _moved.Add(new MovedAsOne());
        }

        var moved = _moved[_movedCount++];
        (moved.Node, moved.Start, moved.End, moved.Clip) = (node, start, Commands.Count, outer.Clip);
        moved.Offset = Vector2.TransformNormal(node.Position, outer.Matrix);
        var (state, commands, sortKeys) = (_state, Commands, SortKeys);
        (Commands, SortKeys, _state, _atHome) = (moved.AtHome, _movedSortKeys, outer with { Clip = Unclipped }, node);
        Commands.Clear();
        Draw(node);
        _movedSortKeys.Clear();
        (Commands, SortKeys, _state, _atHome) = (commands, sortKeys, state, null);
    }

    private void AddSprite(DrawKind kind, Sprite? sprite, Rect rect, Color? tint, float border)
    {
        if (sprite is null)
        {
            return;
        }

        using var placed = new Scope(this, _state);
        var atRest = _state.AtRest == _state.Matrix ? default : _state.AtRest;
        var turnedByWholeSteps = false;
        if (PixelGrid is { M12: 0, M21: 0 } grid && (kind == DrawKind.Backdrop || _state.WholePixels))
        {
            if (_state.Matrix is { M12: 0, M21: 0, M11: not 0, M22: not 0 } matrix)
            {
                (rect, _state.Matrix) = AtWholePixels(kind, rect, matrix, grid);
            }
            else if (kind != DrawKind.Backdrop && border == 0 && MathF.Abs(grid.M11) == MathF.Abs(grid.M22)
                && Turn(_state.Matrix) is var (degrees, zoom))
            {
                var whole = MathF.Round(degrees / TurnDegrees) * TurnDegrees;
                var upright = Matrix3x2.CreateScale(zoom) with { Translation = _state.Matrix.Translation };
                (rect, _state.Matrix) = whole == 0
                    ? AtWholePixels(kind, rect, upright, grid)
                    : TurnedAtWholePixels(rect, _state.Matrix, whole, grid);
                turnedByWholeSteps = whole != 0;
            }
        }

        var color = tint ?? Color.White;
        Add(
            new DrawCommand
            {
                Kind = kind,
                Source = sprite,
                Rect = rect,
                Color = color,
                Radius = border,
                AtRest = atRest,
                TurnedByWholeSteps = turnedByWholeSteps,
            },
            rect);
    }

    /// <summary>The degrees that a matrix turns by and how much it scales; null unless it only turns and evenly scales.</summary>
    private static (float Degrees, float Zoom)? Turn(Matrix3x2 matrix)
    {
        var (across, up) = (new Vector2(matrix.M11, matrix.M12), new Vector2(matrix.M21, matrix.M22));
        var zoom = across.Length();
        return zoom > 0 && Vector2.Distance(up, new Vector2(-across.Y, across.X)) <= zoom * 1e-4f
            ? (float.RadiansToDegrees(MathF.Atan2(across.Y, across.X)), zoom)
            : null;
    }

    /// <summary>
    /// The rectangle and matrix that draw a turned picture turned by <paramref name="degrees"/>, with its size in whole
    /// pixels and the corner of the box around it at a whole pixel. Both are made from those pixels and the degrees
    /// alone, so that it is recorded alike at each turn it comes back to, and drawn alike wherever it stands.
    /// </summary>
    private static (Rect Rect, Matrix3x2 Matrix) TurnedAtWholePixels(Rect rect, Matrix3x2 matrix, float degrees, Matrix3x2 grid)
    {
        var (gridScale, pixel) = (new Vector2(grid.M11, grid.M22), 1 / MathF.Abs(grid.M11));
        var size = Vector2.Max(Vector2.Round(rect.Size * new Vector2(matrix.M11, matrix.M12).Length() / pixel), Vector2.One);
        var turn = Matrix3x2.CreateRotation(float.DegreesToRadians(degrees));
        var box = Rect.Around(Vector2.Zero, size).Transform(turn).Size;
        var center = Vector2.Transform(rect.Center, matrix * grid);
        var turned = Matrix3x2.CreateScale(pixel) * turn;
        turned.Translation = (Vector2.Round(center - box / 2) + box / 2 - grid.Translation) / gridScale;
        return (Rect.Around(Vector2.Zero, size), turned);
    }

    /// <summary>
    /// The rectangle and matrix that draw a picture with its corner at the nearest whole pixel, and a sprite with every
    /// edge there. They are worked out from those pixels alone, so a picture that moved, or a sprite that grew or shrank,
    /// by less than a pixel is recorded exactly as it was.
    /// </summary>
    /// <remarks>
    /// A backdrop's place goes into its rectangle and a sprite's into its matrix, which is what each keeps alike from
    /// frame to frame: a scrolling strip moves its rectangle, and a kept raster is looked up by the sprite's rectangle.
    /// </remarks>
    private static (Rect Rect, Matrix3x2 Matrix) AtWholePixels(DrawKind kind, Rect rect, Matrix3x2 matrix, Matrix3x2 grid)
    {
        var pixels = rect.Transform(matrix * grid);
        var (scale, gridScale) = (new Vector2(matrix.M11, matrix.M22), new Vector2(grid.M11, grid.M22));
        if (kind == DrawKind.Backdrop)
        {
            var onCanvas = (Vector2.Round(pixels.Min) + pixels.Size / 2 - grid.Translation) / gridScale;
            return (Rect.Around(onCanvas / scale, rect.Size), Matrix3x2.CreateScale(scale));
        }

        // Each edge goes to its nearest pixel, so that one which stands still, as feet do under a breathing figure, stays.
        var corner = Vector2.Round(pixels.Min);
        var size = Vector2.Max(Vector2.Round(pixels.Max) - corner, Vector2.One);
        matrix.Translation = (corner + size / 2 - grid.Translation) / gridScale;
        return (Rect.Around(Vector2.Zero, size / Vector2.Abs(scale * gridScale)), matrix);
    }

    private void Add(DrawCommand command, Rect extent)
    {
        command.Color = command.Color.WithAlpha(command.Color.A * _state.Alpha);
        command.SecondColor = command.SecondColor.WithAlpha(command.SecondColor.A * _state.Alpha);
        if (Math.Max(command.Color.A, command.SecondColor.A) < Invisible || extent.IsEmpty)
        {
            return;
        }

        command.Bounds = extent.Transform(_state.Matrix).Intersect(_state.Clip);
        if (!command.Bounds.IsEmpty)
        {
            (command.Matrix, command.Clip, command.Grey) = (_state.Matrix, _state.Clip, _state.Grey);
            SortKeys.Add(((long)_state.Order << 32) + Commands.Count);
            Commands.Add(command);
        }
    }

    /// <summary>Undoes a <see cref="Push"/> or a <see cref="Clip"/> when disposed.</summary>
    public readonly ref struct Scope
    {
        private readonly Painter _painter;
        private readonly State _before;

        internal Scope(Painter painter, State before)
        {
            _painter = painter;
            _before = before;
        }

        public void Dispose() => _painter._state = _before;
    }

    /// <param name="AtRest">The matrix as it would be if every node that zooms its text as a picture stood at scale 1.</param>
    internal record struct State(
        Matrix3x2 Matrix, float Alpha, bool Grey, int Order, Rect Clip, bool WholePixels = false, Matrix3x2 AtRest = default);
}
