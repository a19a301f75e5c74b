namespace Kelvo.Games.Numbers.Sliding;

/// <summary>What a cell of the level grid shows; never saved.</summary>
public sealed class NumberBlockLevelItemData(int levelId, int packId) : ItemData
{
    public int level => levelId;

    public int difficultyId => packId;
}

/// <summary>A cell of the level grid. Only one classic level remembers its stars; the other passed ones get a tick.</summary>
public sealed class NumberBlockLevelItem : LevelCell
{
    private NumberBlockLevelItemData? _data;

    public override void UpdateContent(ItemData item)
    {
        if (item is NumberBlockLevelItemData { difficultyId: var pack, level: var level } data)
        {
            _data = data;
            var stars = NumberModes.IsCasual ? 0 : NumberModes.Packs.GetLevelStar(pack, level);
            Show(level, NumberModes.Packs.PackPassedLevel(pack), stars > 0 ? stars : null);
        }
    }

    public override void Onclick()
    {
        if (_data is { } data
            && Closest<NumberBlockLevelUI>() is { } levelUI
            && NumberModes.Packs.IsLevelUnlocked(data.difficultyId, data.level))
        {
            levelUI.SelectedIndex = Index;
            levelUI.Play(data.difficultyId, data.level);
        }
    }
}
