namespace Kelvo.Framework;

/// <summary>The handlers of one list of argument types, by event id. Its lock is held while they run.</summary>
internal sealed class HandlerMap<THandler> : IHandlerMap where THandler : Delegate
{
    private readonly Dictionary<eEventType, THandler?> _handlers = [];
    private readonly Lock _lock = new();

    public HandlerMap() => Runtime.Current.Get<HandlerMaps>().Join(this);

    public static HandlerMap<THandler> Current => Runtime.Current.Get<HandlerMap<THandler>>();

    public string Payload => Describe(typeof(THandler));

    public void Add(eEventType type, THandler handler) => Change(type, Delegate.Combine, handler);

    public void Remove(eEventType type, THandler handler) => Change(type, Delegate.Remove, handler);

    /// <summary>Runs the event's handlers. With none here, handlers of the event that take another payload are a fault.</summary>
    public void Raise<TArguments>(eEventType type, TArguments arguments, Action<THandler, TArguments> call)
    {
        lock (_lock)
        {
            if (_handlers.GetValueOrDefault(type) is { } handlers)
            {
                call(handlers, arguments);
                return;
            }
        }

        Runtime.Current.Get<HandlerMaps>().CheckNoneTakes(type, this);
    }

    public bool Has(eEventType type)
    {
        lock (_lock)
        {
            return _handlers.GetValueOrDefault(type) is not null;
        }
    }

    public void Clear()
    {
        lock (_lock)
        {
            _handlers.Clear();
        }
    }

    private static string Describe(Type handler) =>
        handler.GenericTypeArguments is { Length: > 0 } payload ? string.Join(", ", payload.Select(type => type.Name)) : "nothing";

    private void Change(eEventType type, Func<Delegate?, Delegate?, Delegate?> change, THandler handler)
    {
        lock (_lock)
        {
            _handlers[type] = (THandler?)change(_handlers.GetValueOrDefault(type), handler);
        }
    }
}

/// <summary>What the maps of one app know of each other.</summary>
internal interface IHandlerMap
{
    /// <summary>The argument types that its handlers take, for a message.</summary>
    string Payload { get; }

    bool Has(eEventType type);

    void Clear();
}

/// <summary>Reaches all the handler maps of one app.</summary>
internal sealed class HandlerMaps
{
    private readonly List<IHandlerMap> _maps = [];
    private readonly Lock _lock = new();

    public void Join(IHandlerMap map)
    {
        lock (_lock)
        {
            _maps.Add(map);
        }
    }

    public void ClearAll() => Array.ForEach(Maps(), map => map.Clear());

    /// <summary>
    /// An event that nobody hears with this payload, but somebody hears with another, was raised or listened to with the
    /// wrong one: it would be dropped without a word, so it is a fault, as a missing text is.
    /// </summary>
    public void CheckNoneTakes(eEventType type, IHandlerMap raised)
    {
        var others = Array.FindAll(Maps(), map => map != raised && map.Has(type));
        if (others.Length > 0)
        {
            EngineLog.Fault($"The event {type} was raised with {raised.Payload}, "
                + $"but its handlers take {string.Join(" or ", others.Select(map => map.Payload))}.");
        }
    }

    // A copy, so that no map's lock is taken while this one is held.
    private IHandlerMap[] Maps()
    {
        lock (_lock)
        {
            return [.. _maps];
        }
    }
}
