namespace Kelvo.Engine;

/// <summary>A repeating picture that several nodes can share.</summary>
public sealed class Material(Sprite texture)
{
    public Sprite Texture => texture;

    /// <summary>In tiles; as it grows, the pattern moves left and down.</summary>
    public Vector2 MainTextureOffset { get; set; }
}

/// <summary>Fills its rectangle with copies of a material's picture, at the picture's own size.</summary>
public sealed class TiledImage(Material material) : Node
{
    public Material Material => material;

    protected internal override void OnDraw(Painter painter)
    {
        var area = Rect;
        var tile = material.Texture.NativeSize;
        var offset = material.MainTextureOffset;
        var first = area.Min - (offset - Vector2.Round(offset, MidpointRounding.ToNegativeInfinity)) * tile;
        using var clipped = painter.Clip(area);
        for (var y = first.Y; y < area.Top; y += tile.Y)
        {
            for (var x = first.X; x < area.Right; x += tile.X)
            {
                painter.StretchedSprite(material.Texture, new Rect(new Vector2(x, y), tile));
            }
        }
    }
}
