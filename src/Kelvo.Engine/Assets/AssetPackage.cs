using System.Text;

namespace Kelvo.Engine;

/// <summary>
/// A set of assets in a folder on this device. An asset's location is its bare name or its full path, either with or
/// without an extension. A file is read when an asset in it is first asked for; the asset is then kept and shared. Only a
/// file that holds several assets is kept too, for the others; one that is a single asset is not needed once it is made.
/// </summary>
public sealed class AssetPackage : IDisposable
{
    private static readonly AssetKind[] Kinds = Enum.GetValues<AssetKind>();

    private readonly string _folder;
    private readonly Dictionary<string, AssetBundle> _shared = [];

    // Music is read again on the worker that decodes it, while the main thread may read other files.
    private readonly Lock _reading = new();
    private readonly Dictionary<AssetInfo, object> _assets = new(ReferenceEqualityComparer.Instance);
    private Dictionary<(AssetKind Kind, string Location), AssetInfo> _index = [];
    private IDecryptionService? _decryption;

    internal AssetPackage(string name, string folder)
    {
        Name = name;
        _folder = folder;
    }

    public string Name { get; }

    /// <summary>The version of the manifest in use; null before one is loaded.</summary>
    public string? Version { get; private set; }

    public void Initialize(IDecryptionService decryption) => _decryption = decryption;

    /// <summary>Takes the manifest of the given version into use. A failure leaves the package as it was.</summary>
    public PackageOperation UpdateManifest(string version)
    {
        if (_decryption is null)
        {
            return new PackageOperation(OperationStatus.Failed, "The package is not initialised.");
        }

        try
        {
            if (version != Version)
            {
                _index = ReadIndex(Path.Combine(_folder, AssetManifest.FileName(Name, version)));
                Version = version;
            }

            return new PackageOperation(OperationStatus.Succeed);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or FormatException or OverflowException)
        {
            return new PackageOperation(OperationStatus.Failed, e.Message);
        }
    }

    /// <summary>What the manifest says of the asset at a location, whatever its kind; null when there is none.</summary>
    public AssetInfo? GetAssetInfo(string location) =>
        Kinds.Select(kind => Find(kind, location)).FirstOrDefault(info => info is not null);

    /// <summary>The full paths of the assets in a folder and its sub-folders, in ordinal order.</summary>
    public IReadOnlyList<string> ListAssets(string folder)
    {
        var prefix = folder.TrimEnd('/') + "/";
        return
        [
            .. _index.Keys.Select(key => key.Location)
                .Where(location => location.StartsWith(prefix, StringComparison.Ordinal))
                .Order(StringComparer.Ordinal),
        ];
    }

    /// <summary>The asset, or null when the location holds no <typeparamref name="T"/> or its file cannot be read.</summary>
    public T? Load<T>(string location) where T : class
    {
        var info = KindOf(typeof(T)) is { } kind ? Find(kind, location) : GetAssetInfo(location);
        if (info is null)
        {
            return null;
        }

        if (!_assets.TryGetValue(info, out var asset) && Read(info) is { } bytes)
        {
            asset = _assets[info] = Create(info, bytes);
        }

        return asset as T;
    }

    /// <summary>Lets go of the fonts and pictures that were made, which live outside the managed heap.</summary>
    public void Dispose()
    {
        foreach (var asset in _assets.Values.OfType<IDisposable>())
        {
            asset.Dispose();
        }

        _assets.Clear();
    }

    public AssetHandle LoadAsync<T>(string location) where T : class => new(() => Load<T>(location));

    /// <summary>Finds the stored file of a location, for a reader that opens it by itself.</summary>
    public AssetHandle LoadRawFileAsync(string location) =>
        new(() => GetAssetInfo(location) is { } info ? Path.Combine(_folder, info.Bundle.Name) : null);

    private static Dictionary<(AssetKind, string), AssetInfo> ReadIndex(string manifest)
    {
        var text = RegularFile.ReadAllText(manifest) ?? throw new FileNotFoundException($"{manifest} is missing.", manifest);
        var lines = text.ReplaceLineEndings("\n").Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var index = new Dictionary<(AssetKind, string), AssetInfo>(2 * lines.Length);
        foreach (var asset in AssetManifest.Read(lines))
        {
            index[(asset.Kind, asset.Path)] = asset;
            if (asset.Name.Length > 0)
            {
                index[(asset.Kind, asset.Name)] = asset;
            }
        }

        return index;
    }

    private static AssetKind? KindOf(Type type) =>
        type == typeof(Sprite) ? AssetKind.Sprite
        : type == typeof(TextAsset) ? AssetKind.Text
        : type == typeof(AudioClip) ? AssetKind.Audio
        : type == typeof(Font) ? AssetKind.Font
        : null;

    private AssetInfo? Find(AssetKind kind, string location) =>
        _index.GetValueOrDefault((kind, location)) ?? _index.GetValueOrDefault((kind, Path.ChangeExtension(location, null)));

    private object Create(AssetInfo info, byte[] bytes)
    {
        var name = Path.GetFileName(info.Path);
        return info.Kind switch
        {
            AssetKind.Text => new TextAsset(name, Encoding.UTF8.GetString(bytes)),
            AssetKind.Sprite => new Sprite(name, bytes),
            AssetKind.Audio => new AudioClip(name, bytes, () => Read(info)),
            AssetKind.Font => CreateFont(Encoding.UTF8.GetString(bytes)),
            _ => bytes,
        };
    }

    // A font is a list of faces, one to a line. Each is read only when a glyph is first looked for in it.
    private Font CreateFont(string faces) =>
        new([.. faces.Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(face => (Func<byte[]>)(() => ReadFace(face)))]);

    private byte[] ReadFace(string name) => (Find(AssetKind.FontFace, name) is { } info ? Read(info) : null) ?? [];

    private byte[]? Read(AssetInfo info)
    {
        lock (_reading)
        {
            return ReadLocked(info);
        }
    }

    private byte[]? ReadLocked(AssetInfo info)
    {
        var bundle = _shared.GetValueOrDefault(info.Bundle.Name) ?? Open(info.Bundle);
        if (bundle?.Bytes is not { } bytes || info.Offset + info.Length > bytes.Length)
        {
            return null;
        }

        if (info.Length == bytes.Length)
        {
            return bytes;
        }

        _shared[info.Bundle.Name] = bundle;
        return bytes.AsSpan(info.Offset, info.Length).ToArray();
    }

    private AssetBundle? Open(BundleInfo info)
    {
        try
        {
            var file = new DecryptFileInfo(info.Name, Path.Combine(_folder, info.Name), info.Crc);
            return _decryption!.LoadBundle(file).Bundle ?? _decryption.LoadBundleFallback(file).Bundle;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or InvalidDataException)
        {
            EngineLog.Error($"Cannot load the bundle {info.Name}: {e.Message}");
            return null;
        }
    }
}
