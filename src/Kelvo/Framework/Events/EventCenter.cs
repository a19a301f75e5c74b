namespace Kelvo.Framework;

/// <summary>
/// The switchboard between those who change something and those who show it. Handlers run at once, in the order
/// added. An event reaches only handlers with exactly its argument types: an enum is not an int. An event raised with
/// a payload that none of its handlers takes, while some take another, is a fault.
/// </summary>
public static class EventCenter
{
    private static HandlerMap<Action> Map => HandlerMap<Action>.Current;

    public static void AddListener(eEventType type, Action handler) => Map.Add(type, handler);

    public static void RemoveListener(eEventType type, Action handler) => Map.Remove(type, handler);

    public static void NotifyEvent(eEventType type) => Map.Raise(type, default(ValueTuple), static (handler, _) => handler());

    public static void ClearAllEvents() => Runtime.Current.Get<HandlerMaps>().ClearAll();
}

/// <inheritdoc cref="EventCenter"/>
public static class EventCenter<T>
{
    private static HandlerMap<Action<T>> Map => HandlerMap<Action<T>>.Current;

    public static void AddListener(eEventType type, Action<T> handler) => Map.Add(type, handler);

    public static void RemoveListener(eEventType type, Action<T> handler) => Map.Remove(type, handler);

    public static void NotifyEvent(eEventType type, T parameter) =>
        Map.Raise(type, parameter, static (handler, value) => handler(value));
}

/// <inheritdoc cref="EventCenter"/>
public static class EventCenter<T1, T2>
{
    private static HandlerMap<Action<T1, T2>> Map => HandlerMap<Action<T1, T2>>.Current;

    public static void AddListener(eEventType type, Action<T1, T2> handler) => Map.Add(type, handler);

    public static void RemoveListener(eEventType type, Action<T1, T2> handler) => Map.Remove(type, handler);

    public static void NotifyEvent(eEventType type, T1 parameter1, T2 parameter2) =>
        Map.Raise(type, (parameter1, parameter2), static (handler, all) => handler(all.Item1, all.Item2));

    public static void ClearEvents() => Map.Clear();
}

/// <inheritdoc cref="EventCenter"/>
public static class EventCenter<T1, T2, T3>
{
    private static HandlerMap<Action<T1, T2, T3>> Map => HandlerMap<Action<T1, T2, T3>>.Current;

    public static void AddListener(eEventType type, Action<T1, T2, T3> handler) => Map.Add(type, handler);

    public static void RemoveListener(eEventType type, Action<T1, T2, T3> handler) => Map.Remove(type, handler);

    public static void NotifyEvent(eEventType type, T1 parameter1, T2 parameter2, T3 parameter3) =>
        Map.Raise(type, (parameter1, parameter2, parameter3), static (handler, all) => handler(all.Item1, all.Item2, all.Item3));
}

/// <inheritdoc cref="EventCenter"/>
public static class EventCenter<T1, T2, T3, T4>
{
    private static HandlerMap<Action<T1, T2, T3, T4>> Map => HandlerMap<Action<T1, T2, T3, T4>>.Current;

    public static void AddListener(eEventType type, Action<T1, T2, T3, T4> handler) => Map.Add(type, handler);

    public static void RemoveListener(eEventType type, Action<T1, T2, T3, T4> handler) => Map.Remove(type, handler);

    public static void NotifyEvent(eEventType type, T1 parameter1, T2 parameter2, T3 parameter3, T4 parameter4) =>
        Map.Raise(type, (parameter1, parameter2, parameter3, parameter4),
            static (handler, all) => handler(all.Item1, all.Item2, all.Item3, all.Item4));
}
