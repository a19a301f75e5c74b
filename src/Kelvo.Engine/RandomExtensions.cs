/*
 * Turns one draw per call into a result, so seeded outcomes depend on call order.
 */
namespace Kelvo.Engine;

/// <summary>The draws that games make from <see cref="Runtime.Random"/>.</summary>
public static class RandomExtensions
{
    public static float Between(this Random random, float min, float max) => float.Lerp(min, max, random.NextSingle());

    /// <summary>
    /// The draw is at least 0 and below 1, so probability 0 never succeeds and 1 always does.
    /// </summary>
    public static bool Chance(this Random random, float probability) => random.NextSingle() < probability;

    /// <summary>
    /// An empty list throws: Next(0) gives 0, which is then out of range.
    /// </summary>
    public static T Pick<T>(this Random random, IReadOnlyList<T> items) => items[random.Next(items.Count)];
}
