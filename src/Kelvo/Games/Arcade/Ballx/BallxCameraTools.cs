namespace Kelvo.Games.Arcade.Ballx;

public static class BallxCameraTools
{
    /// <summary>The camera's view, in world units.</summary>
    public static Rect GetScreenRect() => Scene.Camera.View;
}
