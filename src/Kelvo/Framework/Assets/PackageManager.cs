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

    /// <summary>Finds or creates the package and brings its manifest to this build's version.</summary>
    public static AssetPackage Open(string packageName)
    {
        var packages = AssetPackages.Current;
        var package = packages.Find(packageName) ?? packages.Create(packageName);
        if (packageName is PackageList.DefaultPackage or PackageList.EditorStroyPackage)
        {
            packages.Default = package;
        }

        package.Initialize(new AssetDecryption());
        var update = package.UpdateManifest(GameConfig.Version);
        if (update.Status != OperationStatus.Succeed)
        {
            EngineLog.Error($"packageName:{packageName} UpdatePackageManifestAsync Error:{update.Error}");
        }

        return package;
    }
}
