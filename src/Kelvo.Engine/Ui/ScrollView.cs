namespace Kelvo.Engine;

/// <summary>A window on content that is taller than itself, moved by dragging, with inertia, and by the wheel.</summary>
public class ScrollView : Box
{
    private const float Friction = 5;
    private const float WheelStep = 220;
    private const float SlowestGlide = 10;
    private const float ThumbWidth = 8;
    private const float ThumbMargin = 12;

    private float _offset;
    private float _velocity;
    private float _draggedThisFrame;
    private bool _isDragging;

    /// <param name="content">Spans the view's width; its height is its own.</param>
    public ScrollView(Node content)
    {
        Content = Add(content.Top());
        Clips = true;
        Pointer.DragStart += _ => (_isDragging, _velocity) = (true, 0);
        Pointer.Drag += OnDrag;
        Pointer.DragEnd += _ => _isDragging = false;
        Pointer.Wheel += notches => _velocity -= notches * WheelStep * Friction;
    }

    public Node Content { get; }

    public Color ThumbColor { get; set; } = Color.Black.WithAlpha(0.14f);

    /// <summary>How far the content is scrolled from its top. Setting it stops any gliding.</summary>
    public float Offset
    {
        get => _offset;
        set => (_offset, _velocity) = (value, 0);
    }

    public float MaxOffset => Math.Max(Content.Height - Height, 0);

    /// <summary>Scrolls so that a node of the content is as near the middle as it can be.</summary>
    public void ScrollTo(Node node)
    {
        ArrangeNow();
        Offset = Content.Rect.Top - Content.ToLocal(node.ScreenRect.Center).Y - Height / 2;
        ArrangeNow();
    }

    // A view that neither glides nor is dragged waits for the pointer or the wheel.
    protected internal override double IdleFor =>
        _velocity == 0 && !_isDragging && _draggedThisFrame == 0 ? double.PositiveInfinity : 0;

    protected internal override void OnLateFrame()
    {
        var seconds = Runtime.Clocks.UnscaledDelta;
        if ((_isDragging || _draggedThisFrame != 0) && seconds > 0)
        {
            _velocity = float.Lerp(_velocity, _draggedThisFrame / seconds, 0.5f);
        }
        else if (_velocity != 0)
        {
            var kept = MathF.Exp(-Friction * seconds);
            _offset += _velocity * (1 - kept) / Friction;
            _velocity = Math.Abs(_velocity) < SlowestGlide || _offset < 0 || _offset > MaxOffset ? 0 : _velocity * kept;
        }

        _draggedThisFrame = 0;
    }

    protected override void Arrange(float room)
    {
        base.Arrange(room);
        ClampOffset();
    }

    protected internal override void OnDrawOver(Painter painter)
    {
        if (MaxOffset > 1)
        {
            var track = Rect.Inset(ThumbMargin);
            var length = Math.Max(track.Height * Height / Content.Height, 8 * ThumbWidth);
            var top = track.Top - (track.Height - length) * _offset / MaxOffset;
            painter.Box(new Rect(track.Right - ThumbWidth, top - length, ThumbWidth, length), ThumbColor, Round);
        }
    }

    private protected void ClampOffset() => Content.Y = _offset = Math.Clamp(_offset, 0, MaxOffset);

    private void OnDrag(PointerEvent e)
    {
        var distance = ToLocal(e.Position).Y - ToLocal(e.Position - e.Delta).Y;
        _offset += distance;
        _draggedThisFrame += distance;
    }
}
