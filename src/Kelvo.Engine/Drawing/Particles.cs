namespace Kelvo.Engine;

/// <summary>The look of a burst. Sizes and speeds are in the units of the node that shows it.</summary>
public sealed record BurstStyle
{
    public int Count { get; init; } = 8;

    public float Size { get; init; } = 24;

    public float Speed { get; init; } = 520;

    public float Gravity { get; init; } = 1500;

    public float Seconds { get; init; } = 0.6f;

    /// <summary>Drawn in place of small rounded chips.</summary>
    public Sprite? Sprite { get; init; }
}

/// <summary>A layer of short-lived particles. Keep one over a board and call <see cref="Burst"/> as often as needed.</summary>
public sealed class Particles : Node
{
    private static readonly BurstStyle Chips = new();

    // Effects draw from a source of their own, so that they never change what a seeded game deals.
    private readonly Random _scatter = new(0);
    private readonly List<Particle> _particles = [];

    /// <summary>How many particles are in the air.</summary>
    public int Count => _particles.Count;

    /// <summary>Keeps playing while the game's time stands still.</summary>
    public bool Unscaled { get; init; }

    private double Now => Unscaled ? Time.UnscaledNow : Time.Now;

    public void Burst(Vector2 at, Color color, BurstStyle? style = null)
    {
        style ??= Chips;
        for (var i = 0; i < style.Count; i++)
        {
            var (sin, cos) = MathF.SinCos((i + _scatter.NextSingle()) * MathF.Tau / style.Count);
            var velocity = new Vector2(cos, sin + 0.4f) * style.Speed * _scatter.Between(0.4f, 1);
            var (size, spin) = (_scatter.Between(0.6f, 1.2f), _scatter.Between(-400, 400));
            _particles.Add(new Particle(style, color, at, velocity, size, spin, Now));
        }
    }

    protected internal override double IdleFor => 0;

    protected internal override void OnFrame()
    {
        for (var i = _particles.Count - 1; i >= 0; i--)
        {
            if (Now - _particles[i].Born >= _particles[i].Style.Seconds)
            {
                _particles.RemoveAt(i);
            }
        }
    }

    protected override void OnDisabled() => _particles.Clear();

    protected internal override void OnDraw(Painter painter)
    {
        foreach (var (style, color, origin, velocity, size, spin, born) in _particles)
        {
            var age = (float)(Now - born);
            var place = origin + velocity * age - Vector2.UnitY * style.Gravity * age * age / 2;
            using var placed = painter.Push(place, size * (1 - Ease.InCubic.At(age / style.Seconds)), spin * age);
            var rect = Rect.Around(Vector2.Zero, style.Size);
            if (style.Sprite is null)
            {
                painter.Box(rect, color, style.Size / 4);
            }
            else
            {
                painter.Sprite(style.Sprite, rect, color);
            }
        }
    }

    private readonly record struct Particle(
        BurstStyle Style, Color Color, Vector2 Origin, Vector2 Velocity, float Size, float Spin, double Born);
}
