/*
 * Loads asset bundles in one of two ways, chosen by whether the bundle's name contains "lua" in
 * any letter case. Plain bundles are opened from their path with their checksum; the others are
 * read whole, decrypted with AssetsManager.EncryptKey and built from the bytes.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Framework;

/// <summary>Loads plain bundles from their files against their checksum, and decrypts the others in memory.</summary>
public sealed class AssetDecryption : IDecryptionService
{
    public DecryptResult LoadBundle(DecryptFileInfo file) =>
        new(BundleCipher.IsLuaBundle(file.BundleName) ? Decrypt(file, "加载失败") : LoadPlain(file));

    public DecryptResult LoadBundleAsync(DecryptFileInfo file)
    {
        if (!BundleCipher.IsLuaBundle(file.BundleName))
        {
            return new DecryptResult(Request: Task.Run(() => LoadPlain(file)));
        }

        // Decryption runs on the calling thread before this returns, so the task is already
        // complete. A failure gives a default result without a request.
        return Decrypt(file, "异步加载失败") is { } bundle ? new DecryptResult(Request: Task.FromResult(bundle)) : default;
    }

    public DecryptResult LoadBundleFallback(DecryptFileInfo file) => LoadBundle(file);

    public byte[] ReadFileData(DecryptFileInfo file)
    {
        var bytes = File.ReadAllBytes(file.FileLoadPath);
        return BundleCipher.IsLuaBundle(file.BundleName) ? BundleCipher.Decrypt(bytes, AssetsManager.EncryptKey) : bytes;
    }

    public string ReadFileText(DecryptFileInfo file) => Encoding.UTF8.GetString(ReadFileData(file));

    private static AssetBundle LoadPlain(DecryptFileInfo file) => AssetBundle.FromFile(file.FileLoadPath, file.FileCrc);

    /// <summary>
    /// Logs file and cipher errors and returns null, for instance when the encrypted length is not
    /// a multiple of 16 bytes. Other exceptions reach the caller.
    /// </summary>
    private AssetBundle? Decrypt(DecryptFileInfo file, string failure)
    {
        try
        {
            return new AssetBundle(ReadFileData(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            EngineLog.Error($"Lua Bundle {failure}: {file.BundleName} \n {e.Message}");
            return null;
        }
    }
}
