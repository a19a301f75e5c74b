/*
 * Deals from the piece list of the mode; the timer mode and others not named in PiecesOf share the
 * classic list.
 */
namespace Kelvo.Games.Blocks.Block1010;

public class Block1010TrayManager(GameMode mode, Random random) : BlockTray(PiecesOf(mode), [2_000, 10_000, 100_000], random)
{
    public override void SpawnSuggetedBlocks() => Fill(slot => blockList[slot]);

    private static IReadOnlyList<Block> PiecesOf(GameMode mode) => PieceList.Load(mode switch
    {
        GameMode.plus => "plus",
        GameMode.bomb => "bomb",
        GameMode.color => "color",
        _ => "classic",
    });
}
