/*
 * Samples straight lines and quadratic curves at evenly spaced parameter values.
 */
namespace Kelvo.Framework;

/// <summary>Paths for flying pictures. Each has <c>nodeCount</c> + 1 points, both ends included.</summary>
public static class CurveMove
{
    public static Vector2[] lineBezier(Vector2 startPos, Vector2 endPos, int nodeCount) =>
        Sample(nodeCount, t => Vector2.Lerp(startPos, endPos, t));

    public static Vector2[] lineBezier(IReadOnlyList<Vector2> points, int nodeCount) =>
        lineBezier(points[0], points[1], nodeCount);

    public static Vector2[] quardaticBezier(IReadOnlyList<Vector2> points, int nodeCount) =>
        Sample(nodeCount, t => Vector2.Lerp(Vector2.Lerp(points[0], points[1], t), Vector2.Lerp(points[1], points[2], t), t));

    /// <summary>
    /// The count must be at least 1, as it is the divisor. With 4, t runs 0, 0.25, 0.5, 0.75, 1;
    /// the cast keeps the division from truncating to whole numbers.
    /// </summary>
    private static Vector2[] Sample(int nodeCount, Func<float, Vector2> curve) =>
        [.. Enumerable.Range(0, nodeCount + 1).Select(i => curve((float)i / nodeCount))];
}
