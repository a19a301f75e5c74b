namespace Kelvo.Engine;

/// <summary>The content of one stored file, in memory and ready to have assets cut from it.</summary>
public sealed record AssetBundle(byte[] Bytes)
{
    /// <exception cref="InvalidDataException">The file's checksum is not <paramref name="crc"/>.</exception>
    public static AssetBundle FromFile(string path, uint crc)
    {
        var bytes = File.ReadAllBytes(path);
        return Crc32.Of(bytes) == crc ? new AssetBundle(bytes) : throw new InvalidDataException($"{path} is damaged.");
    }
}
