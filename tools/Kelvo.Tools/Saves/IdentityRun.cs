using System.Security.Cryptography;
using System.Text;
using System.Text.Json.Nodes;

namespace Kelvo.Tools;

/// <summary>What a start on a spoilt identity or profile showed the player, and what it cost.</summary>
/// <param name="Kept">A copy of the profile was set aside beside it.</param>
/// <param name="Told">A message named that copy.</param>
/// <param name="Changed">The members of the profile that differ from those before the damage, the counter of saves aside.</param>
/// <param name="OwnLeftUnread">The player's own profile was left on the disk as it was, and a message named it.</param>
internal sealed record Outcome(bool Kept, bool Told, List<string> Changed, bool OwnLeftUnread = false)
{
    public bool IsUnchanged => Changed.Count == 0;

    public bool WasToldOfACopy => Kept && Told;
}

/// <summary>
/// One way of spoiling who the player is, or the profile's own values: the device id, a profile or a cloud copy of
/// someone else, a flipped bit. <paramref name="Failure"/> names what went wrong with the outcome, or is null.
/// </summary>
internal sealed record IdentityAttack(string Name, Action<IdentityRun.Files, Random> Spoil, Func<Outcome, string?> Failure)
{
    private const string OtherUser = "424242";

    public static IReadOnlyList<IdentityAttack> All { get; } =
    [
        new("nothing spoilt", (_, _) => { }, Unchanged),
        new("device-id missing", (files, _) => File.Delete(files.DeviceId), Unchanged),
        new("device-id emptied", (files, _) => File.WriteAllText(files.DeviceId, ""), Unchanged),
        new("device-id edited", (files, random) => File.WriteAllText(files.DeviceId, NewDeviceId(random)), Unchanged),
        new("device-id cut short", (files, _) => File.WriteAllText(files.DeviceId, File.ReadAllText(files.DeviceId)[..9]), Unchanged),
        new("device-id huge", (files, random) => File.WriteAllText(files.DeviceId, Repeat(NewDeviceId(random), 1 << 16)), Unchanged),
        new("device-id a folder", (files, _) => DeviceIdFolder(files), Unchanged),
        new("another install's profile over the player's", (files, _) => Foreign(files, files.Profile), ToldAndUnchanged),
        new("another install's profile over the player's, and no device-id", (files, _) => ForeignWithoutDeviceId(files), ToldAndUnchanged),
        new("no device-id, another install's self-named profile with more saves beside the player's", (files, _) => StrangerBeside(files), OwnNamed),
        new("another user's cloud copy, ahead", (files, _) => Foreign(files, files.Cloud), ToldAndUnchanged),
        new("one bit flipped, with a cloud copy", (files, random) => FlipABit(files, random), ToldAndUnchanged),
        new("one bit flipped, no cloud copy", (files, random) => FlipABit(files.WithoutCloud(), random), ToldOrUnchanged),
        new("\"num\" below 0, no cloud copy", (files, _) => Rewrite(files.WithoutCloud(), PlayerInfo.KeyNum, "-5"), ToldAndUnchanged),
        new("coins 1e30", (files, _) => Rewrite(files, PlayerInfo.KeyCoinsNum, "1e30"), ToldAndUnchanged),
        new("coins \"lots\", no cloud copy", (files, _) => Rewrite(files.WithoutCloud(), PlayerInfo.KeyCoinsNum, "\"lots\""), ToldAndOnlyCoins),
        new("another user's cloud copy, behind", (files, _) => ForeignBehind(files), ToldAndUnchanged),
        new("one bit flipped in the cloud copy", (files, random) => FlipCloud(files, random), ToldAndUnchanged),
        new("one bit flipped in the cloud copy, no profile", (files, random) => { FlipCloud(files, random); File.Delete(files.Profile); }, Kept),
        new("profile cut short, with a cloud copy", (files, _) => Cut(files), ToldAndUnchanged),
        new("profile cut short, no cloud copy", (files, _) => Cut(files.WithoutCloud()), Kept),
        new("profile emptied, with a cloud copy", (files, _) => File.WriteAllBytes(files.Profile, []), ToldAndUnchanged),
        new("profile emptied, no cloud copy", (files, _) => File.WriteAllBytes(files.WithoutCloud().Profile, []), Kept),
    ];

    /// <summary>The profile's bytes after one flipped bit, when they still decrypt to a JSON object; else null.</summary>
    public static byte[]? FlipOneBit(byte[] profile, Random random)
    {
        var flipped = WithABitFlipped(profile, random);
        try
        {
            return JsonText.TryParse(PlayerInfo.DecryptAes(flipped, PlayerInfo.SECRET)) is Dictionary<string, object?>
                ? flipped
                : null;
        }
        catch (CryptographicException)
        {
            return null;
        }
    }

    private static string? Unchanged(Outcome outcome) =>
        outcome.IsUnchanged ? null : $"changed {string.Join(", ", outcome.Changed)}";

    private static string? ToldAndUnchanged(Outcome outcome) =>
        outcome.WasToldOfACopy ? Unchanged(outcome) : $"the player was not told of a kept copy ({Unchanged(outcome)})";

