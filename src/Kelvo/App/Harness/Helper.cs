namespace Kelvo.App;

public enum MouseAxis
{
    x,
    y,
}

public static class Helper
{
    /// <summary>How far the pointer moved along an axis in this frame, in screen units.</summary>
    public static float GetMouseAxis(MouseAxis axis) => axis switch
    {
        MouseAxis.x => Runtime.Current.Input.PointerTravel.X,
        MouseAxis.y => Runtime.Current.Input.PointerTravel.Y,
        _ => 0,
    };
}
