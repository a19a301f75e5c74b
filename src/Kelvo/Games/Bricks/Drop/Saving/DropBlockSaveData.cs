/*
 * Holds four integers of saved progress; ToString writes them and Read takes them back in the same
 * order, so adding or moving a field means changing both.
 */
namespace Kelvo.Games.Bricks.Drop;

public sealed class DropBlockSaveData : ItemData
{
    public int highScore { get; set; }

    public int highLine { get; set; }

    public int difficulty { get; set; }

    public int gameMode { get; set; }

    public override string ToString() => Join(highScore, highLine, difficulty, gameMode);

    protected override void Read(RecordReader fields)
    {
        highScore = fields.LenientInt(highScore);
        highLine = fields.LenientInt(highLine);
        difficulty = fields.LenientInt(difficulty);
        gameMode = fields.LenientInt(gameMode);
    }
}