    private static string? ToldOrUnchanged(Outcome outcome) => outcome.WasToldOfACopy ? null : Unchanged(outcome);

    private static string? ToldAndOnlyCoins(Outcome outcome) => outcome switch
    {
        { WasToldOfACopy: false } => "the player was not told of a kept copy",
        _ when outcome.Changed.Any(change => !change.StartsWith(PlayerInfo.KeyCoinsNum + ":", StringComparison.Ordinal)) =>
            $"changed {string.Join(", ", outcome.Changed)}",
        _ => null,
    };

    private static string NewDeviceId(Random random) => Convert.ToHexStringLower(random.GetItems<byte>([.. Enumerable.Range(0, 256).Select(b => (byte)b)], 16));

    private static string Repeat(string text, int times) => new StringBuilder(text.Length * times).Insert(0, text, times).ToString();

    // What only the file held is lost, but the player must hear of it.
    private static string? Kept(Outcome outcome) => outcome.WasToldOfACopy ? null : "the player was not told of a kept copy";

    private static void ForeignBehind(IdentityRun.Files files) => File.WriteAllBytes(
        files.Cloud,
        Encrypt(File.ReadAllBytes(files.Profile), (PlayerInfo.KeySdkUid, $"\"{OtherUser}\""), (PlayerInfo.KeyNum, "1"), (PlayerInfo.KeyCoinsNum, "777777")));

    private static byte[] WithABitFlipped(byte[] bytes, Random random)
    {
        var flipped = (byte[])bytes.Clone();
        var bit = random.Next(flipped.Length * 8);
        flipped[bit / 8] ^= (byte)(1 << (bit % 8));
        return flipped;
    }

    private static void FlipCloud(IdentityRun.Files files, Random random) =>
        File.WriteAllBytes(files.Cloud, WithABitFlipped(File.ReadAllBytes(files.Cloud), random));

    private static void Cut(IdentityRun.Files files)
    {
        var profile = File.ReadAllBytes(files.Profile);
        File.WriteAllBytes(files.Profile, profile[..(profile.Length / 2)]);
    }

    private static void DeviceIdFolder(IdentityRun.Files files)
    {
        File.Delete(files.DeviceId);
        Directory.CreateDirectory(Path.Combine(files.DeviceId, "inside"));
    }

    // The player's own profile as another user's, with more saves behind it and a fortune.
    private static void Foreign(IdentityRun.Files files, string path) => File.WriteAllBytes(
        path,
        Encrypt(File.ReadAllBytes(files.Profile), (PlayerInfo.KeySdkUid, $"\"{OtherUser}\""), (PlayerInfo.KeyNum, "1000000"), (PlayerInfo.KeyCoinsNum, "777777")));

    // Nothing tells whose the two are, so the one with more saves is taken; the player's own must be named as kept.
    private static string? OwnNamed(Outcome outcome) =>
        outcome.OwnLeftUnread ? null : "the player was not told that their own profile was left unread, or it changed";

    private static void StrangerBeside(IdentityRun.Files files)
    {
        Foreign(files, Path.Combine(files.Folder, "player" + OtherUser));
        File.Delete(files.DeviceId);
    }

    private static void ForeignWithoutDeviceId(IdentityRun.Files files)
    {
        Foreign(files, files.Profile);
        File.Delete(files.DeviceId);
    }

    private static void FlipABit(IdentityRun.Files files, Random random)
    {
        var profile = File.ReadAllBytes(files.Profile);
        for (var attempt = 0; attempt < 100_000; attempt++)
        {
            if (FlipOneBit(profile, random) is { } flipped && IdentityRun.Text(flipped) != IdentityRun.Text(profile))
            {
                File.WriteAllBytes(files.Profile, flipped);
                return;
            }
        }

        throw new AppFaultException("No flipped bit left the profile readable.");
    }

    private static void Rewrite(IdentityRun.Files files, string key, string json) =>
        File.WriteAllBytes(files.Profile, Encrypt(File.ReadAllBytes(files.Profile), (key, json)));

    // The profile with members set to values written as they stand, which a number or a text may not be.
    private static byte[] Encrypt(byte[] profile, params (string Key, string Json)[] members)
    {
        var node = JsonNode.Parse(IdentityRun.Text(profile))!.AsObject();
        foreach (var (key, json) in members)
        {
            node[key] = JsonNode.Parse(json);
        }

        return PlayerInfo.EncryptAes(node.ToJsonString(), PlayerInfo.SECRET);
    }
}

/// <summary>Plays every game, spoils the identity or the profile in one way, starts again and looks at what was kept.</summary>
internal sealed class IdentityRun(int seed, IdentityAttack attack)
{
    private readonly Random _random = new(seed);
    private string _doing = "starting";

    public string Name => attack.Name;

    public static string Text(byte[] profile) => PlayerInfo.DecryptAes(profile, PlayerInfo.SECRET);

