using System.Text;

namespace Kelvo.Content;

/// <param name="Path">The full location, without an extension.</param>
internal sealed record Asset(AssetKind Kind, string Path, byte[] Bytes, Place Source)
{
    public Asset(string path, string text, Place source)
        : this(AssetKind.Text, path, Encoding.UTF8.GetBytes(text), source)
    {
    }

    public string Name => System.IO.Path.GetFileName(Path);
}

/// <summary>How an asset may be asked for besides its full path.</summary>
internal enum BareName
{
    /// <summary>By its name, which no other asset of its kind may have.</summary>
    Unique,

    /// <summary>By its name, unless another asset of its kind has it too.</summary>
    WhenUnique,

    Never,
}

/// <summary>Gathers the bundles and what is wrong with their sources, then writes the package's folder.</summary>
internal sealed class Package(string bundleKey)
{
    public const string Root = "Assets/HotAssets/";

    private readonly Dictionary<string, byte[]> _files = [];
    private readonly List<(AssetInfo Info, BareName Naming)> _assets = [];
    private readonly Dictionary<(AssetKind, string), Place> _locations = [];

    public List<string> Problems { get; } = [];

    public void Report(Place place, string problem) => Problems.Add($"{place}: error CONTENT: {problem}");

    /// <summary>Ships a file that is not an asset.</summary>
    public void AddFile(string name, byte[] bytes) => _files[name] = bytes;

    public void AddBundle(string name, BareName naming, params IReadOnlyList<Asset> assets)
    {
        var content = new MemoryStream();
        foreach (var asset in assets)
        {
            content.Write(asset.Bytes);
        }

        var bytes = content.ToArray();
        AddFile(name, BundleCipher.IsLuaBundle(name) ? BundleCipher.Encrypt(bytes, bundleKey) : bytes);

        var bundle = new BundleInfo(name, Crc32.Of(bytes));
        var offset = 0;
        foreach (var asset in assets)
        {
            Claim(asset, naming == BareName.Unique ? asset.Name : asset.Path);
            var bareName = naming == BareName.Never ? "" : asset.Name;
            _assets.Add((new AssetInfo(asset.Kind, asset.Path, bareName, bundle, offset, asset.Bytes.Length), naming));
            offset += asset.Bytes.Length;
        }
    }

    /// <summary>Makes the folder hold this package and nothing else, leaving alone the files that are already right.</summary>
    public void WriteTo(string folder, string version)
    {
        Directory.CreateDirectory(folder);
        foreach (var path in Directory.GetFiles(folder, "*", SearchOption.AllDirectories))
        {
            if (!_files.ContainsKey(Path.GetRelativePath(folder, path).Replace('\\', '/')))
            {
                File.Delete(path);
            }
        }

        foreach (var (name, bytes) in _files)
        {
            var file = new FileInfo(Path.Combine(folder, name));
            if (!file.Exists || file.Length != bytes.Length || !File.ReadAllBytes(file.FullName).AsSpan().SequenceEqual(bytes))
            {
                file.Directory!.Create();
                File.WriteAllBytes(file.FullName, bytes);
            }
        }

        // Written last: its presence and date tell the next build that this one ran to its end.
        var manifest = Path.Combine(folder, AssetManifest.FileName(PackageList.DefaultPackage, version));
        File.WriteAllText(manifest, string.Join('\n', AssetManifest.Write(WithoutAmbiguousNames())));
    }

    private void Claim(Asset asset, string location)
    {
        if (!_locations.TryAdd((asset.Kind, location), asset.Source))
        {
            Report(asset.Source, $"The name \"{location}\" is already taken by {_locations[(asset.Kind, location)]}.");
        }
    }

    private IEnumerable<AssetInfo> WithoutAmbiguousNames()
    {
        var uses = _assets.CountBy(asset => (asset.Info.Kind, asset.Info.Name)).ToDictionary();
        return _assets.Select(asset => asset.Naming == BareName.WhenUnique && uses[(asset.Info.Kind, asset.Info.Name)] > 1
            ? asset.Info with { Name = "" }
            : asset.Info);
    }
}
