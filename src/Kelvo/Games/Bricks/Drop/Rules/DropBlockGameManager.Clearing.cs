/*
 * Plays out what follows a lock: scoring, clearing full rows, the next brick, the revive and the
 * end of a game. OnBrickStopped runs once a locked brick's highlight ends, and CheckAndClear then
 * clears rows, asks for a revive or spawns a brick. A clear has two halves: cells vanish at once,
 * and gaps close after a delay. The checking flag stays set meanwhile, which holds off a level's
 * time-up, and in a level GoOnWithLevel decides how play continues.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Bricks.Drop;

// From a lock to the next brick, the revive or the result.
public sealed partial class DropBlockGameManager
{
    private const float ClearSeconds = 0.4f;
    private const int PointsPerRow = 100;
    private const int PointsPerCoin = 200;
    private const int MostCoins = 100;
    private const int RowsFreedByRevive = 10;

    public int totalScore { get; private set; }

    public int clearedLine { get; private set; }

    public int currDiff { get; private set; }

    /// <summary>The points gathered towards the next difficulty.</summary>
    public int goal { get; private set; }

    /// <summary>
    /// Difficulty 0 asks for 800 points and each step for 200 more, so difficulty 3 asks for 1400.
    /// </summary>
    public int levelGoal => currDiff * 200 + 800;

    /// <summary>A lock is being played out.</summary>
    public bool checking { get; private set; }

    public void AddScoreClassic(int newScore)
    {
        goal += newScore;
        if (goal >= levelGoal)
        {
            // Subtracted before currDiff rises, since levelGoal depends on it. The excess carries
            // over: 900 gathered at difficulty 0 leaves 100.
            goal -= levelGoal;
            currDiff++;
        }

        AddScoreChallenge(newScore);
    }

    public void AddScoreChallenge(int newScore)
    {
        totalScore += newScore;
        _screen.UpdateScoreUI();
    }

    /// <summary>Empties the top of the stack, and goes on.</summary>
    public void Revive()
    {
        // Ten rows go, counted down from the highest lock or FatalRow, whichever is higher: a top
        // of 21 empties rows 12 to 21.
        var top = Math.Max(topRow, FatalRow);
        RemoveRows([.. Enumerable.Range(top - RowsFreedByRevive + 1, RowsFreedByRevive)]);
        // Measured afresh, or the old height would bring the dialog back at the next check that
        // clears nothing. An empty well counts as 0.
        topRow = Bricks.Select(brick => brick.TopRow).DefaultIfEmpty().Max();
        gameState = GAMESTATE.PLAYING;
        _screen.UpdatePanels();
        SpawnNextBrick(SpawnDelay);
    }

    /// <param name="lossKey">The text that says why the game was lost.</param>
    public void ShowEndGame(bool isClassic, bool complete, string? lossKey = null)
    {
        EngineLog.Info("ShowEndGame ~~~~~~~~~~~~~~~");
        gameState = GAMESTATE.ENDGAME;
        AudioManager.Instance.PlayAudio("end_game");
        _screen.UpdatePanels();

        var isNew = Saved.SetHighScore(totalScore);
        var coins = Math.Min(totalScore / PointsPerCoin, MostCoins);
        if (coins > 0)
        {
            PlayerInfo.Instance.Coin += coins;
        }

        var wonLevel = complete && !isClassic;
        // Must run before NextLevel is read below, because this win may open the world that
        // NextLevel checks.
        var stars = wonLevel ? Saved.CompleteLevel(currWorld, currLevel, continueCount) : 0;
        GameOverDialog.Show(new GameOverData
        {
            gameOverType = isClassic ? GameOverType.Score : GameOverType.Level,
            score = totalScore,
            highScore = Saved.GetHighScore(),
            isNewHighScore = isNew,
            isWin = complete,
            coins = coins,
            stars = stars,
            hasNextLevel = wonLevel && NextLevel is not null,
            level = isClassic ? currDiff : currLevel,
            difficulty = isClassic ? null : DropBlockConst.WORLD_NAMES[currWorld - 1],
            reason = lossKey is null ? null : Localization.GetString(lossKey),
        });
    }

    private static void PlayClearSounds(int rows)
    {
        AudioManager.Instance.PlayAudio(rows switch { 1 => "singleLine", 2 => "doubleLine", _ => "multiLine" });
        if (rows > 1)
        {
            AudioManager.Instance.PlayAudio(rows == 2 ? "combo_5_good" : "combo_7_excellent", volume: 0.5f);
        }
    }

    private void OnBrickStopped()
    {
        checking = true;
        topRow = Math.Max(topRow, CurrentBrick?.TopRow ?? 0);
        AudioManager.Instance.PlayAudio("brick_stop");
        shadowBrick.DestroyAllPart();
        CheckAndClear();
    }

    private bool CheckAndClear()
    {
        // Full rows are cleared before the height is judged. True tells OnBrickStoppedFall that a
        // delayed second half will go on from here, with checking still set.
        if (Well.GetClearRows() is { Count: > 0 } rows)
        {
            ClearRows(rows);
            return true;
        }

        if (topRow >= FatalRow)
        {
            _screen.ShowReviveDialog();
        }
        else
        {
            SpawnNextBrick(SpawnDelay);
        }

        checking = false;
        return false;
    }

    private void ClearRows(List<int> rows)
    {
        // The tip's cell is picked before RemoveRows, after which no brick has a cell in that row.
        var tipRow = rows[rows.Count / 2];
        var tipCell = Bricks.Last(brick => brick.Cells.Any(cell => cell.Y == tipRow)).Cells.First(cell => cell.Y == tipRow);
        PlayClearSounds(rows.Count);
        RemoveRows(rows);
        After(ClearSeconds, () =>
        {
            CloseGaps(rows);
            clearedLine += rows.Count;
            var score = rows.Count * PointsPerRow;
            _screen.ShowScoreTip(tipCell, score);
            if (IsClassic)
            {
                AddScoreClassic(score);
                SpawnNextBrick(2 * SpawnDelay);
                checking = false;
            }
            else
            {
                AddScoreChallenge(score);
                GoOnWithLevel();
            }
        });
    }

    private void RemoveRows(List<int> rows)
    {
        // Walks a copy, since RemoveBrick takes emptied bricks out of Bricks. It also clears
        // staticBrick, by which GoOnWithLevel knows that the level is won.
        foreach (var brick in Bricks.ToList())
        {
            foreach (var part in brick.parts.FindAll(part => rows.Contains(brick.brickPos.Y + part.pos.Y)))
            {
                _screen.ShowDestroyEffect(brick.brickPos + part.pos, brick.brickType);
                brick.parts.Remove(part);
            }

            brick.UpdateCorner();
            if (brick.parts.Count == 0)
            {
                RemoveBrick(brick);
            }
        }
    }

    private void CloseGaps(List<int> rows)
    {
        foreach (var brick in Bricks)
        {
            // Each cell drops by the number of cleared rows beneath it: with rows 2 and 5 gone,
            // row 7 moves to 5, row 4 to 3, and row 1 stays. Moving cells instead of brickPos lets
            // a brick that spanned a cleared row close up.
            brick.parts.ForEach(part => part.pos += Vector2Int.Down * rows.Count(row => row < brick.brickPos.Y + part.pos.Y));
            brick.UpdateCorner();
        }
    }
}
