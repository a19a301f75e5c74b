namespace Kelvo.Engine;

/// <summary>The app's asset packages by name.</summary>
public sealed class AssetPackages : IDisposable
{
    private readonly Dictionary<string, AssetPackage> _packages = [];

    public static AssetPackages Current => Runtime.Current.Get<AssetPackages>();

    /// <summary>Serves the loads that name no package.</summary>
    public AssetPackage? Default { get; set; }

    /// <summary>Ends with the runtime that owns the packages.</summary>
    public void Dispose()
    {
        foreach (var package in _packages.Values)
        {
            package.Dispose();
        }

        _packages.Clear();
    }

    public AssetPackage? Find(string name) => _packages.GetValueOrDefault(name);

    /// <summary>Adds a package, which holds nothing until it is initialised and has a manifest.</summary>
    public AssetPackage Create(string name)
    {
        var package = new AssetPackage(name, Runtime.Current.ContentFolder);
        _packages.Add(name, package);
        return package;
    }
}
