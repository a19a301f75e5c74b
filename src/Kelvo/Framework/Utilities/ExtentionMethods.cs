/*
 * Parses text through Utils.TryParse, returning the caller's default on failure.
 */
namespace Kelvo.Framework;

public static class ExtentionMethods
{
    public static int TryParseInt(this string? text, int defaultValue = 0) =>
        Utils.TryParse(text, out int value) ? value : defaultValue;
}
