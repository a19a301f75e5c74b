/*
 * Encrypts the preference JSON for the disk; the base class calls Encode when saving and Decode
 * while loading, so both must share one layout and key.
 */
using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Engine;

/// <summary>The file is a nonce, a tag and the AES-GCM cipher text, under a key derived from the device id.</summary>
internal sealed class EncryptedPreferences() : Preferences("preferences.bin")
{
    private const int NonceSize = 12;
    private const int TagSize = 16;
    private const int HeaderSize = NonceSize + TagSize;

    /// <summary>
    /// Set in an initializer, because the base constructor already loads the file through Decode,
    /// before any constructor body here could run.
    /// </summary>
    private readonly byte[] _key = SHA256.HashData(Encoding.UTF8.GetBytes("preferences:" + DeviceId.Value));

    private protected override ReadOnlyMemory<byte> Encode(ReadOnlyMemory<byte> json)
    {
        var stored = new byte[HeaderSize + json.Length];
        var nonce = stored.AsSpan(0, NonceSize);
        // GCM must not see a nonce twice under one key, so each write draws its own.
        RandomNumberGenerator.Fill(nonce);
        using var cipher = new AesGcm(_key, TagSize);
        cipher.Encrypt(nonce, json.Span, stored.AsSpan(HeaderSize), stored.AsSpan(NonceSize, TagSize));
        return stored;
    }

    private protected override byte[] Decode(byte[] stored)
    {
        if (stored.Length < HeaderSize)
        {
            throw new CryptographicException("The file is cut short.");
        }

        var json = new byte[stored.Length - HeaderSize];
        using var cipher = new AesGcm(_key, TagSize);
        // A different key or a changed byte fails the tag check and throws, and Load then sets the
        // file aside.
        cipher.Decrypt(stored.AsSpan(0, NonceSize), stored.AsSpan(HeaderSize), stored.AsSpan(NonceSize, TagSize), json);
        return json;
    }
}
