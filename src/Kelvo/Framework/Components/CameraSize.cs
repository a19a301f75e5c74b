namespace Kelvo.Framework;

/// <summary>Keeps a board in view by sizing the camera from the screen's shape, on every frame.</summary>
public sealed class CameraSize(float sizeCamera = 1, float sizeCameraInBoard10x12 = 0) : Component
{
    private const float TabletShare = 1.94f * 0.5f;
    private const float SquareExtra = 1.1f;

    /// <summary>The screen's height over its width, to two decimal places.</summary>
    public float aspect { get; private set; } = 1;

    public void Initialize()
    {
        aspect = MathF.Round(ScreenMetrics.Current.Height / ScreenMetrics.Current.Width, 2);
        var size = aspect switch
        {
            > 1.1f and <= 1.5f => sizeCamera * TabletShare,
            < 1.1f => sizeCamera * TabletShare + SquareExtra,
            _ => sizeCamera,
        };
        Scene.Camera.Size = size * aspect + sizeCameraInBoard10x12;
    }

    protected override double IdleFor => 0;

    protected override void OnFrame() => Initialize();
}
