namespace Kelvo.Framework;

/// <summary>The block skins.</summary>
public enum BlockType
{
    Default,
    Block2,
}
