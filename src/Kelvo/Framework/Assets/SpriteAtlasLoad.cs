namespace Kelvo.Framework;

/// <summary>A cache of atlases. An atlas is a folder of pictures among the built-in resources.</summary>
public sealed class SpriteAtlasLoad
{
    private const string CommonAtlas = "SpriteAtlas/UISpriteAtlas";

    private readonly Dictionary<string, IReadOnlyDictionary<string, Sprite>> _atlasCaches = [];

    public static SpriteAtlasLoad Instance => Runtime.Current.Get<SpriteAtlasLoad>();

    public IReadOnlyDictionary<string, Sprite> GetAtlas(string atlasPath) =>
        _atlasCaches.GetValueOrDefault(atlasPath) ?? (_atlasCaches[atlasPath] = ResourceManager.Instance.LoadSprites(atlasPath));

    public Sprite? CommonIcon(string iconId) => GetAtlas(CommonAtlas).GetValueOrDefault(iconId);
}
