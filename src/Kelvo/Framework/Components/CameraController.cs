namespace Kelvo.Framework;

public enum CameraDataType
{
    Unblock1,
    Unblock2,
    Classic2048,
    Ballx,
    AnimalJump,
}

/// <param name="Size">Half the visible height, in world units, on a 9:16 screen.</param>
public sealed record CameraData(CameraDataType type, Vector2 cameraPosition, float Size);

/// <summary>Places and moves the scene's camera for the games that draw in the world.</summary>
public sealed class CameraController : Component
{
    private const float PortraitRatio = 9f / 16;

    private Routine? _move;

    public static CameraController Instance => Scene.Persistent<CameraController>();

    public List<CameraData> cameraDataList { get; } =
    [
        new(CameraDataType.Unblock1, Vector2.Zero, 6.4f),
        new(CameraDataType.Unblock2, Vector2.Zero, 6.4f),
        new(CameraDataType.Classic2048, Vector2.Zero, 4.8f),
        new(CameraDataType.Ballx, Vector2.Zero, 6.4f),
        new(CameraDataType.AnimalJump, new Vector2(0, 1.4f), 7.5f),
    ];

    public bool IsMovingCamera => _move?.IsRunning == true;

    private static float CameraX
    {
        get => Scene.Camera.Position.X;
        set => Scene.Camera.Position = Scene.Camera.Position with { X = value };
    }

    /// <summary>Applies a preset. A narrower screen than 9:16 sees more height, so that it sees the same width.</summary>
    public void SetCameraData(CameraDataType type)
    {
        if (cameraDataList.Find(data => data.type == type) is { } preset)
        {
            var ratio = ScreenMetrics.Current.Width / ScreenMetrics.Current.Height;
            Scene.Camera.Position = preset.cameraPosition;
            Scene.Camera.Size = preset.Size * Math.Max(1, PortraitRatio / ratio);
        }
    }

    /// <summary>Glides sideways, on unscaled time, to where the target is now. It replaces any move under way.</summary>
    public void MoveCameraToCenter(Node? target, float offsetX, float duration)
    {
        if (target is { IsDestroyed: false })
        {
            ResetCameraState();
            _move = StartRoutine(Move(target.WorldPosition.X + offsetX, duration));
        }
    }

    /// <summary>Stops a move where it is.</summary>
    public void ResetCameraState() => _move?.Stop();

    private static IEnumerator<Wait> Move(float goal, float duration)
    {
        var start = CameraX;
        var elapsed = 0f;
        while (elapsed < duration)
        {
            elapsed += Time.UnscaledDelta;
            var progress = Math.Clamp(elapsed / duration, 0, 1);
            CameraX = float.Lerp(start, goal, progress * progress * (3 - 2 * progress));
            yield return Wait.Frame;
        }

        CameraX = goal;
    }
}
