using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.RegularExpressions;

namespace Kelvo.Data;

/// <summary>The members of a profile, and those of them that came from bytes which are no text: a damaged block of the file.</summary>
internal sealed record ProfileContent(Dictionary<string, object?> Members, IReadOnlySet<string> Garbled)
{
    /// <summary>Whether the bytes held names of members that are lost: their values are dropped with them.</summary>
    public bool LostNames { get; init; }

    public bool IsSound => Garbled.Count == 0 && !LostNames;

    /// <summary>The user that the profile names as its own, or an empty text when it names none.</summary>
    public string SdkUid => MyJsonData.GetString(Members, PlayerInfo.KeySdkUid);
}

/// <summary>
/// The profile taken up in place of the device's, and the other files that each name the user they are named after, which
/// are left unread beside it: only one of them can be the player's, and nothing tells which.
/// </summary>
internal sealed record ProfileChoice(string SdkUserId, string FileName, IReadOnlyList<string> PassedOver);

/// <summary>The encrypted profile of one user, and the copies of it that are kept when something in it cannot be read.</summary>
internal sealed partial class ProfileFile(string sdkUserId)
{
    private const string NamePrefix = "player";
    private const char Unreadable = '\uFFFD';
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public string FullPath { get; } = Path.Combine(Runtime.Current.DataFolder, NamePrefix + sdkUserId);

    /// <summary>
    /// The user whose profile the data folder holds when it holds none by this user's name, as when the device's id was
    /// lost or replaced, or the saves were moved without it. A file that names the user it is named after comes first, the
    /// one with the most saves of several; then any other by the latest change, since its name is still the player's and
    /// what it holds is set aside and made good from the cloud copy when it is read. Null when there is none.
    /// </summary>
    public static ProfileChoice? FindInPlaceOf(string sdkUserId)
    {
        if (Path.Exists(new ProfileFile(sdkUserId).FullPath))
        {
            return null;
        }

        var files = (from path in Directory.EnumerateFiles(Runtime.Current.DataFolder, NamePrefix + "*")
                     let name = OwnName().Match(Path.GetFileName(path))
                     where name.Success && new FileInfo(path).Length > 0
                     let content = TryDecode(path)
                     let isOwn = content is not null && content.SdkUid == name.Groups[1].Value
                     orderby isOwn descending,
                         isOwn ? MyJsonData.GetLong(content!.Members, PlayerInfo.KeyNum) : 0 descending,
                         File.GetLastWriteTimeUtc(path) descending
                     select (UserId: name.Groups[1].Value, FileName: Path.GetFileName(path), IsOwn: isOwn)).ToList();
        if (files.Count == 0)
        {
            return null;
        }

        var taken = files[0];
        var passedOver = taken.IsOwn ? files.Skip(1).Where(file => file.IsOwn).Select(file => file.FileName).ToList() : [];
        return new(taken.UserId, taken.FileName, passedOver);
    }

    /// <summary>The members of a profile file's bytes.</summary>
    /// <exception cref="CryptographicException">The bytes are damaged, or were encrypted with another key.</exception>
    /// <exception cref="JsonException">They are no JSON object.</exception>
    public static ProfileContent Decode(byte[] bytes)
    {
        var plain = BundleCipher.Decrypt(bytes, PlayerInfo.SECRET);
        try
        {
            return new(JsonText.ParseObject(StrictUtf8.GetString(plain)), new HashSet<string>());
        }
        catch (DecoderFallbackException)
        {
            return Garbled(JsonText.ParseObject(Encoding.UTF8.GetString(plain)));
        }
    }

    /// <summary>Null when the user has no profile yet.</summary>
    public byte[]? Read() => RegularFile.ReadAllBytes(FullPath);

    /// <summary>Stores the bytes beside the profile under a name that no earlier copy has, and returns that name.</summary>
    public string KeepCopy(byte[] bytes)
    {
        var path = AtomicFile.DamagedName(FullPath);
        AtomicFile.Write(path, bytes);
        return Path.GetFileName(path);
    }

    // The text of a file writes no character that stands for bytes which are not text, so where one is, a block of the
    // encrypted file was spoilt. A member whose name is spoilt is dropped, or it would be carried along for ever.
    private static ProfileContent Garbled(Dictionary<string, object?> members)
    {
        var lostNames = members.Keys.Where(key => key.Contains(Unreadable)).ToList();
        foreach (var key in lostNames)
        {
            members.Remove(key);
        }

        var garbled = members.Where(member => HoldsUnreadable(member.Value)).Select(member => member.Key);
        return new(members, garbled.ToHashSet()) { LostNames = lostNames.Count > 0 };
    }

    private static bool HoldsUnreadable(object? value) => value switch
    {
        string text => text.Contains(Unreadable),
        Dictionary<string, object?> members => members.Any(member => member.Key.Contains(Unreadable) || HoldsUnreadable(member.Value)),
        List<object?> elements => elements.Exists(HoldsUnreadable),
        _ => false,
    };

    private static ProfileContent? TryDecode(string path)
    {
        try
        {
            return RegularFile.ReadAllBytes(path) is { } bytes ? Decode(bytes) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException or JsonException)
        {
            return null;
        }
    }

    [GeneratedRegex(@"^player(-?[0-9]{1,10})$")]
    private static partial Regex OwnName();
}
