/*
 * Deals from the hexagon piece list; a suggested deal uses only its first piece.
 */
namespace Kelvo.Games.Blocks.Hexa;

public sealed class HexaBlockTrayManager(Random random) : BlockTray(PieceList.Load("hexa"), [2_000, 10_000], random)
{
    public override void SpawnSuggetedBlocks() => Fill(_ => blockList[0]);
}
