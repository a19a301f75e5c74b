namespace Kelvo.Engine;

/// <summary>A behaviour added to one node for the whole of its life.</summary>
public abstract class Component : SceneObject
{
    private Node? _node;

    public Node Node => _node ?? throw new InvalidOperationException($"{GetType().Name} is not on a node yet.");

    public bool Enabled
    {
        get;
        set
        {
            field = value;
            RefreshLive();
        }
    } = true;

    internal override Node Host => Node;

    internal void AttachTo(Node node)
    {
        _node = node;
        Runtime.Guard(static component => component.OnCreated(), this);
        RefreshLive();
    }

    internal void RefreshLive() => SetLive(Enabled && !IsDestroyed && _node is { IsLive: true });

    internal override void Detach()
    {
        Enabled = false;
        _node?.RemoveComponent(this);
    }

    /// <summary>Runs as soon as the component is added, whether or not its node is live.</summary>
    protected virtual void OnCreated()
    {
    }
}
