namespace Kelvo.Games.Logic.Jigsaw;

/// <summary>What the parts of the jigsaw's screen share.</summary>
public static class GameState
{
    // They only key the stored count of moves.
    public const int chosenWorld = 1;
    public const int chosenLevel = 1;

    /// <summary>False under the menu and after a level is complete, when pieces cannot be picked up.</summary>
    public static bool canPlay
    {
        get => Current.CanPlay;
        set => Current.CanPlay = value;
    }

    public static StoredValue<int> hint => Current.Hint;

    private static Values Current => Runtime.Current.Get<Values>();

    private sealed class Values
    {
        public bool CanPlay { get; set; } = true;

        public StoredValue<int> Hint { get; } = new("hint", 5);
    }
}
