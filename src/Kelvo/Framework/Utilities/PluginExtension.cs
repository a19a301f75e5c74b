/*
 * Changes one part of a node's position, scale or colour while keeping the others, and adds small
 * helpers for aiming, repetition and randomness. The Set methods assign a value, whereas the Move
 * methods add to the present one. Delta and Shuffle draw from the runtime's shared random source,
 * so each call advances the sequence that the other sees.
 */
namespace Kelvo.Framework;

/// <summary>Shortcuts on nodes, numbers and lists.</summary>
public static class PluginExtension
{
    public static void SetX(this Node node, float x) => node.WorldPosition = node.WorldPosition with { X = x };

    public static void SetY(this Node node, float y) => node.WorldPosition = node.WorldPosition with { Y = y };

    public static void SetPosition2D(this Node node, Vector2 target) => node.WorldPosition = target;

    public static void SetLocalX(this Node node, float x) => node.LocalPosition = node.LocalPosition with { X = x };

    public static void SetLocalY(this Node node, float y) => node.LocalPosition = node.LocalPosition with { Y = y };

    public static void MoveLocalX(this Node node, float deltaX) => node.X += deltaX;

    public static void MoveLocalY(this Node node, float deltaY) => node.Y += deltaY;

    public static void MoveLocalXYZ(this Node node, float deltaX, float deltaY) => node.Position += new Vector2(deltaX, deltaY);

    public static void SetLocalScaleX(this Node node, float x) => node.Scale = node.Scale with { X = x };

    public static void SetLocalScaleY(this Node node, float y) => node.Scale = node.Scale with { Y = y };

    public static void SetColorAlpha(this Graphic graphic, float a) => graphic.Color = graphic.Color.WithAlpha(a);

    /// <summary>Turns the node's top towards a world point, and then by <paramref name="angle"/> degrees more.</summary>
    public static void LookAt2D(this Node node, Vector2 target, float angle = 0)
    {
        var way = target - node.WorldPosition;
        // Atan2 measures from the positive X axis while the node's top points along positive Y,
        // hence the 90 degrees taken off. An offset of (0, 5) gives 90 - 90 = 0, and (5, 0) gives
        // -90, before the extra angle is added.
        node.Rotation = float.RadiansToDegrees(MathF.Atan2(way.Y, way.X)) + angle - 90;
    }

    public static void LookAt2D(this Node node, Node target, float angle = 0) => node.LookAt2D(target.WorldPosition, angle);

    public static void Times(this int count, Action action)
    {
        // A count of zero or below runs nothing.
        for (var i = 0; i < count; i++)
        {
            action();
        }
    }

    /// <summary>The number, moved at random by up to <paramref name="delta"/> either way.</summary>
    public static float Delta(this float number, float delta) => number + Runtime.Current.Random.Between(-delta, delta);

    /// <summary>
    /// The percent is a fraction: 200 with 0.1 lands between about 180 and 220.
    /// </summary>
    public static float DeltaPercent(this float number, float percent) => number.Delta(number * percent);

    /// <summary>Shuffles in place, from the runtime's random source.</summary>
    public static void Shuffle<T>(this IList<T> list)
    {
        var random = Runtime.Current.Random;
        for (var i = list.Count - 1; i > 0; i--)
        {
            // The upper bound is exclusive, so i + 1 lets an entry stay where it is. Without that,
            // some orders could never come up.
            var other = random.Next(i + 1);
            (list[i], list[other]) = (list[other], list[i]);
        }
    }
}
