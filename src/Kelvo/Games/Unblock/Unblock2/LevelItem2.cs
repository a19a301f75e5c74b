/*
 * Ties a level number to its pack's saved data and to the level screen, and shows the three as one
 * grid cell. UpdateContent must run before Onclick, which reads the item stored there.
 */
namespace Kelvo.Games.Unblock.Unblock2;

public sealed class LevelItem2Data(int level, Block2Data data2, Unblock2LevelUI levelUI) : ItemData
{
    /// <summary>From 1.</summary>
    public int level { get; } = level;

    public Block2Data data2 { get; } = data2;

    public Unblock2LevelUI levelUI { get; } = levelUI;
}

/// <summary>A level of the second exit puzzle in its pack's grid, with its stars.</summary>
public sealed class LevelItem2 : LevelCell
{
    private LevelItem2Data _data = null!;

    public override void UpdateContent(ItemData item)
    {
        _data = (LevelItem2Data)item;
        var stars = Block2DataManager.Instance.GetBlock2LevelData(_data.data2.packId, _data.level).starEarn;
        Show(_data.level, _data.data2.completedLevel, stars);
    }

    public override void Onclick()
    {
        // The game is set to this pack and level before its screen opens, because that screen
        // reads both from Block2GameManager.
        Block2GameManager.Instance.InitGame(_data.data2.packId, _data.level, 0);
        _data.levelUI.SelectedIndex = Index;
        _data.levelUI.GoForward(UIID.Unblock2GameUI, Ease.Linear);
    }
}
