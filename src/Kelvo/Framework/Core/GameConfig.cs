namespace Kelvo.Framework;

public static class GameConfig
{
    /// <summary>The build's version, which the asset manifest must also carry.</summary>
    public const string Version = "8.0.2";
}
