namespace Kelvo.Data;

/// <summary>The few game settings that are compiled in rather than read from a table.</summary>
public static class ConfigController
{
    public static ConfigData Config => Runtime.Current.Get<ConfigData>();
}

public sealed class ConfigData
{
    public string facebookPageID => AppSettings.Current.FacebookPageId;

    /// <summary>One entry for each continue that the drop-brick game offers.</summary>
    public int[] rubyCostToContinue { get; } = [1, 2, 3];

    /// <summary>The seconds that a continue adds.</summary>
    public float continueTime => 30;
}
