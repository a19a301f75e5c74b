namespace Kelvo.Games.Arcade.AnimalJump;

public sealed class AnimalJumpSaveData : ItemData
{
    private const int FirstAnimal = 1;

    public int highScore { get; set; }

    /// <summary>The most scoring landings in one run.</summary>
    public int longestDistance { get; set; }

    public int longestStreak { get; set; }

    public int longestPowerUpStreak { get; set; }

    public int totalPowerups { get; set; }

    /// <summary>The chosen animal; one that does not exist reads as the first.</summary>
    public int currentPlayer
    {
        get;
        set => field = value >= 0 && value < Animal.All.Count ? value : 0;
    }

    public int playTimes { get; set; }

    public int redToken { get; set; }

    /// <summary>A bit for each animal. The first is always unlocked, so that there is one to play.</summary>
    public int unlockedPlayers
    {
        get => field | FirstAnimal;
        set;
    }

    /// <summary>Whether the last score raised the best; not saved.</summary>
    public bool isNewHighScore { get; set; }

    public override string ToString() => Join(
        highScore, longestDistance, longestStreak, longestPowerUpStreak, totalPowerups,
        currentPlayer, playTimes, redToken, unlockedPlayers);

    protected override void Read(RecordReader fields)
    {
        highScore = fields.Int();
        longestDistance = fields.Int(longestDistance);
        longestStreak = fields.Int(longestStreak);
        longestPowerUpStreak = fields.Int(longestPowerUpStreak);
        totalPowerups = fields.Int(totalPowerups);
        currentPlayer = fields.Int(currentPlayer);
        playTimes = fields.Int(playTimes);
        redToken = fields.Int(redToken);
        unlockedPlayers = fields.Int(FirstAnimal);
    }
}
