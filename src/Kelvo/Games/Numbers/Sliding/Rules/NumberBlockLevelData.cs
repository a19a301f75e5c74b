using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvo.Games.Numbers.Sliding;

/// <summary>A level file. Boards are dealt afresh for each play; the file only says what to expect of the level.</summary>
public sealed record NumberBlockLevelData(int levelId, int gridSize, int parSteps, int parTimeSeconds, int[]? tiles)
{
    public static string FileName(string family, int gridSize, int level) =>
        $"NumberBlock_{family}_{gridSize}x{gridSize}_{level:D3}";

    /// <summary>Null, after a line in the log, for a level that is missing or cannot be read.</summary>
    /// <param name="reader">Heads the lines in the log.</param>
    /// <param name="mode">What those lines call this family's files.</param>
    internal static NumberBlockLevelData? Load(
        NumberPackProgress packs, string family, int pack, int level, string reader, string mode)
    {
        if (packs.Pack(pack) is not { } row)
        {
            return Failed($"未找到难度配置: difficultyId={pack}");
        }

        var name = FileName(family, row.GridSize, level);
        if (!AssetsManager.Instance.Exists(name) || AssetsManager.Instance.LoadObjectByName<TextAsset>(name) is not { } file)
        {
            return Failed($"未找到{mode}关卡文件: {name}");
        }

        try
        {
            return JsonSerializer.Deserialize(file.Text, NumberLevelFiles.Default.NumberBlockLevelData);
        }
        catch (JsonException e)
        {
            return Failed($"解析{mode}关卡数据失败: {e.Message}");
        }

        NumberBlockLevelData? Failed(string reason)
        {
            EngineLog.Error($"[{reader}] {reason}");
            return null;
        }
    }
}

/// <summary>What the level files are read as, with their reader made when the app is compiled.</summary>
[JsonSerializable(typeof(NumberBlockLevelData))]
public sealed partial class NumberLevelFiles : JsonSerializerContext;

/// <summary>The level files of the classic packs, from which the daily challenge draws.</summary>
public static class NumberBlockClassicLevels
{
    public const string Family = "Challenge";

    public static NumberBlockLevelData? GetLevelData(int difficultyId, int levelId) => NumberBlockLevelData.Load(
        NumberBlockDataManager.Instance, Family, difficultyId, levelId, nameof(NumberBlockClassicLevels), "");
}
