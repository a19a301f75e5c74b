namespace Kelvo.Kit;

/// <summary>A level in a pack's grid. Levels open one after the other, and a locked one cannot be pressed.</summary>
public abstract class LevelCell : Cell
{
    private readonly LevelTile _tile;

    protected LevelCell() => _tile = Add(new LevelTile(Onclick) { HidesLockedNumber = true });

    public abstract void Onclick();

    /// <param name="number">From 1.</param>
    protected void Show(int number, int levelsPassed, int? stars = null)
    {
        var state = number <= levelsPassed ? LevelState.Passed : number == levelsPassed + 1 ? LevelState.Open : LevelState.Locked;
        _tile.Show(number, state, stars);
        Interactable = state != LevelState.Locked;
    }
}
