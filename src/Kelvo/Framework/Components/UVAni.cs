namespace Kelvo.Framework;

/// <summary>Scrolls the material of the <see cref="TiledImage"/> it is added to, and so everything that shares it.</summary>
/// <param name="speed">Tiles a second, of scaled time.</param>
public sealed class UVAni(Vector2 speed, Vector2 offset = default) : Component
{
    private Vector2 _mOffset;

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        _mOffset += speed * Time.Delta;
        ((TiledImage)Node).Material.MainTextureOffset = _mOffset + offset;
    }
}
