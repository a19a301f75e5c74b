namespace Kelvo.Games.Bricks.Drop;

/// <summary>What the drop-brick game saves: its bests, the chosen difficulty and mode, and its levels' progress.</summary>
public sealed class DropBlockDataManager : Singleton<DropBlockDataManager>
{
    public DropBlockSaveData saveData { get; private set; } = new() { difficulty = 1 };

    public DropBlockLevelData levelData { get; } = new();

    public override void LoadData(Dictionary<string, object?> dict)
    {
        SetSaveDataString(MyJsonData.GetString(dict, PlayerInfo.KeyDropBlockData));
        SetLevelDataString(MyJsonData.GetString(dict, PlayerInfo.KeyDropBlockLevelData));
    }

    public override void SaveData(Dictionary<string, object?> dict)
    {
        dict[PlayerInfo.KeyDropBlockData] = GetSaveDataString();
        dict[PlayerInfo.KeyDropBlockLevelData] = GetLevelDataString();
    }

    public string GetSaveDataString() => saveData.ToString();

    /// <summary>Replaces the record, unless the text is empty; what the text leaves out is 0.</summary>
    public void SetSaveDataString(string text)
    {
        if (text != "")
        {
            saveData = new DropBlockSaveData();
            saveData.FromString(text);
        }
    }

    public string GetLevelDataString() => levelData.ToString();

    public void SetLevelDataString(string text) => levelData.FromString(text);

    public int GetDifficulty() => Math.Clamp(saveData.difficulty, 0, DropBlockConst.MAX_DIFFICULTY);

    public int GetHighScore() => Math.Max(saveData.highScore, 0);

    public int GetHighLine() => Math.Max(saveData.highLine, 0);

    public int GetGameMode() => saveData.gameMode;

    public void SetDifficulty(int difficulty) =>
        SaveIf(difficulty != saveData.difficulty, () => saveData.difficulty = difficulty);

    public void SetGameMode(int mode) => SaveIf(mode != saveData.gameMode, () => saveData.gameMode = mode);

    /// <returns>True for a new best, which is saved and posted.</returns>
    public bool SetHighScore(int score)
    {
        var isNew = SaveIf(score > GetHighScore(), () => saveData.highScore = score);
        if (isNew)
        {
            PostHighScoreToLeaderboard(score);
        }

        return isNew;
    }

    public bool SetHighLine(int line) => SaveIf(line > GetHighLine(), () => saveData.highLine = line);

    public void SaveGameEndStats(int score, int line)
    {
        SetHighScore(score);
        SetHighLine(line);
    }

    public void PostHighScoreToLeaderboard(int score)
    {
        if (GameDataManager.Instance.HasLeaderboard())
        {
            GameDataManager.Instance.PostCurrentScoreToLeaderboard(score);
        }
    }

    /// <summary>Records a win, which opens the next level and perhaps the next world. A replay takes nothing away.</summary>
    /// <returns>The stars of this win: one less for each continue, and at least one.</returns>
    public int CompleteLevel(int world, int level, int continueCount)
    {
        var stars = Math.Max(DropBlockConst.MostStars - continueCount, 1);
        var next = Math.Min(level + 1, DropBlockUtils.GetNumLevels(world));
        levelData.SetUnlockLevel(world, Math.Max(next, levelData.GetUnlockLevel(world)));
        levelData.SetNumStar(world, level, Math.Max(stars, levelData.GetNumStar(world, level)));
        if (levelData.unlockWorld < DropBlockConst.NUM_WORLD
            && DropBlockUtils.CalculateTotalStar() >= DropBlockConst.UNLOCK_STARS[levelData.unlockWorld])
        {
            levelData.unlockWorld++;
        }

        PlayerInfo.Instance.SaveData();
        return stars;
    }

    private static bool SaveIf(bool changes, Action change)
    {
        if (changes)
        {
            change();
            PlayerInfo.Instance.SaveData();
        }

        return changes;
    }
}
