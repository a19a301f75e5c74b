namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>An animal that breathes, blinks, crouches, stretches and wobbles. Its origin is between its feet.</summary>
public sealed class AnimalFigure : Node
{
    private const float BlinkEvery = 3.2f;
    private const float BlinkSeconds = 0.13f;
    private const float Suppleness = 28;

    // Degrees of lean too small to see, even at its largest; once this close it stands at its lean exactly, and an
    // upright picture is filtered in less than half the time of a turned one.
    private const float LeanSettled = 0.05f;

    private readonly Sprite? _eyesOpen = Art(EyePictures[0]);
    private readonly Sprite? _eyesShut = Art(EyePictures[1]);
    private readonly Sprite? _eyesTight = Art(EyePictures[2]);
    private readonly Sprite? _eyesWide = Art(EyePictures[3]);
    private readonly float _size;
    private Sprite? _body;
    private double _posedAt;
    private float _stretch = 1;

    /// <remarks>
    /// Drawn at whole pixels: standing upright, its breath changes its size by a few pixels a second, and the frames
    /// between are not painted again; leaning, it is turned by whole degrees, and the rasters of its few leans are kept.
    /// </remarks>
    public AnimalFigure(float size) => (_size, WholePixels) = (size, true);

    /// <summary>Open, shut, screwed up tight and wide with fright.</summary>
    public static IReadOnlyList<string> EyePictures { get; } =
        ["jump_eyes_open", "jump_eyes_shut", "jump_eyes_tight", "jump_eyes_wide"];

    public Animal? Animal
    {
        get;
        set
        {
            _body = value is null ? null : Art(value.SpriteName);
            field = value;
        }
    }

    public AnimalPose Pose
    {
        get;
        set
        {
            _posedAt = value == field ? _posedAt : Time.Now;
            field = value;
        }
    }

    /// <summary>From 0 to 1: how deep it crouches while it charges.</summary>
    public float Charge { get; set; }

    public bool IsFrightened { get; set; }

    private float PoseAge => (float)(Time.Now - _posedAt);

    private Sprite? Eyes => Pose switch
    {
        _ when IsFrightened => _eyesWide,
        AnimalPose.JumpStart or AnimalPose.FullPower => _eyesTight,
        AnimalPose.Landed when PoseAge < 0.35f => _eyesShut,
        _ => PoseAge % BlinkEvery > BlinkEvery - BlinkSeconds ? _eyesShut : _eyesOpen,
    };

    protected override double IdleFor => 0;

    protected override void OnLateFrame()
    {
        var breath = 0.018f * MathF.Sin(PoseAge * 3.2f);
        var (stretch, lean) = Pose switch
        {
            AnimalPose.JumpStart => (0.9f - 0.26f * Charge, 0),
            AnimalPose.FullPower => (0.64f, 3 * MathF.Sin(PoseAge * 50)),
            AnimalPose.JumpEnd => (1 + 0.28f * MathF.Exp(-4 * PoseAge), -14),
            AnimalPose.Falling => (1.06f, IsFrightened ? 16 * MathF.Sin(PoseAge * 22) : 5),
            AnimalPose.Landed => (1 + breath - 0.42f * MathF.Exp(-8 * PoseAge) * MathF.Cos(PoseAge * 18), 0),
            _ => (1 + breath, 0f),
        };
        var follow = 1 - MathF.Exp(-Suppleness * Time.Delta);
        var leaning = float.Lerp(Rotation, lean, follow / 2);
        (_stretch, Rotation) = (float.Lerp(_stretch, stretch, follow), MathF.Abs(leaning - lean) < LeanSettled ? lean : leaning);
    }

    protected override void OnDraw(Painter painter)
    {
        var width = _size / MathF.Sqrt(_stretch);
        var rect = new Rect(-width / 2, -0.02f * _size, width, _size * _stretch);
        painter.StretchedSprite(_body, rect);
        painter.StretchedSprite(Eyes, rect);
    }
}
