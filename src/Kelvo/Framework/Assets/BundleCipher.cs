using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Framework;

/// <summary>Which bundles are stored encrypted, and how. The content build compiles this same file.</summary>
public static class BundleCipher
{
    public static bool IsLuaBundle(string bundleName) => bundleName.Contains("lua", StringComparison.OrdinalIgnoreCase);

    public static byte[] Encrypt(byte[] plain, string key)
    {
        using var aes = Create(key);
        return aes.EncryptEcb(plain, PaddingMode.PKCS7);
    }

    public static byte[] Decrypt(byte[] encrypted, string key)
    {
        using var aes = Create(key);
        return aes.DecryptEcb(encrypted, PaddingMode.PKCS7);
    }

    /// <summary>The cipher for the key, for a caller that keeps it for many messages.</summary>
    public static Aes Create(string key)
    {
        var aes = Aes.Create();
        aes.Key = Encoding.UTF8.GetBytes(key);
        return aes;
    }
}
