namespace Kelvo.Framework;

public static partial class Utils
{
    /// <summary>Where a world point shows, measured from the centre of the screen.</summary>
    public static Vector2 UIPos(Vector2 pos) => Scene.ScreenToUi(Scene.Camera.WorldToScreen(pos));

    /// <summary>The local position that puts a UI node over a world point; zero when there is none.</summary>
    public static Vector2 WorldToUIPos(Vector2 targetPos, Node rectTrans) =>
        rectTrans.Parent?.ToLocal(Scene.Camera.WorldToScreen(targetPos)) is { X: not float.NaN } local ? local : Vector2.Zero;

    /// <summary>A point on the circle, at a random whole number of degrees.</summary>
    public static Vector2 GetRandomPosition(Vector2 pointPos, float radius)
    {
        var (sin, cos) = float.SinCos(float.DegreesToRadians(Runtime.Current.Random.Next(360)));
        return pointPos + radius * new Vector2(cos, sin);
    }

    public static float GetSinLerp(float start, float end, float dRatio) => float.Lerp(start, end, float.SinPi(dRatio / 2));

    public static Vector2 GetSinLerp(Vector2 start, Vector2 end, float dRatio) =>
        Vector2.Lerp(start, end, float.SinPi(dRatio / 2));
}
