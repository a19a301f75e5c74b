using static Kelvo.Data.ColumnTarget;

namespace Kelvo.Data;

/// <summary>A world of the drop-brick game. Its id is the number of the world.</summary>
public sealed class ConfigDropBlock : ConfigBase<ConfigDropBlock>
{
    public string Ext { get; init; } = "";
    public string Name { get; init; } = "";
    public int DifficultId { get; init; }
    public int UnlockState { get; init; }
    [RefersTo(Condition)] public int ConditionId { get; init; }
    public int MaxLevel { get; init; }
}

/// <summary>A jigsaw level. Its id is the number of the level.</summary>
public sealed class ConfigJigsaw : ConfigBase<ConfigJigsaw>
{
    public string Name { get; init; } = "";
}
