namespace Kelvo.Data;

/// <summary>A game's way to the seal collection.</summary>
public static class Seals
{
    /// <summary>Unlocks and announces the seals of a game whose targets are reached. False when there is none.</summary>
    public static bool Award(GameMode gameMode)
    {
        if (SavedManagers.All.OfType<ISealCollection>().FirstOrDefault() is not { } seals || !seals.HasUnlockableSeal(gameMode))
        {
            return false;
        }

        seals.UnlockNewSeals(gameMode);
        return true;
    }
}
