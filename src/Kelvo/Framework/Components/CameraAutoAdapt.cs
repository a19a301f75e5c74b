namespace Kelvo.Framework;

/// <summary>Sizes the camera by the screen's width, at the start and whenever its node changes size.</summary>
public sealed class CameraAutoAdapt(int baseWidth = 720, float baseCameraSize = 5) : Component
{
    private Vector2? _adaptedTo;

    public void AdaptCameraSize()
    {
        var screen = ScreenMetrics.Current;
        Scene.Camera.Size = baseCameraSize * (baseWidth / screen.Width);
        EngineLog.Info(
            FormattableString.Invariant($"当前分辨率：{screen.Width}×{screen.Height} | 适配后Size：{Scene.Camera.Size:F2}"));
    }

    public void ManualAdapt() => AdaptCameraSize();

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (_adaptedTo != Node.Size)
        {
            _adaptedTo = Node.Size;
            AdaptCameraSize();
        }
    }
}
