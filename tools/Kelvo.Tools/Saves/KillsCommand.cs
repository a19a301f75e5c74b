using System.CommandLine;
using System.Diagnostics;
using System.Globalization;
using Kelvo.App;

namespace Kelvo.Tools;

/// <summary>
/// Kills a process that does nothing but save, again and again, and checks that no finished save is lost; then kills
/// each game that keeps a game in progress in the middle of play, and checks that no settled move is lost.
/// </summary>
internal static class KillsCommand
{
    private const string SaverOption = "--save-for-ever-in";
    // A save a frame, so long enough for a few dozen of them.
    private const int LongestLifeMilliseconds = 100;

    public static Command Create()
    {
        var times = new Option<int>("--times") { DefaultValueFactory = _ => 100 };
        var saver = new Option<string?>(SaverOption) { Hidden = true };
        var player = new Option<string?>(GameKills.PlayerOption) { Hidden = true };
        var game = new Option<string>(GameKills.GameOption) { Hidden = true, DefaultValueFactory = _ => "" };
        var betweenFiles = new Option<bool>(GameKills.BetweenFilesOption) { Hidden = true };
        var command = new Command("kills", "Kills the app in the middle of its saves and of its games.")
        {
            times, saver, player, game, betweenFiles,
        };
        command.SetAction(parsed => (parsed.GetValue(saver), parsed.GetValue(player)) switch
        {
            ({ } folder, _) => SaveForEver(folder),
            (_, { } folder) => GameKills.PlayForEver(folder, parsed.GetValue(game)!, parsed.GetValue(betweenFiles)),
            _ => Run(parsed.GetValue(times)),
        });
        return command;
    }

    private static int Run(int times)
    {
        var folder = Directory.CreateTempSubdirectory("kelvo-kills-");
        var saved = 0;

        // Each start checks the kill before it, so there is one start more than there are kills.
        for (var kills = 0; kills <= times; kills++)
        {
            var balances = RunAndKill(folder.FullName);
            if (balances is not [var loaded, ..] || loaded < saved)
            {
                Console.Error.WriteLine($"Kill {kills} lost a profile that held {saved} coins. See {folder.FullName}.");
                return 1;
            }

            saved = balances[^1];
        }

        // Each save adds a coin, so a run that saved nothing has shown nothing.
        if (saved == 0)
        {
            Console.Error.WriteLine($"{times} kills came before any save. See {folder.FullName}.");
            return 1;
        }

        folder.Delete(recursive: true);
        Console.WriteLine($"{times} kills in {saved} saves lost nothing");

        // Each start of a game takes a while, so the games are killed less often.
        var gameKills = Math.Max(times / 4, 2);
        foreach (var game in GameKills.Names)
        {
            if (GameKills.Run(game, gameKills, out var betweenFiles) is { } loss)
            {
                Console.Error.WriteLine(loss);
                return 1;
            }

            Console.WriteLine($"{gameKills} kills in the middle of {game} lost no settled move; {betweenFiles} of them "
                + "between the profile and the preferences left both as one frame had left them");
        }

        return 0;
    }

    /// <summary>The balance that the process loaded, then each one that had reached the disk before it died.</summary>
    private static List<int> RunAndKill(string folder)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["kills", SaverOption, folder]);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        var first = process.StandardOutput.ReadLine();
        Thread.Sleep(Random.Shared.Next(LongestLifeMilliseconds));
        process.Kill();
        var lines = $"{first}\n{process.StandardOutput.ReadToEnd()}".Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return [.. lines.Select(line => int.Parse(line, CultureInfo.InvariantCulture))];
    }

    private static int SaveForEver(string folder)
    {
        // With no plug-in there is no cloud copy, which would hide a lost file.
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder });
        KelvoApp.Start(runtime, AppSettings.Load(), activity: null);

        // Home is shown once the profile is read: nothing is saved before that.
        while (!UIManager.Instance.HasOpenUI(UIID.HomeUI))
        {
            runtime.Step(TestApp.FrameSeconds);
        }

        var player = PlayerInfo.Instance;
        Console.WriteLine(player.Coin);

        // The balance of each frame, with the batch of saves that writes it: printed once that batch is on the disk.
        Queue<(long Batch, int Coins)> writing = [];
        while (true)
        {
            // Two changes, and one save at the end of the frame.
            player.Coin += 2;
            player.Coin--;
            runtime.Step(TestApp.FrameSeconds);
            writing.Enqueue((runtime.Saves.Ended, player.Coin));
            while (writing.TryPeek(out var oldest) && oldest.Batch <= runtime.Saves.Finished)
            {
                Console.WriteLine(writing.Dequeue().Coins);
            }
        }
    }
}
