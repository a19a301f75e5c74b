namespace Kelvo.Games.Arcade.Ballx;

public sealed class BallxSaveData : ItemData
{
    public int highScore { get; set; }

    public int playTimes { get; set; }

    /// <summary>Whether a score has raised the best since the record was read; not saved.</summary>
    public bool isHighScore { get; set; }

    /// <summary>Whether the extra balls were granted on <see cref="dailyAddBallsDate"/>.</summary>
    public bool dailyAddBallsActive { get; set; }

    public string dailyAddBallsDate { get; set; } = "";

    public override string ToString() =>
        string.Join(FieldSeparator, Join(highScore, playTimes), dailyAddBallsDate, dailyAddBallsActive ? "1" : "0");

    protected override void Read(RecordReader fields)
    {
        highScore = fields.Int();
        playTimes = fields.Int(playTimes);
        dailyAddBallsDate = fields.Text(dailyAddBallsDate);
        dailyAddBallsActive = fields.Flag(dailyAddBallsActive);
    }
}
