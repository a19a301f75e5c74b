namespace Kelvo.Engine;

public readonly record struct DecryptFileInfo(string BundleName, string FileLoadPath, uint FileCrc);

/// <summary>A loaded bundle, or the request for one. Both are absent when the bundle cannot be loaded.</summary>
public readonly record struct DecryptResult(AssetBundle? Bundle = null, Task<AssetBundle>? Request = null);

/// <summary>Stands between a package and its files, and knows which of them are stored encrypted.</summary>
public interface IDecryptionService
{
    DecryptResult LoadBundle(DecryptFileInfo file);

    DecryptResult LoadBundleAsync(DecryptFileInfo file);

    /// <summary>The second attempt, after <see cref="LoadBundle"/> gave nothing.</summary>
    DecryptResult LoadBundleFallback(DecryptFileInfo file);

    byte[] ReadFileData(DecryptFileInfo file);

    string ReadFileText(DecryptFileInfo file);
}
