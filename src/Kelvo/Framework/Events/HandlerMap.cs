namespace Kelvo.Framework;

/// <summary>The handlers of one list of argument types, by event id. Its lock is held while they run.</summary>
internal sealed class HandlerMap<THandler> where THandler : Delegate
{
    private readonly Dictionary<eEventType, THandler?> _handlers = [];
    private readonly Lock _lock = new();

    public HandlerMap() => Runtime.Current.Get<HandlerMaps>().Clearing += Clear;

    public static HandlerMap<THandler> Current => Runtime.Current.Get<HandlerMap<THandler>>();

    public void Add(eEventType type, THandler handler) => Change(type, Delegate.Combine, handler);

    public void Remove(eEventType type, THandler handler) => Change(type, Delegate.Remove, handler);

    public void Raise<TArguments>(eEventType type, TArguments arguments, Action<THandler, TArguments> call)
    {
        lock (_lock)
        {
            if (_handlers.GetValueOrDefault(type) is { } handlers)
            {
                call(handlers, arguments);
            }
        }
    }

    public void Clear() => _handlers.Clear();

    private void Change(eEventType type, Func<Delegate?, Delegate?, Delegate?> change, THandler handler)
    {
        lock (_lock)
        {
            _handlers[type] = (THandler?)change(_handlers.GetValueOrDefault(type), handler);
        }
    }
}

/// <summary>Reaches all the handler maps of one app.</summary>
internal sealed class HandlerMaps
{
    public event Action? Clearing;

    public void ClearAll() => Clearing?.Invoke();
}
