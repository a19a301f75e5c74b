namespace Kelvo.Framework;

/// <summary>Loads the built-in resources of <c>content/resources</c>, which are found by their path there.</summary>
public sealed class ResourceManager
{
    private const string Root = "Assets/Resources/";

    public static ResourceManager Instance => Runtime.Current.Get<ResourceManager>();

    public T? LoadObject<T>(string path) where T : class
    {
        var resource = AssetsManager.Default.Load<T>(Root + path);
        if (resource is null)
        {
            Log.Error(" LoadObject object is null by path:" + path);
            EngineLog.Fault($"Missing resource: {typeof(T).Name} \"{path}\"");
        }

        return resource;
    }

    /// <summary>The pictures in a folder of resources, by file name.</summary>
    public IReadOnlyDictionary<string, Sprite> LoadSprites(string folder) =>
        AssetsManager.Default.ListAssets(Root + folder)
            .Select(AssetsManager.Default.Load<Sprite>)
            .OfType<Sprite>()
            .DistinctBy(sprite => sprite.Name)
            .ToDictionary(sprite => sprite.Name);
}
