using System.Buffers.Binary;
using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Engine;

/// <summary>
/// The files of one batch of saves, written whole under one name before any of them is put in its place, so that a run
/// killed between two of them is finished by the next start. A file names its entries relative to the data folder, and
/// ends with a hash of everything before it: one cut short or spoilt is never replayed.
/// </summary>
internal static class SaveJournal
{
    public const string FileName = "journal";

    private const int HashBytes = 32;
    private static readonly byte[] Mark = "kelvo saves 1\n"u8.ToArray();

    /// <summary>The name under which the journal keeps a file of the folder, or null for a file outside it.</summary>
    public static string? NameOf(string folder, string path)
    {
        var relative = Path.GetRelativePath(folder, Path.GetFullPath(path));
        return IsInside(relative) ? relative.Replace(Path.DirectorySeparatorChar, '/') : null;
    }

    public static void Write(string path, IReadOnlyList<(string Name, ReadOnlyMemory<byte> Bytes)> files) =>
        AtomicFile.Write(path, stream =>
        {
            using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
            var number = new byte[sizeof(int)];
            void Put(ReadOnlySpan<byte> bytes)
            {
                stream.Write(bytes);
                hash.AppendData(bytes);
            }

            void PutNumber(int value)
            {
                BinaryPrimitives.WriteInt32LittleEndian(number, value);
                Put(number);
            }

            Put(Mark);
            PutNumber(files.Count);
            foreach (var (name, bytes) in files)
            {
                var encoded = Encoding.UTF8.GetBytes(name);
                PutNumber(encoded.Length);
                Put(encoded);
                PutNumber(bytes.Length);
                Put(bytes.Span);
            }

            stream.Write(hash.GetHashAndReset());
        });

    /// <summary>The entries of a journal's bytes as full paths in the folder, or null when the bytes are no whole journal.</summary>
    public static List<(string Path, byte[] Bytes)>? Read(string folder, byte[] journal)
    {
        ReadOnlySpan<byte> body = journal.AsSpan()[..Math.Max(journal.Length - HashBytes, 0)];
        if (journal.Length < Mark.Length + HashBytes || !body.StartsWith(Mark)
            || !SHA256.HashData(body).AsSpan().SequenceEqual(journal.AsSpan(body.Length)))
        {
            return null;
        }

        var rest = body[Mark.Length..];
        if (!TryTake(ref rest, out var count))
        {
            return null;
        }

        List<(string, byte[])> files = [];
        for (var index = 0; index < count; index++)
        {
            if (!TryTake(ref rest, out var nameLength) || !TryTake(ref rest, nameLength, out var name)
                || !TryTake(ref rest, out var length) || !TryTake(ref rest, length, out var bytes))
            {
                return null;
            }

            var relative = Encoding.UTF8.GetString(name);
            if (!IsInside(relative.Replace('/', Path.DirectorySeparatorChar)) || relative == FileName)
            {
                return null;
            }

            files.Add((Path.Combine(folder, relative), bytes.ToArray()));
        }

        return rest.IsEmpty ? files : null;
    }

    // A path written here names a file below the folder and nothing else: no way up, no root, no empty part.
    private static bool IsInside(string relative) =>
        relative.Length > 0 && !Path.IsPathRooted(relative) && !relative.Contains('\0')
        && relative.Split(Path.DirectorySeparatorChar).All(part => part is { Length: > 0 } and not "." and not "..");

    private static bool TryTake(ref ReadOnlySpan<byte> rest, out int value)
    {
        value = 0;
        if (rest.Length < sizeof(int))
        {
            return false;
        }

        value = BinaryPrimitives.ReadInt32LittleEndian(rest);
        rest = rest[sizeof(int)..];
        return value >= 0;
    }

    private static bool TryTake(ref ReadOnlySpan<byte> rest, int length, out ReadOnlySpan<byte> taken)
    {
        taken = default;
        if (rest.Length < length)
        {
            return false;
        }

        taken = rest[..length];
        rest = rest[length..];
        return true;
    }
}
