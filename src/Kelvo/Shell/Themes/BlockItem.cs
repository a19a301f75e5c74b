/*
 * Ties a LookItem row to one block skin. Ownership and the current choice are read from PlayerInfo
 * on each query, so the row keeps no copy that could go stale; while enabled, it redraws its
 * button on onBlockChanged.
 */
namespace Kelvo.Shell;

public sealed class BlockItem(NewBlockData.Model skin) : LookItem("Skin." + skin.name, picture: null, skin.Price, skin.unlockType)
{
    public BlockType blockType => skin.BlockType;

    protected override bool IsUnlocked => PlayerInfo.Instance.GetBlockUnLocked(blockType);

    protected override bool IsCurrent => PlayerInfo.Instance.CurrentBlock == blockType;

    protected override void OnEnabled()
    {
        PlayerInfo.Instance.onBlockChanged += UpdateSectectButton;
        // A change made while the row was disabled did not reach it, so it catches up here.
        UpdateSectectButton();
    }

    protected override void OnDisabled() => PlayerInfo.Instance.onBlockChanged -= UpdateSectectButton;

    protected override void Unlock() => PlayerInfo.Instance.SetBlockUnLocked(blockType);

    protected override void MakeCurrent()
    {
        PlayerInfo.Instance.CurrentBlock = blockType;
        BlockManger.Instance.SetBlockById(blockType);
    }

    protected override void OnTooFewCoins() => BuyGemDialog.Show();
}
