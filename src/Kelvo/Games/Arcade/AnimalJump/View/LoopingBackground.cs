namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>A strip of scenery, one screen wide, that repeats sideways.</summary>
public sealed class LoopingBackground : Node
{
    // Neighbouring copies overlap, or a hairline would show between them.
    private const float Overlap = 2;

    private float _travelled;

    public LoopingBackground(string sprite, float bottom, float height)
    {
        Picture = Art(sprite);
        Elevation = bottom;
        this.High(height).Bottom(bottom);
    }

    public Sprite? Picture { get; }

    /// <summary>How high its bottom stands above its parent's.</summary>
    public float Elevation { get; }

    /// <summary>Canvas units that it moves for each world unit of travel: the nearer, the more.</summary>
    public float animationSpeed { get; init; } = 1;

    /// <summary>Where it stands at the start of a run.</summary>
    public float animationOffset { get; init; }

    /// <summary>World units a second that it moves by itself, as water does.</summary>
    public float Drift { get; init; }

    /// <summary>Of the traveller, in world units a second.</summary>
    public float Speed { get; set; }

    /// <summary>How high above its bottom the picture is opaque all the way across.</summary>
    public float OpaqueHeight { get; init; }

    /// <summary>What lies in front of it hides it up to this height above the bottom, so that part is not drawn.</summary>
    public float HiddenHeight { get; set; }

    public void Rewind() => (_travelled, Speed) = (0, 0);

    protected override double IdleFor => 0;

    protected override void OnLateFrame() => _travelled = (_travelled + (Speed + Drift) * animationSpeed * Time.Delta) % Width;

    protected override void OnDraw(Painter painter)
    {
        var first = Rect with { X = Rect.X - (_travelled + animationOffset) % Width, Width = Width + Overlap };
        using var shown = painter.Clip(Rect with { Y = Rect.Y + HiddenHeight, Height = Height - HiddenHeight });
        painter.Backdrop(Picture, first);
        painter.Backdrop(Picture, first.Offset(new Vector2(Width, 0)));
    }
}
