namespace Kelvo.Engine;

/// <summary>
/// Breaks text into lines: at line feeds, between words, after the slashes of a path, and between Chinese characters.
/// </summary>
internal static class TextWrapper
{
    private const string NeverStartsALine = "，。！？、：；）」』》”…%!?,.:;)";
    private const string NeverEndsALine = "（「『《“(";

    /// <summary>Fills <paramref name="lines"/>; the width is in font sizes. A word that is too long stays whole.</summary>
    public static void Wrap(string text, Font font, float width, List<TextLine> lines)
    {
        lines.Clear();
        foreach (var paragraph in text.Split('\n'))
        {
            var (start, lastBreak) = (0, 0);
            for (var i = 1; i <= paragraph.Length; i++)
            {
                if (i < paragraph.Length && !CanBreakBetween(paragraph[i - 1], paragraph[i]))
                {
                    continue;
                }

                if (lastBreak > start && font.Measure(paragraph.AsSpan(start..i).TrimEnd()) > width)
                {
                    lines.Add(font.Line(paragraph[start..lastBreak].TrimEnd()));
                    start = lastBreak;
                }

                lastBreak = i;
            }

            lines.Add(font.Line(paragraph[start..].TrimEnd()));
        }
    }

    private static bool CanBreakBetween(char before, char after) =>
        after != ' '
        && !NeverStartsALine.Contains(after)
        && !NeverEndsALine.Contains(before)
        && (before is ' ' or '/' or '\\' || IsIdeographic(before) || IsIdeographic(after));

    private static bool IsIdeographic(char character) =>
        character is (>= '\u2E80' and <= '\u9FFF') or (>= '\uF900' and <= '\uFFEF');
}
