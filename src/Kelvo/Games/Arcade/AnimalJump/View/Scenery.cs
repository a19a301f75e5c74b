namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>The lakeside of both screens: sky, mountains, hills and woods behind the actors, and water in front.</summary>
public sealed class Scenery : Node
{
    private const float HorizonHeight = 480;

    private static readonly Color Zenith = Palette.Blue.Lighter(0.58f);
    private static readonly Color Horizon = Palette.Teal.Lighter(0.93f);

    private const string CloudPicture = "jump_cloud";

    private static readonly string[] LayerPictures = ["jump_mountains", "jump_hills", "jump_woods", "jump_water"];

    // Each layer is opaque below the tops of its mountains, hills, grass or waves, and hides that much of those behind.
    private readonly LoopingBackground[] _loopingBackground =
    [
        new(LayerPictures[0], bottom: 480, height: 560) { animationSpeed = 8, animationOffset = 120, OpaqueHeight = 280 },
        new(LayerPictures[1], bottom: 300, height: 450) { animationSpeed = 22, OpaqueHeight = 240 },
        new(LayerPictures[2], bottom: 130, height: 440) { animationSpeed = 48, animationOffset = 300, OpaqueHeight = 176 },
        new(LayerPictures[3], bottom: 0, height: 230) { animationSpeed = 128, Drift = 0.15f, OpaqueHeight = 150 },
    ];

    // Where the layers stop hiding the sky.
    private readonly float _skyline;

    public Scenery(Node actors)
    {
        Clips = true;
        this.Stretch()
            .With(
                Picture("jump_sun", 340).At(320, 300),
                Cloud(300, -330, 430, speed: 16),
                Cloud(200, 430, 190, speed: 10),
                Cloud(240, 60, 120, speed: 22),
                Drifting(Picture("jump_balloon", 150).At(-250, 230), speed: 6, reach: 22))
            .With(_loopingBackground.AsSpan(..^1))
            .With(actors, _loopingBackground[^1]);

        // A layer's hidden part would be painted and then covered on every frame.
        for (var i = _loopingBackground.Length - 1; i >= 0; i--)
        {
            var layer = _loopingBackground[i];
            layer.HiddenHeight = Math.Clamp(_skyline - layer.Elevation, 0, layer.Height);
            _skyline = Math.Max(_skyline, layer.Elevation + layer.OpaqueHeight);
        }
    }

    public IReadOnlyList<LoopingBackground> Layers => _loopingBackground;

    /// <summary>
    /// Parses the layers' pictures, the slowest art to parse, and the clouds' on the thread pool, and then the animal's
    /// eyes: either screen shows some of each from the first frame that it slides in, which would otherwise wait for them.
    /// </summary>
    public static Task ParseAhead() =>
        Sprite.ParseAhead([.. LayerPictures.Append(CloudPicture).Concat(AnimalFigure.EyePictures).Select(Art).OfType<Sprite>()]);

    public void Rewind() => Array.ForEach(_loopingBackground, layer => layer.Rewind());

    public void ScrollAt(float speed)
    {
        foreach (var layer in _loopingBackground)
        {
            layer.Speed = speed;
        }
    }

    protected override void OnDraw(Painter painter)
    {
        // Its sky and the opaque parts of its layers leave nothing of its rectangle to show through.
        painter.Hides(Rect);
        using var shown = painter.Clip(Rect with { Y = Rect.Y + _skyline, Height = Height - _skyline });
        painter.Gradient(Rect with { Y = Rect.Y + HorizonHeight, Height = Height - HorizonHeight }, Zenith, Horizon);
    }

    private static Image Cloud(float width, float x, float y, float speed) =>
        Drifting(Picture(CloudPicture, width).High(width / 2).At(x, y), speed, reach: 8);

    // Slow enough to move less than a pixel in most frames, so it is drawn at whole pixels and painted only as it
    // reaches the next.
    private static Image Drifting(Image picture, float speed, float reach)
    {
        var y = picture.Y;
        picture.WholePixels = true;
        return picture.With(new AnimalJumpCloud(speed))
            .With(new AnimalJumpRandomizeAnimation(5, (node, phase) => node.Y = y + reach * MathF.Sin(phase * MathF.Tau)));
    }
}
