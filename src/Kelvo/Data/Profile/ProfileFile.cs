namespace Kelvo.Data;

/// <summary>The encrypted profile of one user, and the copies of it that are kept when something in it cannot be read.</summary>
internal sealed class ProfileFile(string sdkUserId)
{
    public string FullPath { get; } = Path.Combine(Runtime.Current.DataFolder, "player" + sdkUserId);

    /// <summary>Null when the user has no profile yet.</summary>
    public byte[]? Read() => RegularFile.ReadAllBytes(FullPath);

    public void Write(ReadOnlySpan<byte> bytes) => AtomicFile.Write(FullPath, bytes);

    /// <summary>Stores the bytes beside the profile under a name that no earlier copy has, and returns that name.</summary>
    public string KeepCopy(byte[] bytes)
    {
        var path = AtomicFile.DamagedName(FullPath);
        AtomicFile.Write(path, bytes);
        return Path.GetFileName(path);
    }
}
