namespace Kelvo.Framework;

/// <summary>How a manager reads and writes its own keys of the player's profile.</summary>
public interface ISaveHooks
{
    void LoadData(Dictionary<string, object?> dict);

    void SaveData(Dictionary<string, object?> dict);
}

/// <summary>The base of the data and game managers: one instance for each running app, created on first use.</summary>
public abstract class Singleton<T> : ISaveHooks where T : class, new()
{
    public static T Instance => Runtime.Current.Get<T>();

    public virtual void LoadData(Dictionary<string, object?> dict)
    {
    }

    public virtual void SaveData(Dictionary<string, object?> dict)
    {
    }
}