    /// <summary>Null when all went well; otherwise what went wrong.</summary>
    public string? Run()
    {
        try
        {
            using var app = TestApp.AtHome(seed);
            DamageRun.PlayEveryGame(app, _random, doing => _doing = doing);
            _doing = "saving with a cloud copy";
            var files = SaveWithCloudCopy(app);
            var before = Members();
            var own = File.ReadAllBytes(files.Profile);
            _doing = "restarting";
            app.Restart(() => attack.Spoil(files, _random));
            var outcome = Look(app, before, files, own);
            return attack.Failure(outcome) is { } failure ? $"Run {seed} ({Name}): {failure}" : null;
        }
        catch (Exception e)
        {
            return $"Run {seed} ({Name}) failed while {_doing}: {(e is AppFaultException ? e.Message : e)}";
        }
    }

    /// <summary>
    /// Flips single bits of one played profile, starts on each that still reads, and counts what the player was told.
    /// </summary>
    public static (int Flips, int Readable, int Unchanged, int Told, List<string> Silent) Flips(int seed, int flips)
    {
        using var app = TestApp.AtHome(seed);
        var random = new Random(seed);
        DamageRun.PlayEveryGame(app, random, _ => { });
        var files = SaveWithCloudCopy(app).WithoutCloud();
        var original = File.ReadAllBytes(files.Profile);
        var before = Members();
        var (readable, unchanged, told, silent) = (0, 0, 0, new List<string>());
        for (var flip = 0; flip < flips; flip++)
        {
            if (IdentityAttack.FlipOneBit(original, random) is not { } flipped)
            {
                continue;
            }

            readable++;
            app.Restart(() =>
            {
                files.RemoveKeptCopies();
                files.WithoutCloud();
                File.WriteAllBytes(files.Profile, flipped);
            });
            var outcome = Look(app, before, files, original);
            if (outcome.WasToldOfACopy)
            {
                told++;
            }
            else if (outcome.IsUnchanged)
            {
                unchanged++;
            }
            else
            {
                silent.Add(string.Join(", ", outcome.Changed));
            }
        }

        return (flips, readable, unchanged, told, silent);
    }

    // Home first, since leaving a game may still change what it saved. The cloud copy is made as fresh as the profile,
    // so that what it brings back is all the player had.
    private static Files SaveWithCloudCopy(TestApp app)
    {
        new Wayfinder(app, point => app.Tap(point).Settle()).GoHome();
        app.Clock.Advance(TimeSpan.FromMinutes(1));
        PlayerInfo.Instance.Coin++;

        // The change is saved at the end of the frame; once it is on the disk, the next frame uploads it.
        app.Frames(2);
        var files = new Files(app.DataFolder, PlayerInfo.Instance.SdkUid);
        if (!File.ReadAllBytes(files.Cloud).SequenceEqual(File.ReadAllBytes(files.Profile)))
        {
            throw new AppFaultException("The cloud copy is not the profile's.");
        }

        return files;
    }

    private static Outcome Look(TestApp app, Dictionary<string, string> before, Files files, byte[] own)
    {
        var kept = Directory.GetFiles(app.DataFolder, "player*.damaged-*").Select(Path.GetFileName).ToList();
        var ownName = Path.GetFileName(files.Profile);
        var (told, ownNamed) = (false, false);
        for (var dialogs = 0; dialogs < 5 && app.Settle().IsOpen(UIID.OKDialog); dialogs++)
        {
            told |= app.Texts.Any(text => kept.Exists(name => text.Contains(name!, StringComparison.Ordinal)));
            ownNamed |= PlayerInfo.Instance.SdkUid != files.UserId && app.Texts.Any(text => text.Contains(ownName, StringComparison.Ordinal));
            app.Tap("OK");
        }

        var after = Members();
        var changed = before.Keys.Union(after.Keys)
            .Where(key => before.GetValueOrDefault(key) != after.GetValueOrDefault(key))
            .Select(key => $"{key}: {Shorten(before.GetValueOrDefault(key))} -> {Shorten(after.GetValueOrDefault(key))}");
        var ownLeftUnread = ownNamed && File.Exists(files.Profile) && File.ReadAllBytes(files.Profile).SequenceEqual(own);
        return new(kept.Count > 0, told, [.. changed], ownLeftUnread);
    }

    private static string Shorten(string? value) => value is null ? "(none)" : value.Length > 40 ? value[..40] + "..." : value;

    private static Dictionary<string, string> Members() => JsonText.ParseObject(PlayerInfo.Instance.GetPlayerInfo())
        .Where(member => member.Key != PlayerInfo.KeyNum)
        .ToDictionary(member => member.Key, member => JsonText.Write(member.Value));

    /// <summary>The files of one player in one data folder.</summary>
    public sealed record Files(string Folder, string UserId)
    {
        public string Profile => Path.Combine(Folder, "player" + UserId);

        public string Cloud => Path.Combine(Folder, "cloud", "player" + UserId);

        public string DeviceId => Path.Combine(Folder, "device-id");

        /// <summary>Takes the cloud copy away, so that only the profile itself can say what the player had.</summary>
        public Files WithoutCloud()
        {
            File.Delete(Cloud);
            return this;
        }

        public void RemoveKeptCopies()
        {
            foreach (var kept in Directory.GetFiles(Folder, "player*.damaged-*"))
            {
                File.Delete(kept);
            }
        }
    }
}
