namespace Kelvo.Engine;

public partial class Node
{
    private Vector2 _sizeDelta;
    private bool _widthImposed;

    /// <summary>The lower left of the part of the parent that this node follows, as fractions of the parent's size.</summary>
    public Vector2 AnchorMin { get; set; } = Anchor.Center;

    /// <summary>Where it differs from <see cref="AnchorMin"/>, the node stretches with its parent.</summary>
    public Vector2 AnchorMax { get; set; } = Anchor.Center;

    /// <summary>The node's own origin, about which it turns and scales, as fractions of its size.</summary>
    public Vector2 Pivot { get; set; } = Anchor.Center;

    /// <summary>From the anchor to the pivot; so by default from the parent's centre to this node's. Y is up.</summary>
    public Vector2 Position { get; set; }

    public float X
    {
        get => Position.X;
        set => Position = Position with { X = value };
    }

    public float Y
    {
        get => Position.Y;
        set => Position = Position with { Y = value };
    }

    public Vector2 Scale { get; set; } = Vector2.One;

    /// <summary>Degrees, anticlockwise.</summary>
    public float Rotation { get; set; }

    public Vector2 Size
    {
        get => StretchedSize + _sizeDelta;
        set => (Width, Height) = (value.X, value.Y);
    }

    public float Width
    {
        get => Size.X;
        set => (_sizeDelta.X, AutoWidth, Flex) = (value - StretchedSize.X, false, 0);
    }

    public float Height
    {
        get => Size.Y;
        set => (_sizeDelta.Y, AutoHeight) = (value - StretchedSize.Y, false);
    }

    /// <summary>Above 0: takes a column's whole width, or this share of a row's free width. Setting a width clears it.</summary>
    public float Flex { get; set; }

    /// <summary>Keeps its own place instead of being laid out by the row, column or grid it is in.</summary>
    public bool Floats { get; set; }

    /// <summary>The node's rectangle in its own coordinates.</summary>
    public Rect Rect => new(-Pivot * Size, Size);

    /// <summary>From the parent's origin to this node's, whatever the anchors.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + Position;
        set => Position = value - AnchorPoint;
    }

    /// <summary>The origin in the units of the node's root: world units, or UI units from the canvas's centre.</summary>
    public Vector2 WorldPosition
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Vector2.Transform(value, Inverse(Parent?.WorldMatrix ?? Matrix3x2.Identity));
    }

    /// <summary>The origin on the screen: canvas units from the lower left, the same for UI and world.</summary>
    public Vector2 ScreenPosition
    {
        get => ScreenMatrix.Translation;
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Rect ScreenRect => Rect.Transform(ScreenMatrix);

    /// <summary>A scale for drawing only, such as a button's dip: it moves neither layout nor hit areas.</summary>
    protected internal virtual float DrawScale => 1;

    /// <summary>
    /// True while <see cref="DrawScale"/> is on its way to another value: the node's text and pictures are then zoomed
    /// from rasters of the size they have without it, as <see cref="ZoomsFromRest"/> does, and drawn anew once it stays.
    /// </summary>
    protected internal virtual bool DrawScaleMoves => false;

    protected internal virtual float DrawAlpha => 1;

    /// <summary>Set by nodes that size themselves to their content; cleared when a size is given.</summary>
    protected bool AutoWidth { get; set; }

    protected bool AutoHeight { get; set; }

    protected bool HugsWidth => AutoWidth && !_widthImposed;

    internal Matrix3x2 LocalMatrix => MatrixAt(Scale);

    /// <summary>The local matrix as it is when the node stands at its natural size.</summary>
    internal Matrix3x2 LocalMatrixAtScale1 => MatrixAt(Vector2.One);

    private Matrix3x2 MatrixAt(Vector2 scale)
    {
        var matrix = Matrix3x2.CreateScale(scale);
        if (Rotation != 0)
        {
            matrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
        }

        matrix.Translation = LocalPosition;
        return matrix;
    }

    private Matrix3x2 WorldMatrix => Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;

    internal Matrix3x2 ScreenMatrix => WorldMatrix * Runtime.Graph.RootToScreen(Root);

    private Vector2 StretchedSize => AnchorMin == AnchorMax || Parent is null ? default : Parent.Size * (AnchorMax - AnchorMin);

    private Vector2 AnchorPoint =>
        Parent is null ? default : Parent.Size * (AnchorMin + (AnchorMax - AnchorMin) * Pivot - Parent.Pivot);

    public Vector2 ToScreen(Vector2 localPoint) => Vector2.Transform(localPoint, ScreenMatrix);

    public Vector2 ToLocal(Vector2 screenPoint) => Vector2.Transform(screenPoint, Inverse(ScreenMatrix));

    /// <summary>Lays out this subtree now rather than at the end of the frame, for code that needs its sizes or places.</summary>
    public void ArrangeNow() =>
        UpdateLayout(_widthImposed ? Width : Parent?.RoomForChildren ?? float.PositiveInfinity, _widthImposed);

    internal void SetAnchors(Vector2 min, Vector2 max, Vector2 sizeDelta)
    {
        (AnchorMin, AnchorMax, _sizeDelta, Floats) = (min, max, sizeDelta, true);
        AutoWidth &= min.X == max.X;
        AutoHeight &= min.Y == max.Y;
    }

    internal void UpdateLayout(float room, bool imposeWidth)
    {
        _widthImposed = imposeWidth;
        if (imposeWidth)
        {
            _sizeDelta.X = room - StretchedSize.X;
        }

        Arrange(room);
    }

    /// <summary>Puts the node's centre at an offset from its parent's centre.</summary>
    internal void CenterAt(Vector2 offset) => Position = offset + (Pivot - Anchor.Center) * Size;

    /// <summary>Sizes this node to its content, within <paramref name="room"/> across, and lays out its children.</summary>
    protected virtual void Arrange(float room)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            if (_children[i].Active)
            {
                _children[i].UpdateLayout(RoomForChildren, imposeWidth: false);
            }
        }
    }

    /// <summary>Takes the content's size in each direction in which none was given.</summary>
    protected void Hug(Vector2 content) =>
        _sizeDelta = new Vector2(HugsWidth ? content.X : _sizeDelta.X, AutoHeight ? content.Y : _sizeDelta.Y);

    private protected float RoomForChildren => Width > 0 ? Width : float.PositiveInfinity;

    private static Matrix3x2 Inverse(Matrix3x2 matrix)
    {
        // A node scaled to nothing has no inverse; the NaNs that come back lie in no rectangle.
        _ = Matrix3x2.Invert(matrix, out var inverse);
        return inverse;
    }

    private void AdoptPlace(Matrix3x2 onScreen)
    {
        if (Matrix3x2.Invert(Parent?.ScreenMatrix ?? Matrix3x2.Identity, out var fromScreen))
        {
            var local = onScreen * fromScreen;
            var across = new Vector2(local.M11, local.M12).Length();
            Scale = across == 0 ? Vector2.Zero : new Vector2(across, local.GetDeterminant() / across);
            Rotation = float.RadiansToDegrees(MathF.Atan2(local.M12, local.M11));
            LocalPosition = local.Translation;
        }
    }
}
