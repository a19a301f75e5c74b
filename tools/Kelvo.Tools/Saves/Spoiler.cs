/*
 * Damages chosen members of a JSON object in one named way. Apply turns each chosen value into
 * text, hands it to the Spoil delegate with the caller's Random, and stores the result under the
 * same key. The ways that replace numbers share one digit pattern.
 */
using System.Globalization;
using System.Text.Json;
using System.Text.Json.Nodes;
using System.Text.RegularExpressions;

namespace Kelvo.Tools;

/// <summary>One way in which the text of a saved value can go bad.</summary>
internal sealed partial record Spoiler(string Name, Func<string, Random, string> Spoil)
{
    private static readonly string[] Extremes = ["-7", "0", "99", "999999", "2147483647", "99999999999"];

    /// <summary>
    /// Must stay below Extremes: static initializers run in textual order, so the spread would
    /// otherwise meet null.
    /// </summary>
    public static IReadOnlyList<Spoiler> All { get; } =
    [
        new("words", (_, _) => "junk:<&-|,{"),
        new("nothing", (_, _) => ""),
        new("cut short", (text, random) => text[..random.Next(text.Length + 1)]),
        new("twice over", (text, _) => $"{text}-{text}"),
        .. Extremes.Select(extreme => new Spoiler($"every number {extreme}", (text, _) => Number().Replace(text, extreme))),
        new("some numbers", (text, random) => ReplaceSome(text, random, 0.3f)),
        new("a few numbers", (text, random) => ReplaceSome(text, random, 0.04f)),
    ];

    /// <summary>Spoils the chosen members of a JSON object. A number that is still a number stays one.</summary>
    public string Apply(string json, Random random, Func<string, bool> chosen)
    {
        var members = JsonNode.Parse(json)!.AsObject();
        // The list is a snapshot, since setting members while enumerating the object would throw.
        foreach (var (key, value) in members.Where(member => chosen(member.Key)).ToList())
        {
            var text = Spoil(value?.ToString() ?? "", random);
            var wasNumber = value?.GetValueKind() == JsonValueKind.Number;
            // From 12, "every number 99" stores the number 99; "twice over" gives 12-12, which
            // fails to parse and is stored as a string.
            members[key] = wasNumber && long.TryParse(text, CultureInfo.InvariantCulture, out var number) ? number : text;
        }

        return members.ToJsonString();
    }

    private static string ReplaceSome(string text, Random random, float share) =>
        Number().Replace(text, number => random.Chance(share) ? random.Pick(Extremes) : number.Value);

    /// <summary>
    /// Leaves out the sign, so -5 with the extreme -7 becomes --7.
    /// </summary>
    [GeneratedRegex(@"\d+")]
    private static partial Regex Number();
}
