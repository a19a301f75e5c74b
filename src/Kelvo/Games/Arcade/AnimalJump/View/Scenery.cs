namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>The lakeside of both screens: sky, mountains, hills and woods behind the actors, and water in front.</summary>
public sealed class Scenery : Node
{
    private static readonly Color Zenith = Palette.Blue.Lighter(0.58f);
    private static readonly Color Horizon = Palette.Teal.Lighter(0.93f);

    private readonly LoopingBackground[] _loopingBackground =
    [
        new("jump_mountains", bottom: 480, height: 560) { animationSpeed = 8, animationOffset = 120 },
        new("jump_hills", bottom: 300, height: 450) { animationSpeed = 22 },
        new("jump_woods", bottom: 130, height: 440) { animationSpeed = 48, animationOffset = 300 },
        new("jump_water", bottom: 0, height: 230) { animationSpeed = 128, Drift = 0.15f },
    ];

    public Scenery(Node actors)
    {
        Clips = true;
        this.Stretch()
            .With(
                Picture("jump_sun", 340).At(320, 300),
                Cloud(300, -330, 430, speed: 16),
                Cloud(200, 430, 190, speed: 10),
                Cloud(240, 60, 120, speed: 22),
                Picture("jump_balloon", 150).At(-250, 230).With(new AnimalJumpCloud(6)).With(Bobbing(230, 22)))
            .With(_loopingBackground.AsSpan(..^1))
            .With(actors, _loopingBackground[^1]);
    }

    public void Rewind() => Array.ForEach(_loopingBackground, layer => layer.Rewind());

    public void ScrollAt(float speed)
    {
        foreach (var layer in _loopingBackground)
        {
            layer.Speed = speed;
        }
    }

    protected override void OnDraw(Painter painter) =>
        painter.Gradient(Rect with { Y = Rect.Y + 480, Height = Height - 480 }, Zenith, Horizon);

    private static Image Cloud(float width, float x, float y, float speed) =>
        Picture("jump_cloud", width).High(width / 2).At(x, y).With(new AnimalJumpCloud(speed)).With(Bobbing(y, 8));

    private static AnimalJumpRandomizeAnimation Bobbing(float y, float reach) =>
        new(5, (node, phase) => node.Y = y + reach * MathF.Sin(phase * MathF.Tau));
}
