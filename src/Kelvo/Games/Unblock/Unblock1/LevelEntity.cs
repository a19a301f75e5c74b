using System.Text.Json;
using System.Text.Json.Serialization;

namespace Kelvo.Games.Unblock.Unblock1;

/// <summary>A block of a level file: its lower left cell and its size.</summary>
public sealed record Piece(int x, int y, int w, int h)
{
    /// <summary>A size that no block has counts as two cells across.</summary>
    public Bar ToBar() => (w, h) switch
    {
        (1, 2 or 3) => new Bar(x, y, h, IsHorizontal: false),
        (3, 1) => new Bar(x, y, w, IsHorizontal: true),
        _ => new Bar(x, y, 2, IsHorizontal: true),
    };
}

/// <summary>A level of the first exit puzzle: one line of its pack's file.</summary>
public sealed record LevelEntity(int w, int h, [property: JsonPropertyName("b")] Piece[] pieces, LevelEntity.ExitCell e)
{
    public static LevelEntity Load(int pack, int level)
    {
        var file = AssetsManager.Instance.LoadObjectByName<TextAsset>($"Assets/HotAssets/Configs/Block1/{pack}.txt")!;
        return JsonSerializer.Deserialize(file.Text.Split('\n')[level], UnblockLevelFiles.Default.LevelEntity)!;
    }

    /// <summary>The first block is the target, provided that it is two cells across.</summary>
    public BlockOutData ToPosition() =>
        new(new(w, h), new((int)e.x, (int)e.y), pieces.Select(piece => piece.ToBar()), hasMain: pieces is [{ w: 2, h: 1 }, ..]);

    public sealed record ExitCell(float x, float y);
}
