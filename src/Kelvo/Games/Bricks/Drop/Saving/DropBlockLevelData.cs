/*
 * Holds the unlocked worlds and levels, the level last chosen in each world and the stars won, and
 * turns them into one line of text and back. ToString and Read must keep the same order of five
 * fields: two numbers, then three sections of pairs. The setters change only memory, so a caller
 * such as CompleteLevel has to save the profile afterwards.
 */
using System.Globalization;

namespace Kelvo.Games.Bricks.Drop;

/// <summary>The progress through the worlds, as in <c>2:1:1,6;2,1:1,3:1_1,3;1_2,2</c>. Nothing here saves the profile.</summary>
public sealed class DropBlockLevelData : ItemData
{
    private readonly OrderedDictionary<int, int> _unlockLevel = [];
    private readonly OrderedDictionary<int, int> _currentLevel = [];
    private readonly OrderedDictionary<string, int> _star = [];

    /// <summary>Always a world that exists, so that a damaged text cannot lock them all.</summary>
    public int unlockWorld
    {
        get;
        set => field = Math.Clamp(value, 1, DropBlockConst.NUM_WORLD);
    } = 1;

    /// <summary>
    /// Not limited here, unlike unlockWorld; Replay clamps it, and the chosen level too, before
    /// use.
    /// </summary>
    public int currentWorld { get; set; } = 1;

    public static int GetMaxLevel(int world) => ConfigDropBlock.GetByKey(world)?.MaxLevel ?? 1;

    public static int GetUnlockState(int world) => ConfigDropBlock.GetByKey(world)?.UnlockState ?? 1;

    /// <summary>With no world named, the first level.</summary>
    public static int GetCurrentLevel() => 1;

    /// <summary>
    /// A world without an entry gives 0, raised to 1, so its first level counts as unlocked.
    /// </summary>
    public int GetUnlockLevel(int world) => Math.Max(_unlockLevel.GetValueOrDefault(world), 1);

    /// <summary>
    /// Overwrites without comparing; CompleteLevel passes the higher of old and new, so that a
    /// replay does not lock levels again.
    /// </summary>
    public void SetUnlockLevel(int world, int level) => _unlockLevel[world] = level;

    /// <summary>The level last chosen in a world.</summary>
    public int GetCurrentLevel(int world) => _currentLevel.GetValueOrDefault(world, 1);

    public void SetCurrentLevel(int world, int level) => _currentLevel[world] = level;

    public int GetNumStar(int world, int level) =>
        Math.Clamp(_star.GetValueOrDefault(StarKey(world, level)), 0, DropBlockConst.MostStars);

    public void SetNumStar(int world, int level, int stars) => _star[StarKey(world, level)] = stars;

    /// <summary>
    /// Both tests are needed: GetUnlockLevel gives at least 1 even for a world that is still
    /// locked.
    /// </summary>
    public bool IsUnlocked(int world, int level) => world <= unlockWorld && level <= GetUnlockLevel(world);

    public override string ToString() => string.Join(
        FieldSeparator, Join(unlockWorld, currentWorld), Section(_unlockLevel), Section(_currentLevel), Section(_star));

    protected override void Read(RecordReader fields)
    {
        if (fields.Source == "")
        {
            return;
        }

        unlockWorld = fields.LenientInt(unlockWorld);
        currentWorld = fields.LenientInt(currentWorld);
        ReadLevels(fields.Text(), _unlockLevel);
        ReadLevels(fields.Text(), _currentLevel);
        foreach (var (key, count) in Replacing(_star, fields.Text()))
        {
            _star[key] = int.Parse(count, CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// World 1, level 3 becomes 1_3, free of the comma, semicolon and colon that divide the text.
    /// </summary>
    private static string StarKey(int world, int level) => FormattableString.Invariant($"{world}_{level}");

    private static string Section<TKey>(OrderedDictionary<TKey, int> map) where TKey : notnull =>
        string.Join(';', map.Select(entry => FormattableString.Invariant($"{entry.Key},{entry.Value}")));

    private static void ReadLevels(string section, OrderedDictionary<int, int> map)
    {
        foreach (var (key, value) in Replacing(map, section))
        {
            // A pair that is not two whole numbers is skipped, and the rest are still read.
            if (int.TryParse(key, CultureInfo.InvariantCulture, out var world)
                && int.TryParse(value, CultureInfo.InvariantCulture, out var level))
            {
                map[world] = level;
            }
        }
    }

    /// <summary>Empties the map for the entries of a section; an empty section leaves it as it is.</summary>
    private static IEnumerable<(string Key, string Value)> Replacing<TKey>(OrderedDictionary<TKey, int> map, string section)
        where TKey : notnull
    {
        if (section != "")
        {
            map.Clear();
        }

        // The text 1,6;2,1 gives (1, 6) and (2, 1). An empty section splits into one piece without
        // a comma, which the length test drops, so nothing is returned.
        return section.Split(';').Select(entry => entry.Split(','))
            .Where(pair => pair.Length > 1).Select(pair => (pair[0], pair[1]));
    }
}
