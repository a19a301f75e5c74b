namespace Kelvo.Kit;

/// <summary>The collection's small responses. They run on unscaled time and end at scale 1, upright.</summary>
public static class Motion
{
    /// <summary>Grows the node from nothing; its text is drawn once, at the size it comes to rest at, and zoomed.</summary>
    public static Tween PopIn(this Node node, float delay = 0)
    {
        node.ZoomsFromRest = true;
        return node.Scaled(0).ScaleTo(1, 0.26f).Eased(Ease.OutBack).Delayed(delay).Unscaled();
    }

    /// <summary>Shrinks the node to nothing and destroys it.</summary>
    public static Tween PopOut(this Node node, float delay = 0)
    {
        node.ZoomsFromRest = true;
        return node.ScaleTo(0, 0.22f).Eased(Ease.InBack).Delayed(delay).Unscaled().Then(node.Destroy);
    }

    /// <summary>One beat, for a value that changed; its text is drawn once, at the size it comes back to, and zoomed.</summary>
    public static Tween Pulse(this Node node, float peak = 1.15f)
    {
        node.ZoomsFromRest = true;
        return Tween.Value(0, 1, 0.22f, t => node.Scaled(1 + (peak - 1) * 4 * t * (1 - t)), node).Eased(Ease.Linear).Unscaled();
    }

    /// <summary>A shake of the head, for a move that is refused.</summary>
    public static Tween Wiggle(this Node node, float degrees = 6) =>
        Tween.Value(0, 1, 0.35f, t => node.Rotation = degrees * (1 - t) * MathF.Sin(t * 3 * MathF.Tau), node)
            .Eased(Ease.Linear).Unscaled();
}
