namespace Kelvo.Engine;

/// <summary>What a node keeps input away from, among the things drawn before it.</summary>
public enum InputBlock
{
    None,

    /// <summary>The UI beneath it, but not the world: a screen.</summary>
    Ui,

    /// <summary>The UI and the world beneath it, polled input and keys included: a dialog.</summary>
    Everything,
}

public partial class Node
{
    /// <summary>Whether the pointer stops at this node. Using <see cref="Pointer"/> switches it on.</summary>
    public bool IsHitTarget { get; set; }

    /// <summary>The area that takes the pointer, in the node's coordinates, when that is not its rectangle.</summary>
    public Outline? HitShape { get; set; }

    /// <summary>
    /// How far past its rectangle the pointer still reaches it. A cell of a board takes half the gap to its neighbours,
    /// so that a press between two cells goes to the nearer.
    /// </summary>
    public float HitMargin { get; set; }

    /// <summary>When false, neither this node nor anything under it gets input. It still stops the pointer.</summary>
    public bool Interactable { get; set; } = true;

    public InputBlock Blocks
    {
        get;
        set
        {
            field = value;
            Runtime.Graph.TrackBlocker(this, IsLive && value != InputBlock.None);
        }
    }

    /// <summary>The node's pointer events.</summary>
    public PointerListener Pointer => Listener ??= Listen();

    /// <summary>Live, interactable with all its ancestors, and not under a node that blocks.</summary>
    public bool ReceivesInput => IsLive && Runtime.Input.Enabled && InteractableInTree && !Runtime.Graph.IsCovered(this);

    /// <summary>The pointer listener, if anything has asked for <see cref="Pointer"/>.</summary>
    public PointerListener? Listener { get; private set; }

    /// <summary>While true, this node and all under it get no input, though nothing looks disabled.</summary>
    protected virtual bool IsBusy => false;

    private bool InteractableInTree => Interactable && !IsBusy && Parent?.InteractableInTree != false;

    public bool Contains(Vector2 screenPoint) => ContainsLocal(ToLocal(screenPoint));

    /// <summary>The front node of this subtree that stops the pointer at a point given in the parent's coordinates.</summary>
    internal Node? HitTest(Vector2 point, ref bool blocked)
    {
        var local = Vector2.Transform(point, Inverse(LocalMatrix));
        if (!Clips || Rect.Contains(local))
        {
            for (var i = _children.Count - 1; i >= 0 && !blocked; i--)
            {
                if (_children[i].IsLive && _children[i].HitTest(local, ref blocked) is { } hit)
                {
                    return hit;
                }
            }
        }

        if (!blocked && (Blocks == InputBlock.Everything || (IsHitTarget && ContainsLocal(local))))
        {
            return this;
        }

        blocked |= Blocks == InputBlock.Ui;
        return null;
    }

    private bool ContainsLocal(Vector2 point) => HitShape?.Contains(point) ?? Rect.Inset(-HitMargin).Contains(point);

    private PointerListener Listen()
    {
        IsHitTarget = true;
        return new PointerListener(this);
    }
}
