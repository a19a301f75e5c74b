namespace Kelvo.Tools;

/// <summary>
/// Plays every game a little, spoils every manager's saved value and every preference, and plays them all again.
/// </summary>
internal sealed class DamageRun(int seed, Spoiler spoiler)
{
    private const int MovesInEachGame = 60;

    private static readonly string[] PlayersOwnKeys =
        [PlayerInfo.KeyNum, PlayerInfo.KeyPlayerId, PlayerInfo.KeySdkUid, PlayerInfo.KeyCoinsNum];

    private readonly Random _random = new(seed);
    private string _doing = "starting";

    /// <summary>Null when all went well; otherwise what went wrong.</summary>
    public string? Run()
    {
        try
        {
            using var app = TestApp.AtHome(seed);
            PlayEveryGame(app);
            var coins = ++PlayerInfo.Instance.Coin;
            _doing = "restarting";
            app.Restart(() => SpoilSaves(app));
            if (PlayerInfo.Instance.Coin < coins)
            {
                throw new AppFaultException("The coins were not spoilt, and yet they are lost.");
            }

            PlayEveryGame(app);
            return null;
        }
        catch (Exception e)
        {
            return $"Run {seed} ({spoiler.Name}) failed while {_doing}: {(e is AppFaultException ? e.Message : e)}";
        }
    }

    private void PlayEveryGame(TestApp app)
    {
        var way = new Wayfinder(app, point => app.Tap(point).Settle());
        var monkey = new Monkey(app, _random) { Curiosity = Monkey.Playing };
        foreach (var tile in GameTile.All())
        {
            _doing = $"playing {tile.Name}";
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
        var profile = PlayerInfo.Instance.GetNewSavePath(PlayerInfo.Instance.SdkUid);
        var json = PlayerInfo.DecryptAes(File.ReadAllBytes(profile), PlayerInfo.SECRET);
        json = spoiler.Apply(json, _random, key => !PlayersOwnKeys.Contains(key));
        File.WriteAllBytes(profile, PlayerInfo.EncryptAes(json, PlayerInfo.SECRET));

        // The cloud copy would put everything right.
        Directory.Delete(Path.Combine(app.DataFolder, "cloud"), recursive: true);

        var preferences = Path.Combine(app.DataFolder, "preferences.json");
        File.WriteAllText(preferences, spoiler.Apply(File.ReadAllText(preferences), _random, _ => true));
    }
}
