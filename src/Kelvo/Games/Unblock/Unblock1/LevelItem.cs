/*
 * Carries a level from the grid to the game: the grid hands a LevelItemData to UpdateContent, and
 * a click reads it back to start that level.
 */
namespace Kelvo.Games.Unblock.Unblock1;

public sealed class LevelItemData(int difficultyId, int level, Unblock1LevelUI levelUI) : ItemData
{
    public int difficultyId { get; } = difficultyId;

    /// <summary>From 0.</summary>
    public int level { get; } = level;

    public Unblock1LevelUI levelUI { get; } = levelUI;
}

/// <summary>A level of the first exit puzzle in its pack's grid.</summary>
public sealed class LevelItem : LevelCell
{
    private LevelItemData _data = null!;

    public override void UpdateContent(ItemData item)
    {
        _data = (LevelItemData)item;
        Show(_data.level + 1, Block1GameManager.Instance.PassLevelCount(_data.difficultyId));
    }

    public override void Onclick()
    {
        // The pack and level must be set before the screen opens, since the screen reads them for
        // its title.
        Block1GameManager.Instance.InitGame(_data.difficultyId, _data.level, 0);
        _data.levelUI.GoForward(UIID.Unblock1GameUI, Ease.Linear);
    }
}
