namespace Kelvo.Data;

/// <summary>What the profile keeps about one game of the registry.</summary>
public sealed class GameData : ItemData
{
    public int id { get; set; }

    public DateTime LastPlayTime { get; set; }

    /// <summary>Null for a game that the registry no longer has.</summary>
    public ConfigGame? Config => ConfigGame.GetByKey(id);

    public override string ToString() => Join(id, LastPlayTime.Ticks);

    protected override void Read(RecordReader fields)
    {
        id = fields.Int();
        LastPlayTime = new DateTime(fields.Long(0));
    }
}
