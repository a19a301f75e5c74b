using System.Globalization;

namespace Kelvo.Games.Blocks.Zinnia;

public sealed class ZinniaProgressData
{
    // Beyond any play, and low enough for its target to be an int.
    private const int LastLevel = 400_000;

    public int CurrentLevel
    {
        get;
        set => field = Math.Clamp(value, 1, LastLevel);
    } = 1;

    public override string ToString() => CurrentLevel.ToString(CultureInfo.InvariantCulture);

    /// <summary>Anything but a positive number leaves the level as it is.</summary>
    public void FromString(string text)
    {
        if (int.TryParse(text, CultureInfo.InvariantCulture, out var level) && level > 0)
        {
            CurrentLevel = level;
        }
    }
}
