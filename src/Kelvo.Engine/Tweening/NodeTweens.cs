namespace Kelvo.Engine;

/// <summary>The usual tweens of a node, each owned by that node.</summary>
public static class NodeTweens
{
    public static Tween MoveTo(this Node node, Vector2 position, float seconds) =>
        Tween.Of(() => node.Position, position, seconds, Vector2.Lerp, value => node.Position = value, node);

    /// <summary>Moves at so many units a second, on average.</summary>
    public static Tween MoveAtSpeed(this Node node, Vector2 position, float speed) =>
        node.MoveTo(position, Vector2.Distance(node.Position, position) / speed);

    public static Tween MoveXTo(this Node node, float x, float seconds) =>
        Tween.Of(() => node.X, x, seconds, float.Lerp, value => node.X = value, node);

    /// <summary>
    /// Moves sideways as <see cref="MoveXTo(Node, float, float)"/> does, but stands on the way only at whole multiples of
    /// <paramref name="step"/>, such as a window pixel, so that all it carries keeps the fraction of a pixel that it has
    /// at rest. It still ends exactly at <paramref name="x"/>. A step of 0 moves smoothly.
    /// </summary>
    public static Tween MoveXTo(this Node node, float x, float seconds, float step) =>
        step <= 0
            ? node.MoveXTo(x, seconds)
            : Tween.Of(() => node.X, x, seconds, (from, to, amount) => OnStep(float.Lerp(from, to, amount), step),
                value => node.X = value, node);

    public static Tween MoveYTo(this Node node, float y, float seconds) =>
        Tween.Of(() => node.Y, y, seconds, float.Lerp, value => node.Y = value, node);

    /// <summary>Moves up or down as <see cref="MoveXTo(Node, float, float, float)"/> moves sideways.</summary>
    public static Tween MoveYTo(this Node node, float y, float seconds, float step) =>
        step <= 0
            ? node.MoveYTo(y, seconds)
            : Tween.Of(() => node.Y, y, seconds, (from, to, amount) => OnStep(float.Lerp(from, to, amount), step),
                value => node.Y = value, node);

    public static Tween ScaleTo(this Node node, float scale, float seconds) => node.ScaleTo(new Vector2(scale), seconds);

    public static Tween ScaleTo(this Node node, Vector2 scale, float seconds) =>
        Tween.Of(() => node.Scale, scale, seconds, Vector2.Lerp, value => node.Scale = value, node);

    public static Tween ScaleAtSpeed(this Node node, float scale, float speed) =>
        node.ScaleTo(scale, MathF.Abs(node.Scale.X - scale) / speed);

    public static Tween RotateTo(this Node node, float degrees, float seconds) =>
        Tween.Of(() => node.Rotation, degrees, seconds, float.Lerp, value => node.Rotation = value, node);

    public static Tween FadeTo(this Node node, float alpha, float seconds) =>
        Tween.Of(() => node.Alpha, alpha, seconds, float.Lerp, value => node.Alpha = value, node);

    public static Tween ColorTo(this Graphic graphic, Color color, float seconds) =>
        Tween.Of(() => graphic.Color, color, seconds, Color.Lerp, value => graphic.Color = value, graphic);

    public static Sequence Sequence(this SceneObject owner) => new(owner);

    /// <summary>Kills the tweens that this object owns.</summary>
    public static void KillTweens(this SceneObject owner, bool complete = false) =>
        owner.Runtime.Tweens.Running(other => other == owner).ForEach(tween => tween.Kill(complete));

    /// <summary>Kills the tweens of a node, its components and everything under it: what a retry or a close needs.</summary>
    public static void KillAllTweens(this Node node, bool complete = false) =>
        node.Runtime.Tweens.Running(owner => owner.Host.IsWithin(node)).ForEach(tween => tween.Kill(complete));

    private static float OnStep(float value, float step) => MathF.Round(value / step) * step;
}
