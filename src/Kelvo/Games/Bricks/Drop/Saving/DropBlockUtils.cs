/*
 * Finds the level files, in one asset folder per world, and counts levels by listing those
 * folders. CalculateTotalStar limits the saved progress by these counts, while LoadLevelJson turns
 * one file into rows of tokens. GetPositions then maps such rows to the cells that hold stones.
 */
namespace Kelvo.Games.Bricks.Drop;

/// <param name="Rows">From the top down: a token for each column, "x" for a stone.</param>
/// <param name="Time">In seconds.</param>
public sealed record DropBlockLevel(IReadOnlyList<string> Rows, int Time, int Difficulty);

/// <summary>The level files, and totals over them.</summary>
public static class DropBlockUtils
{
    private const string WorldFolder = "Assets/HotAssets/Configs/DropBlock/World_";

    public static int GetNumLevels(int world) => AssetsManager.Instance.ListAssets($"{WorldFolder}{world}").Count;

    public static int GetTotalLevels() => Enumerable.Range(1, DropBlockConst.NUM_WORLD).Sum(GetNumLevels);

    /// <summary>The stars of the levels that are unlocked.</summary>
    public static int CalculateTotalStar()
    {
        // The unlocked level is capped at the world's file count, so progress beyond the last file
        // adds nothing: 21 unlocked with 20 files sums levels 1 to 20.
        var progress = DropBlockDataManager.Instance.levelData;
        return (
            from world in Enumerable.Range(1, progress.unlockWorld)
            from level in Enumerable.Range(1, Math.Min(progress.GetUnlockLevel(world), GetNumLevels(world)))
            select progress.GetNumStar(world, level)).Sum();
    }

    public static DropBlockLevel LoadLevelJson(int world, int level)
    {
        var path = $"{WorldFolder}{world}/level_{level}";
        var file = AssetsManager.Instance.LoadObjectByName<TextAsset>(path) ?? throw new FileNotFoundException(path);
        var json = JsonText.ParseObject(file.Text);
        return new DropBlockLevel(
            MyJsonData.GetString(json, "bricks").Trim().Split('.'),
            MyJsonData.GetInt(json, "time"),
            MyJsonData.GetInt(json, "difficulty"));
    }

    /// <summary>
    /// Rows come from the top but y grows upwards, so the row index is flipped: with 3 rows, an "x"
    /// as second token of the first row gives (1, 2).
    /// </summary>
    public static IEnumerable<Vector2Int> GetPositions(IReadOnlyList<string> rows) =>
        from row in rows.Index()
        from token in row.Item.Split(default(char[]), StringSplitOptions.RemoveEmptyEntries).Index()
        where token.Item == "x"
        select new Vector2Int(token.Index, rows.Count - 1 - row.Index);
}
