namespace Kelvo.Engine;

/// <summary>The canvas fitted into the middle of a window, whose own coordinates run from the top left.</summary>
public readonly record struct Viewport(float Width, float Height)
{
    public float Scale => Math.Min(Width / Scene.Width, Height / Scene.Height);

    internal Matrix3x2 Matrix => new(Scale, 0, 0, -Scale, Origin.X, Origin.Y);

    private Vector2 Origin => Vector2.Round(new Vector2(Width - Scene.Width * Scale, Height + Scene.Height * Scale) / 2);

    public Vector2 ToScreen(Vector2 windowPoint) => (windowPoint - Origin) / new Vector2(Scale, -Scale);

    public Vector2 ToWindow(Vector2 screenPoint) => Vector2.Transform(screenPoint, Matrix);

    public Rect ToWindow(Rect screenRect) => screenRect.Transform(Matrix);
}
