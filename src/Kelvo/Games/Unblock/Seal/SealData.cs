namespace Kelvo.Games.Unblock.Seal;

/// <summary>The saved record of a seal.</summary>
public sealed class SealData : ItemData
{
    public int id { get; set; }

    /// <summary>1 when earned.</summary>
    public int unlockState { get; set; }

    /// <summary>1 once the store has confirmed the seal's achievement.</summary>
    public int tapUnlockState { get; set; }

    /// <summary>Null for a saved seal that the table no longer has.</summary>
    public ConfigSeal? Config => ConfigSeal.GetByKey(id);

    public override string ToString() => Join(id, unlockState, tapUnlockState);

    protected override void Read(RecordReader fields)
    {
        id = fields.Int();
        unlockState = fields.Int(unlockState);
        tapUnlockState = fields.Int(tapUnlockState);
    }
}
