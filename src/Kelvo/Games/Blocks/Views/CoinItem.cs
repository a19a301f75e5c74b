namespace Kelvo.Games.Blocks;

/// <summary>Lets an animation of a loose coin end by removing the coin.</summary>
public sealed class CoinItem : Component
{
    public void DestroyObject() => Node.Destroy();
}
