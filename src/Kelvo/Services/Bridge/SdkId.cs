using System.Globalization;

namespace Kelvo.Services;

/// <summary>
/// Turns a device id or a store's user key into the SDK user id. Profile files are named by it: never change it.
/// </summary>
public static class SdkId
{
    private const int Seed = 5381;
    private const int OddMultiplier = 1566083941;

    public static string From(string text)
    {
        var hash = Hash(text);

        // The smallest int has no absolute value and keeps its sign.
        return (hash == int.MinValue ? hash : Math.Abs(hash)).ToString(CultureInfo.InvariantCulture);
    }

    private static int Hash(string text)
    {
        var even = Seed;
        var odd = Seed;
        for (var i = 0; i < text.Length && text[i] != '\0'; i++)
        {
            ref var accumulator = ref i % 2 == 0 ? ref even : ref odd;
            accumulator = unchecked(accumulator * 33) ^ text[i];
        }

        return unchecked(even + odd * OddMultiplier);
    }
}
