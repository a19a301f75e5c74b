namespace Kelvo.Games.Logic;

/// <summary>The texts of single digits, so that drawing a board allocates none.</summary>
internal static class Digits
{
    private static readonly string[] Texts = ["0", "1", "2", "3", "4", "5", "6", "7", "8", "9"];

    public static string Of(int digit) => Texts[digit];
}
