using System.Diagnostics;
using System.Text;
using System.Text.Json;

namespace Kelvo.Tools;

/// <summary>What a run spoils.</summary>
internal enum Damage
{
    /// <summary>Every manager's saved value and every preference.</summary>
    Values,

    /// <summary>The profile file as a whole, with no cloud copy to bring it back.</summary>
    ProfileFile,

    /// <summary>The preference files as a whole, the plain one and the encrypted one if there is one.</summary>
    PreferenceFiles,

    /// <summary>A pipe in the place of one file, which would hold up whoever opened it for ever.</summary>
    PipeInstead,

    /// <summary>A folder in the place of one file.</summary>
    FolderInstead,
}

/// <summary>Plays every game a little, spoils what was saved, and plays them all again.</summary>
/// <param name="file">The file that a pipe or a folder takes the place of: the profile when null.</param>
internal sealed class DamageRun(int seed, Spoiler spoiler, Damage damage, string? file = null)
{
    private const int MovesInEachGame = 60;
    private const string PlainPreferences = "preferences.json";

    private static readonly string[] PlayersOwnKeys =
        [PlayerInfo.KeyNum, PlayerInfo.KeyPlayerId, PlayerInfo.KeySdkUid, PlayerInfo.KeyCoinsNum];

    private static readonly string[] PreferenceFiles = [PlainPreferences, "preferences.bin"];

    private readonly Random _random = new(seed);
    private string _doing = "starting";
    private List<string> _keptKeys = [];

    public string Name => damage is Damage.PipeInstead or Damage.FolderInstead
        ? $"{damage} of {file ?? "the profile"}"
        : $"{spoiler.Name}, {damage}";

    /// <summary>Null when all went well; otherwise what went wrong.</summary>
    public string? Run()
    {
        try
        {
            using var app = TestApp.AtHome(seed);
            PlayEveryGame(app, _random, doing => _doing = doing);
            var coins = ++PlayerInfo.Instance.Coin;
            _doing = "restarting";
            app.Restart(() => SpoilSaves(app));
            if (damage is Damage.PipeInstead or Damage.FolderInstead)
            {
                _doing = "waiting to be told";
                var told = Localization.GetString(file is null ? "Profile.Unavailable" : "Preferences.Damaged", "");
                app.WaitFor(UIID.OKDialog);
                if (!app.Texts.Any(text => text.StartsWith(told.TrimEnd(), StringComparison.Ordinal)))
                {
                    throw new AppFaultException($"The player was told only: {string.Join(" / ", app.Texts)}");
                }
            }
            else if (damage != Damage.ProfileFile && PlayerInfo.Instance.Coin < coins)
            {
                throw new AppFaultException("The coins were not spoilt, and yet they are lost.");
            }

            if (_keptKeys.FindAll(key => !Preferences.Plain.HasKey(key)) is [_, ..] lost)
            {
                throw new AppFaultException($"A damaged profile cost the preferences {string.Join(", ", lost)}.");
            }

            PlayEveryGame(app, _random, doing => _doing = doing);
            return null;
        }
        catch (Exception e)
        {
            return $"Run {seed} ({Name}) failed while {_doing}: {(e is AppFaultException ? e.Message : e)}";
        }
    }

    /// <summary>Plays a little of every game, and tells which one it is in.</summary>
    public static void PlayEveryGame(TestApp app, Random random, Action<string> doing)
    {
        var way = new Wayfinder(app, point => app.Tap(point).Settle());
        var monkey = new Monkey(app, random) { Curiosity = Monkey.Playing };
        foreach (var tile in GameTile.All())
        {
            doing($"playing {tile.Name}");
            way.GoHome();
            tile.EnterFromHome(app);
            way.GoToBoard();
            for (var move = 0; move < MovesInEachGame; move++)
            {
                monkey.Act();
            }

            app.WaitForWork().Wait(Desktop.CountdownCard.Seconds + 1);
        }
    }

    private void SpoilSaves(TestApp app)
    {
        // The cloud copy would put everything right.
        Directory.Delete(Path.Combine(app.DataFolder, "cloud"), recursive: true);

        var profile = PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);
        switch (damage)
        {
            case Damage.Values:
                var json = PlayerInfo.DecryptAes(File.ReadAllBytes(profile), PlayerInfo.SECRET);
                json = spoiler.Apply(json, _random, key => !PlayersOwnKeys.Contains(key));
                File.WriteAllBytes(profile, PlayerInfo.EncryptAes(json, PlayerInfo.SECRET));
                var preferences = Path.Combine(app.DataFolder, PlainPreferences);
                File.WriteAllText(preferences, spoiler.Apply(File.ReadAllText(preferences), _random, _ => true));
                break;
            case Damage.ProfileFile:
                using (var document = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(app.DataFolder, PlainPreferences))))
                {
                    _keptKeys = [.. document.RootElement.EnumerateObject().Select(member => member.Name)];
                }

                SpoilFile(profile);
                break;
            case Damage.PreferenceFiles:
                foreach (var path in PreferenceFiles.Select(name => Path.Combine(app.DataFolder, name)).Where(File.Exists))
                {
                    SpoilFile(path);
                }
                break;
            case Damage.PipeInstead or Damage.FolderInstead:
                var obstacle = file is null ? profile : Path.Combine(app.DataFolder, file);
                File.Delete(obstacle);
                if (damage == Damage.FolderInstead)
                {
                    Directory.CreateDirectory(Path.Combine(obstacle, "inside"));
                }
                else
                {
                    using var made = Process.Start("mkfifo", [obstacle]);
                    made.WaitForExit();
                }
                break;
        }
    }

    // Latin-1 gives each byte a letter of its own, so that a spoiler meant for text can work on any file.
    private void SpoilFile(string path) =>
        File.WriteAllBytes(path, Encoding.Latin1.GetBytes(spoiler.Spoil(Encoding.Latin1.GetString(File.ReadAllBytes(path)), _random)));
}
