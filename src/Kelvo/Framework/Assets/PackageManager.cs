namespace Kelvo.Framework;

/// <summary>Opens asset packages. They all ship with the app, so offline is the only play mode.</summary>
public static class PackageManager
{
    /// <summary>The start-up step that opens a package. A failure is logged and start-up goes on.</summary>
    public static IEnumerator<Wait> InitPackage(string packageName)
    {
        EngineLog.Info("-----OfflinePlayMode-----------1");
        Open(packageName);
        yield return Wait.Frame;
    }

    /// <summary>Opens the package that holds the game's content, before anything is shown or loaded.</summary>
    /// <exception cref="StartupException">
    /// Its manifest cannot be read, so the game would show an empty window and take every saved record for damaged.
    /// </exception>
    public static void OpenContent()
    {
        if (Open(PackageList.DefaultPackage, out var error).Version is null)
        {
            throw new StartupException($"The game's content is damaged; install the game again. {error}");
        }
    }

    /// <summary>Finds or creates the package and brings its manifest to this build's version.</summary>
    public static AssetPackage Open(string packageName) => Open(packageName, out _);

    private static AssetPackage Open(string packageName, out string? error)
    {
        var packages = AssetPackages.Current;
        var package = packages.Find(packageName) ?? packages.Create(packageName);
        if (packageName is PackageList.DefaultPackage or PackageList.EditorStroyPackage)
        {
            packages.Default = package;
        }

        package.Initialize(new AssetDecryption());
        var update = package.UpdateManifest(GameConfig.Version);
        error = update.Error;
        if (update.Status != OperationStatus.Succeed)
        {
            EngineLog.Error($"packageName:{packageName} UpdatePackageManifestAsync Error:{update.Error}");
        }

        return package;
    }
}
