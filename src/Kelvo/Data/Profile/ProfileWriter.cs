using System.Buffers;
using System.Security.Cryptography;

namespace Kelvo.Data;

/// <summary>
/// Turns the profile into the bytes of its file. Every frame with a change saves, and a profile with all levels played
/// is a few hundred kilobytes, so the text and its encryption are written into buffers kept from one save to the next.
/// Saves are written one at a time, so one thread at a time uses it.
/// </summary>
internal sealed class ProfileWriter : IDisposable
{
    private readonly ArrayBufferWriter<byte> _text = new();
    private byte[] _encrypted = [];
    private Aes? _cipher;
    private string? _key;

    /// <summary>The encrypted JSON of the value; valid until the next call.</summary>
    public ReadOnlyMemory<byte> Encrypt(object value, string key)
    {
        _text.ResetWrittenCount();
        JsonText.Write(value, _text);
        var cipher = CipherFor(key);
        var length = cipher.GetCiphertextLengthEcb(_text.WrittenCount, PaddingMode.PKCS7);
        if (_encrypted.Length < length)
        {
            _encrypted = new byte[Math.Max(length, _encrypted.Length * 2)];
        }

        return _encrypted.AsMemory(0, cipher.EncryptEcb(_text.WrittenSpan, _encrypted, PaddingMode.PKCS7));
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
