namespace Kelvo.Games.Numbers.Sliding;

/// <summary>What a cell of the level grid shows; never saved.</summary>
public sealed class NumberBlockLevelItemData(int levelId, int packId) : ItemData
{
    public int level => levelId;

    public int difficultyId => packId;
}

/// <summary>A cell of the level grid. Casual levels show no stars.</summary>
public sealed class NumberBlockLevelItem : Cell
{
    private readonly LevelTile _button;
    private NumberBlockLevelItemData? _data;

    public NumberBlockLevelItem() => _button = Add(new LevelTile(Onclick));

    public override void UpdateContent(ItemData item)
    {
        if (item is not NumberBlockLevelItemData { difficultyId: var pack, level: var level } data)
        {
            return;
        }

        var packs = NumberModes.Packs;
        var isOpen = packs.IsLevelUnlocked(pack, level);
        var state = packs.IsLevelPassed(pack, level) ? LevelState.Passed : isOpen ? LevelState.Open : LevelState.Locked;
        (_data, _button.Interactable) = (data, isOpen);
        _button.Show(level, state, NumberModes.IsCasual ? null : packs.GetLevelStar(pack, level));
    }

    public void Onclick()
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
