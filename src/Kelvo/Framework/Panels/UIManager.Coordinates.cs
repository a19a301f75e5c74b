/*
 * Converts points between world, screen and UI space through the scene and its camera, with screen
 * space as the common step.
 */
namespace Kelvo.Framework;

public sealed partial class UIManager
{
    public static Vector2 WorldPointToScreenPoint(Vector2 worldPoint) => Scene.Camera.WorldToScreen(worldPoint);

    public static Vector2 ScreenPointToWorldPoint(Vector2 screenPoint) => Scene.Camera.ScreenToWorld(screenPoint);

    /// <summary>
    /// The camera must come first, because ToLocal is given screen points here, as in
    /// ScreenPointToUILocalPoint.
    /// </summary>
    public static Vector2 WorldPointToUILocalPoint(Node parent, Vector2 worldPoint) =>
        parent.ToLocal(WorldPointToScreenPoint(worldPoint));

    public static Vector2 UIPointToScreenPoint(Vector2 uiPoint) => Scene.UiToScreen(uiPoint);

    public static Vector2 ScreenPointToUIPoint(Vector2 screenPoint) => Scene.ScreenToUi(screenPoint);

    public static Vector2 ScreenPointToUILocalPoint(Node parent, Vector2 screenPoint) => parent.ToLocal(screenPoint);
}
