namespace Kelvo.Engine;

/// <summary>
/// Something to press, with its children as its face. It swells under the pointer, dips when pressed and fades when
/// it is not <see cref="Node.Interactable"/>. For press and release, listen to its <see cref="Node.Pointer"/>.
/// </summary>
public class Button : Stack
{
    private const float DisabledAlpha = 0.45f;
    private const float ResponseSpeed = 14;

    // How far the edges move, in the button's own units, so that a wide card moves no more than a small key.
    private const float HoverGrowth = 4;
    private const float PressDip = 6;
    private const float MostScaleChange = 0.08f;

    private float _lift;
    private float _target;

    public Button(Action? onClick = null, Axis axis = Axis.Horizontal) : base(axis)
    {
        Clicked += onClick;
        Pointer.Click += _ => Press();
    }

    public event Action? Clicked;

    /// <summary>A key that presses this button while it is in front.</summary>
    public Key Shortcut { get; set; }

    protected internal override float DrawScale =>
        1 + _lift * Math.Min(2 * (_lift > 0 ? HoverGrowth : PressDip) / Math.Max(Width, Height), MostScaleChange);

    protected internal override bool DrawScaleMoves => _lift != _target;

    protected internal override float DrawAlpha => Interactable ? 1 : DisabledAlpha;

    protected override Color FaceColor => _lift >= 0 ? Color.Lighter(0.1f * _lift) : Color.Darker(-0.06f * _lift);

    // It swells and dips towards what the pointer last did, and then waits for the pointer.
    protected internal override double IdleFor => _lift == _target ? double.PositiveInfinity : 0;

    /// <summary>Acts as a click does.</summary>
    public virtual void Press() => Clicked?.Invoke();

    protected internal override void OnLateFrame()
    {
        _target = !Pointer.IsHovered ? 0 : Pointer.IsPressed ? -1 : 1;
        var step = ResponseSpeed * Runtime.Clocks.UnscaledDelta;
        _lift += Math.Clamp(_target - _lift, -step, step);
    }

    protected override void OnDisabled() => _lift = _target = 0;
}
