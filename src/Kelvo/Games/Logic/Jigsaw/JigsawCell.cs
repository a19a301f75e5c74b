namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>A level in the list. One that lies ahead shows only a lock, but can be played all the same.</summary>
public sealed class JigsawCell : GridCell<JigsawData>
{
    private readonly LevelTile _tile;

    public JigsawCell() => _tile = Add(new LevelTile(OnItemClick) { HidesLockedNumber = true });

    public JigsawData Data { get; private set; } = new();

    public LevelTile Tile => _tile;

    public override void UpdateContent(JigsawData item)
    {
        Data = item;
        var state = item.Level.CompareTo(JigsawManager.Instance.Data.Level) switch
        {
            < 0 => LevelState.Passed,
            0 => LevelState.Open,
            > 0 => LevelState.Locked,
        };
        _tile.Show(item.Level, state);
    }

    public void OnItemClick()
    {
        Log.Info("jigsaw btn click");
        JigsawManager.Instance.SelectLevel = Data.Level;
        Closest<JigsawListUI>()?.GoForward(UIID.JigsawMainUI);
    }
}
