using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Data;

public sealed partial class PlayerInfo
{
    /// <summary>Keys the profile and its cloud copy, and signs the configuration tables.</summary>
    public static string SECRET => AppSettings.Current.ProfileSecret;

    /// <summary>Signs requests to the game server.</summary>
    public static string HTTPSECRET => AppSettings.Current.RequestSecret;

    public static byte[] EncryptAes(string text, string key) => BundleCipher.Encrypt(Encoding.UTF8.GetBytes(text), key);

    /// <exception cref="CryptographicException">The bytes are damaged, or were encrypted with another key.</exception>
    public static string DecryptAes(byte[] bytes, string key) => Encoding.UTF8.GetString(BundleCipher.Decrypt(bytes, key));

    public static string getCheckSum(string data) => GetMD5Hash(data + SECRET);

    public static string GetMD5Hash(string text) => Utils.GetMD5Hash(text);
}
