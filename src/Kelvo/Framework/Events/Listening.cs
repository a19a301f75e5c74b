namespace Kelvo.Framework;

/// <summary>
/// Handlers that last until their listener stops being live, as a panel does when it closes. Listening again with the
/// same method changes nothing, so a panel that is reopened while open never hears an event twice.
/// </summary>
public static class Listening
{
    public static void Listen(this SceneObject listener, eEventType type, Action handler) => Hold(listener, type, handler);

    public static void Listen<T>(this SceneObject listener, eEventType type, Action<T> handler) => Hold(listener, type, handler);

    public static void Listen<T1, T2>(this SceneObject listener, eEventType type, Action<T1, T2> handler) =>
        Hold(listener, type, handler);

    public static void Listen<T1, T2, T3>(this SceneObject listener, eEventType type, Action<T1, T2, T3> handler) =>
        Hold(listener, type, handler);

    private static void Hold<THandler>(SceneObject listener, eEventType type, THandler handler) where THandler : Delegate
    {
        var map = HandlerMap<THandler>.Current;
        map.Remove(type, handler);
        map.Add(type, handler);
        listener.WhenDisabled(() => map.Remove(type, handler));
    }
}
