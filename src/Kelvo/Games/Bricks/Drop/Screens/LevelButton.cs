namespace Kelvo.Games.Bricks.Drop;

/// <summary>One level of the world on show. Its place among its siblings is its number.</summary>
public sealed class LevelButton : Node
{
    private readonly LevelTile _tile;

    public LevelButton() => _tile = Add(new LevelTile(OnClick) { HidesLockedNumber = true });

    public int level => SiblingIndex + 1;

    private static DropBlockLevelData Progress => DropBlockDataManager.Instance.levelData;

    /// <summary>Starts a level of the current world, if it is unlocked.</summary>
    public static void Play(int level)
    {
        if (Progress.IsUnlocked(Progress.currentWorld, level))
        {
            Progress.SetCurrentLevel(Progress.currentWorld, level);
            DropBlockDataManager.Instance.SetGameMode(DropBlockGameMode.CHALLENGE_MODE);
            CUtils.LoadScene(GameScenes.DropBlockGame);
        }
    }

    public void UpdateLevelState()
    {
        var world = Progress.currentWorld;
        var stars = Progress.GetNumStar(world, level);
        var state = !Progress.IsUnlocked(world, level) ? LevelState.Locked
            : level == Progress.GetUnlockLevel(world) && stars == 0 ? LevelState.Open
            : LevelState.Passed;
        _tile.Show(level, state, stars);
        _tile.Pointer.Enabled = state != LevelState.Locked;
    }

    public void OnClick() => Play(level);
}
