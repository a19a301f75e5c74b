/*
 * Turns a landing into points, streak, distance and level. ChangeScore picks the bonus by how far
 * from the column's middle the animal came down, Award books it and tells the screen, and
 * UpdateScore publishes the total and raises the level. SaveStats later hands the run's counts to
 * the saved records.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>What a landing no further than a distance from a column's middle is worth.</summary>
public readonly record struct LandingBonus(float landDistance, int bonusValue);

/// <param name="streak">Perfect landings in a row, this one included; 0 when it was not perfect.</param>
public readonly record struct AnimalJumpBonusInfo(Vector2 playerPosition, int bonusValue, int streak, int scoreMultiplier)
{
    public bool isDoubleScore => scoreMultiplier > 1;

    /// <summary>
    /// A third perfect landing in a row under double score gains 100 * 3 * 2 = 600. The Max lets a
    /// landing with streak 0 still earn its plain value.
    /// </summary>
    public int Gain => bonusValue * Math.Max(streak, 1) * scoreMultiplier;
}

public sealed partial class AnimalJumpGameController
{
    /// <summary>The first is the perfect landing.</summary>
    public static readonly IReadOnlyList<LandingBonus> LandingBonuses = [new(0.15f, 100), new(0.5f, 50), new(99, 10)];

    private const int LevelUpEveryScore = 1000;
    private const float ScoreTipHeight = 1.5f;

    public int currentStreak { get; private set; }

    /// <summary>Scoring landings in this run.</summary>
    public int currentDistance { get; private set; }

    /// <summary>
    /// Points gathered towards the next level, not the total score.
    /// </summary>
    public int levelProgress { get; private set; }

    /// <summary>Scores the first landing on a column.</summary>
    public void ChangeScore(AnimalJumpColumn landedObject)
    {
        if (player is null)
        {
            return;
        }

        // Only the sideways distance counts; height plays no part.
        var miss = Math.Abs(landedObject.Position.X - player.Position.X);
        // The list must stay ordered from narrow to wide, because the first match wins: a miss of
        // 0.3 fails 0.15, passes 0.5 and earns 50.
        foreach (var bonus in LandingBonuses.Where(bonus => miss <= bonus.landDistance).Take(1))
        {
            Award(bonus, player);
        }

        UpdateScore();
        // Lets SupplyColumns add the next column; without it a living animal would run out of
        // columns.
        _columnAdvanced = false;
        currentDistance++;
    }

    private Vector2 ToUi(Vector2 worldPoint) => Scene.ScreenToUi(Node.ToScreen(worldPoint));

    private void Award(LandingBonus bonus, AnimalJumpPlayer animal)
    {
        if (bonus == LandingBonuses[0])
        {
            // Raised before the info is built, so the gain includes this landing.
            currentStreak++;
            animal.PerfectLanding();
        }
        else
        {
            // The streak must be recorded before it is reset. One still unbroken at the end of the
            // run is recorded by SaveStats.
            Records.SetLongestStreak(currentStreak);
            currentStreak = 0;
        }

        var info = new AnimalJumpBonusInfo(animal.Position, bonus.bonusValue, currentStreak, scoreMultiplier);
        Manager.score += info.Gain;
        levelProgress += info.Gain;
        EventCenter<AnimalJumpBonusInfo>.NotifyEvent(eEventType.AnimalJumpBonusText, info);
        // The offset grows with the animal, so the score stays above a giant one too.
        TipsManager.Instance.ShowScore(ToUi(animal.Position + new Vector2(0, ScoreTipHeight * animal.Scale)), info.Gain);
    }

    private void UpdateScore()
    {
        EventCenter<int>.NotifyEvent(eEventType.AnimalJumpScoreChanged, Manager.score);
        if (levelProgress >= LevelUpEveryScore)
        {
            // The surplus is carried over: 950 + 100 leaves 50. One call raises the level at most
            // once.
            levelProgress -= LevelUpEveryScore;
            Track?.LevelUp();
            AudioManager.Instance.PlayAudio("levelup");
        }
    }

    private void SaveStats()
    {
        Records.SetLongestDistance(currentDistance);
        Records.SetLongestStreak(currentStreak);
        Records.AddTotalPowerups(totalPowerups);
    }
}
