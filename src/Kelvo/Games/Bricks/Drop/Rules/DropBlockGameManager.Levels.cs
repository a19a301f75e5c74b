/*
 * Runs the timed levels: sets up the stones, counts the clock down, and settles the well after a
 * clear. FixedTick keeps the time and ends the level or offers a continue. After a clear,
 * GoOnWithLevel declares the win or lets unsupported bricks fall; OnBrickStoppedFall repeats the
 * check as they land, until nothing moves and waiting stones can rise.
 */
namespace Kelvo.Games.Bricks.Drop;

// A level: stones to clear away against the clock, on which loose bricks fall after a clear.
public sealed partial class DropBlockGameManager
{
    /// <summary>At most this many rows of a level's stones stand above the floor; the rest wait beneath it.</summary>
    public const int LIFT_ROW = 12;

    private const float LiftDelay = 0.2f;
    private const float WarningSeconds = 5;
    private const string TimeUpKey = "DropBlock.LostTime";

    private int _numFalling;

    public int currWorld { get; private set; }

    public int currLevel { get; private set; }

    /// <summary>All the stones that are left, as one brick.</summary>
    public DropBlockBrick? staticBrick { get; private set; }

    public int continueCount { get; private set; }

    public float totalTime { get; private set; }

    public float passTime { get; private set; }

    public float remainTime => Math.Max(totalTime - passTime, 0);

    public bool WarningTime { get; private set; }

    public bool TimeUp { get; private set; }

    /// <summary>The level after this one, unless there is none or its world is still locked.</summary>
    public (int World, int Level)? NextLevel =>
        currLevel < DropBlockUtils.GetNumLevels(currWorld) ? (currWorld, currLevel + 1)
        : currWorld < Saved.levelData.unlockWorld ? (currWorld + 1, 1)
        : null;

    public void StartLevel(int world, int level, DropBlockLevel layout)
    {
        ResetState();
        (gameMode, currWorld, currLevel) = (DropBlockGameMode.CHALLENGE_MODE, world, level);
        (totalTime, currDiff) = (layout.Time, layout.Difficulty);
        // A layout of 15 rows starts at -3, leaving three rows beneath the floor; one of 12 or
        // fewer starts at 0.
        staticBrick = new DropBlockBrick(this) { brickPos = new Vector2Int(0, Math.Min(0, LIFT_ROW - layout.Rows.Count)) };
        staticBrick.SpawnStaticBrick(DropBlockUtils.GetPositions(layout.Rows));
        Bricks.Add(staticBrick);
        // Comes last, because the first brick takes its speed from currDiff and its shadow from
        // the stones in the well.
        Deal();
    }

    public void FixedTick()
    {
        if (!IsPlaying())
        {
            return;
        }

        passTime += Time.FixedDelta;
        if (IsClassic)
        {
            return;
        }

        if (remainTime <= WarningSeconds && !WarningTime)
        {
            WarningTime = true;
            AudioManager.Instance.PlayAudio("brick_stop");
        }

        // A clear that is under way may yet win the level.
        TimeUp = remainTime <= 0;
        // While checking is set the verdict waits for a later tick; a win in between ends play,
        // and with it these ticks.
        if (TimeUp && !checking)
        {
            OnTimeUp();
        }
    }

    public void OnContinueAnswer(bool goOn)
    {
        if (!goOn)
        {
            ShowEndGame(IsClassic, complete: false, TimeUpKey);
            return;
        }

        continueCount++;
        // passTime is kept, so time overrun during a clear comes off the extension. Clearing
        // WarningTime lets the warning sound again.
        totalTime += ConfigController.Config.continueTime;
        (WarningTime, TimeUp, gameState) = (false, false, GAMESTATE.PLAYING);
    }

    internal void OnBrickStoppedFall()
    {
        // Bricks fall in waves: one that rested on a falling brick is only free once that has
        // landed. The order matters, as rows are checked only when nothing falls any more, and
        // stones rise only if no row was cleared.
        if (--_numFalling == 0 && CheckAndFallBricks() == 0 && !CheckAndClear())
        {
            CheckLiftUp();
        }
    }

    private void OnTimeUp()
    {
        if (continueCount < ConfigController.Config.rubyCostToContinue.Length
            && AdsManager.Instance.IsRewardVideoReady(VideoAdType.ContinueLevel))
        {
            gameState = GAMESTATE.PAUSED;
            _screen.ShowContinueDialog();
        }
        else
        {
            ShowEndGame(IsClassic, complete: false, TimeUpKey);
        }
    }

    private void GoOnWithLevel()
    {
        if (staticBrick is null)
        {
            checking = false;
            ShowEndGame(isClassic: false, complete: true);
        }
        else if (CheckAndFallBricks() == 0)
        {
            CheckLiftUp();
            checking = false;
            SpawnNextBrick(SpawnDelay);
        }
    }

    /// <summary>
    /// CheckAndFall sets the bricks falling as they are counted; the result is the number now on
    /// their way down.
    /// </summary>
    private int CheckAndFallBricks() => _numFalling += Bricks.Count(brick => brick.CheckAndFall());

    private void CheckLiftUp()
    {
        // Limited by both the room below LIFT_ROW and the rows beneath the floor: a top at 8 and a
        // bottom at -5 give min(3, 5) = 3.
        if (staticBrick is { } stones && Math.Min(LIFT_ROW - 1 - stones.TopRow, -stones.BottomRow) is > 0 and var rows)
        {
            After(LiftDelay, () => LiftUp(rows));
        }
    }

    private void LiftUp(int rows)
    {
        Well.Raise(rows);
        UpdateShadow();
    }
}
