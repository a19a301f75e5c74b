using System.Buffers;
using System.Security.Cryptography;

namespace Kelvo.Data;

/// <summary>
/// Turns the profile into the bytes of its file. Every frame with a change saves, and a profile with all levels played
/// is a few hundred kilobytes, so the text is written into a buffer kept from one save to the next; the encrypted bytes
/// are the file's own, handed to the writer. Saves are written one at a time, so one thread at a time uses it.
/// </summary>
internal sealed class ProfileWriter : IDisposable
{
    private readonly ArrayBufferWriter<byte> _text = new();
    private Aes? _cipher;
    private string? _key;

    /// <summary>The encrypted JSON of the value.</summary>
    public byte[] Encrypt(object value, string key)
    {
        _text.ResetWrittenCount();
        JsonText.Write(value, _text);
        return CipherFor(key).EncryptEcb(_text.WrittenSpan, PaddingMode.PKCS7);
    }

    public void Dispose() => _cipher?.Dispose();

    private Aes CipherFor(string key)
    {
        if (_cipher is null || key != _key)
        {
            _cipher?.Dispose();
            _cipher = BundleCipher.Create(key);
            _key = key;
        }

        return _cipher;
    }
}
