using System.Text;

namespace Kelvo.Framework;

/// <summary>
/// Loads assets by bare name or full path (see <c>content/README.md</c>). Assets are shared, not copied.
/// A missing one gives null and is a fault in the engine log; ask <see cref="Exists"/> first where absence is normal.
/// </summary>
public sealed class AssetsManager
{
    public static AssetsManager Instance => Runtime.Current.Get<AssetsManager>();

    public static string EncryptKey => AppSettings.Current.BundleKey;

    // The root scene needs its font before the start-up routine has had its first step.
    internal static AssetPackage Default => AssetPackages.Current.Default ?? PackageManager.Open(PackageList.DefaultPackage);

    private static AssetPackage Raw =>
        AssetPackages.Current.Find(PackageList.RawPackage) ?? AssetPackages.Current.Create(PackageList.RawPackage);

    public static byte[] DecryptAesByBytes(byte[] encrypted, string key) => BundleCipher.Decrypt(encrypted, key);

    public static string DecryptAes(byte[] encrypted, string key) => Encoding.UTF8.GetString(DecryptAesByBytes(encrypted, key));

    public static byte[] EncryptAes(byte[] textBytes, string key) => BundleCipher.Encrypt(textBytes, key);

    public static byte[] EncryptAes(string text, string key) => EncryptAes(Encoding.UTF8.GetBytes(text), key);

    public static byte[] EncryptAesByPath(string path, string key) => EncryptAes(File.ReadAllBytes(path), key);

    public bool Exists(string fileName) => Default.GetAssetInfo(fileName) is not null;

    /// <summary>The full paths of the assets under a folder such as "Assets/HotAssets/Configs/DropBlock".</summary>
    public IReadOnlyList<string> ListAssets(string folder) => Default.ListAssets(folder);

    public string GetAssetPath(string filePath) => Default.GetAssetInfo(filePath)?.Path ?? "";

    public T? LoadObjectByName<T>(string fileName) where T : class => Default.Load<T>(fileName) ?? Missing<T>(fileName);

    public Sprite? LoadSprite(string path, string packageName = PackageList.DefaultPackage)
    {
        var package = packageName == PackageList.DefaultPackage ? Default : AssetPackages.Current.Find(packageName);
        return package?.Load<Sprite>(path) ?? Missing<Sprite>(path);
    }

    /// <summary>A new instance of a panel's template, named like it.</summary>
    public BaseUI? LoadGameObject(string fileName) =>
        PanelCatalog.Create(Path.GetFileNameWithoutExtension(fileName)) ?? Missing<BaseUI>(fileName);

    /// <summary>A finished handle, which the caller releases.</summary>
    public AssetHandle? LoadResHanleByName<T>(string fileName) where T : class =>
        LoadObjectByName<T>(fileName) is null ? null : Default.LoadAsync<T>(fileName).WaitForCompletion();

    public AssetHandle? LoadResHandleByPath<T>(string path) where T : class =>
        LoadResHanleByName<T>(Path.GetFileNameWithoutExtension(path));

    public AssetHandle LoadResByPath_Async<T>(string path) where T : class
    {
        Log.Info("LoadResByPath_Async : " + path);
        return Default.LoadAsync<T>(path);
    }

    public AssetHandle LoadRawFileHandleByName_Async(string fileName) => Raw.LoadRawFileAsync(fileName);

    /// <summary>Where a raw file lies on this device; empty when there is none.</summary>
    public string LoadRawFilePath(string filePath)
    {
        var handle = LoadRawFileHandleByName_Async(filePath).WaitForCompletion();
        var path = handle.AssetObject as string;
        handle.Release();
        if (path is null)
        {
            EngineLog.Error("获取Raw文件信息失败: " + filePath);
        }

        return path ?? "";
    }

    public void UnloadAsset(AssetHandle handle) => handle.Release();

    private static T? Missing<T>(string location) where T : class
    {
        EngineLog.Fault($"Missing asset: {typeof(T).Name} \"{location}\"");
        return null;
    }
}
