namespace Kelvo.Engine;

internal enum DrawKind : byte
{
    Box,
    Gradient,
    Oval,
    Line,
    Shape,
    Sprite,
    FittedSprite,
    Backdrop,
    Text,
    Flood,

    /// <summary>Draws nothing: what comes after it paints every pixel of its bounds opaquely.</summary>
    Cover,
}

/// <summary>One self-contained piece of a frame. Two frames with equal commands look the same.</summary>
internal record struct DrawCommand
{
    public DrawKind Kind;
    public bool Grey;

    /// <summary>A turned picture placed at whole pixels and turned by whole degrees, worth keeping as a raster.</summary>
    public bool TurnedByWholeSteps;
    public Matrix3x2 Matrix;

    /// <summary>
    /// For text and pictures whose zooming nodes stand at another scale than 1: the matrix they have when those stand
    /// at 1; else zero.
    /// </summary>
    public Matrix3x2 AtRest;

    /// <summary>In the command's own coordinates. For a line: its start, and the step to its end.</summary>
    public Rect Rect;
    public Color Color;
    public Color SecondColor;

    /// <summary>A box's corner radius, or the border of a sliced sprite.</summary>
    public float Radius;

    /// <summary>The width of an outline; 0 fills.</summary>
    public float Stroke;

    /// <summary>The sprite, outline or line of text.</summary>
    public object? Source;

    /// <summary>On the screen, like <see cref="Bounds"/>.</summary>
    public Rect Clip;
    public Rect Bounds;
}
