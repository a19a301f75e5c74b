namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>A strip of scenery, one screen wide, that repeats sideways.</summary>
public sealed class LoopingBackground : Node
{
    // Neighbouring copies overlap, or a hairline would show between them.
    private const float Overlap = 2;

    private readonly Sprite? _sprite;
    private float _travelled;

    public LoopingBackground(string sprite, float bottom, float height)
    {
        _sprite = Art(sprite);
        this.High(height).Bottom(bottom);
    }

    /// <summary>Canvas units that it moves for each world unit of travel: the nearer, the more.</summary>
    public float animationSpeed { get; init; } = 1;

    /// <summary>Where it stands at the start of a run.</summary>
    public float animationOffset { get; init; }

    /// <summary>World units a second that it moves by itself, as water does.</summary>
    public float Drift { get; init; }

    /// <summary>Of the traveller, in world units a second.</summary>
    public float Speed { get; set; }

    public void Rewind() => (_travelled, Speed) = (0, 0);

    protected override void OnLateFrame() => _travelled = (_travelled + (Speed + Drift) * animationSpeed * Time.Delta) % Width;

    protected override void OnDraw(Painter painter)
    {
        var first = Rect with { X = Rect.X - (_travelled + animationOffset) % Width, Width = Width + Overlap };
        painter.Backdrop(_sprite, first);
        painter.Backdrop(_sprite, first.Offset(new Vector2(Width, 0)));
    }
}
