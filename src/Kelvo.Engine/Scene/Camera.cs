namespace Kelvo.Engine;

/// <summary>The orthographic view of the world.</summary>
public sealed class Camera
{
    /// <summary>The world point at the centre of the screen.</summary>
    public Vector2 Position { get; set; }

    /// <summary>Half the visible height, in world units.</summary>
    public float Size { get; set; } = 5;

    public Rect View => Rect.Around(Position, Scene.Size / Zoom);

    internal Matrix3x2 Matrix =>
        Matrix3x2.CreateTranslation(-Position) * Matrix3x2.CreateScale(Zoom) * Matrix3x2.CreateTranslation(Scene.Size / 2);

    private float Zoom => Scene.Height / (2 * Size);

    public Vector2 WorldToScreen(Vector2 point) => Vector2.Transform(point, Matrix);

    public Vector2 ScreenToWorld(Vector2 point) => Scene.ScreenToUi(point) / Zoom + Position;
}
