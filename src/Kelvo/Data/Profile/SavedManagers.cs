namespace Kelvo.Data;

/// <summary>The managers that keep their state in the profile, in the one order in which they load and save.</summary>
public sealed class SavedManagers
{
    private Lazy<ISaveHooks[]> _managers = new([]);

    public static IReadOnlyList<ISaveHooks> All => Runtime.Current.Get<SavedManagers>()._managers.Value;

    /// <summary>Sets the list. It is made on first use, so that no manager is created before start-up has begun.</summary>
    public static void Install(Func<ISaveHooks[]> managers) => Runtime.Current.Get<SavedManagers>()._managers = new(managers);
}
