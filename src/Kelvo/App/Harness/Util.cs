namespace Kelvo.App;

public static class Util
{
    /// <summary>Where the lines a-b and c-d cross, seen from above: y is ignored.</summary>
    /// <returns>1 when that is on both segments, -1 when it is not, and 0 for parallel lines or one with no length.</returns>
    public static int GetIntersection(Vector3 a, Vector3 b, Vector3 c, Vector3 d, out Vector3 point)
    {
        point = Vector3.Zero;
        var (first, second, between) = (b - a, d - c, c - a);
        var turn = Cross(first, second);
        if (turn == 0)
        {
            return 0;
        }

        var (alongFirst, alongSecond) = (Cross(between, second) / turn, Cross(between, first) / turn);
        point = (a + first * alongFirst) with { Y = 0 };
        return alongFirst is >= 0 and <= 1 && alongSecond is >= 0 and <= 1 ? 1 : -1;
    }

    private static float Cross(Vector3 u, Vector3 v) => u.X * v.Z - u.Z * v.X;
}
