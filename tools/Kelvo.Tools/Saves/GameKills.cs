using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Kelvo.Games.Blocks;
using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Hexa;
using Kelvo.Games.Blocks.Zinnia;

namespace Kelvo.Tools;

/// <summary>
/// Kills a process in the middle of a game that keeps a game in progress, and checks that the next start shows the game
/// as one frame left it: not older than the last frame whose saves had reached the disk. What the profile holds (coins,
/// the best score, Zinnia's level) and what the preferences hold (the board and its score) are two files, so every third
/// kill comes between the two, in a batch that writes both: the next start must still show them as one frame left them.
/// </summary>
internal static class GameKills
{
    public const string PlayerOption = "--play-for-ever-in";
    public const string GameOption = "--game";
    public const string BetweenFilesOption = "--between-files";

    // Long enough for dozens of moves, short enough to be killed in the middle of a level.
    private const int LongestPlayMilliseconds = 400;

    // Long enough to play a Zinnia level to its end, or a few dozen block moves.
    private static readonly TimeSpan LongestWaitForBothFiles = TimeSpan.FromSeconds(20);

    /// <summary>Stands for a board that is still to be dealt, which the next start may deal as it likes.</summary>
    private const string ToBeDealt = "*";

    /// <summary>Between what the profile holds and what the preferences hold.</summary>
    private const string Between = " | ";

    /// <summary>Starts a line that names the last board whose saves reached the disk, by its number.</summary>
    private const string Written = "= ";

    private const string KilledBetweenFiles = "killed between two files";

    private static readonly Dictionary<string, Game> Games = new()
    {
        ["blocks"] = new(app => app.EnterBlocks(), PlayBlocks, _ => Fingerprint(Block1010GameManager.Instance)),
        ["hexagons"] = new(app => app.EnterHexagons(), PlayBlocks, HexagonsFingerprint),
        ["zinnia"] = new(EnterZinnia, PlayZinnia, _ => ZinniaFingerprint()),
    };

    public static IEnumerable<string> Names => Games.Keys;

    /// <summary>Kills the game that many times, and tells what was lost, or null when nothing was.</summary>
    public static string? Run(string game, int times, out int betweenFiles)
    {
        var folder = Directory.CreateTempSubdirectory($"kelvo-kills-{game}-");
        betweenFiles = 0;

        // What the disk may hold at the next start: the last board written, and those made after it.
        List<string> possible = [];
        var wasBetweenFiles = false;
        for (var kill = 0; kill <= times; kill++)
        {
            var life = PlayAndKill(folder.FullName, game, isBetweenFiles: kill % 3 == 0);
            if (life.Boards.Count == 0)
            {
                return $"{game}: start {kill} never showed its board. See {folder.FullName}.";
            }

            if (kill > 0 && !possible.Exists(board => Matches(board, life.Boards[0])))
            {
                return $"{game}: kill {kill} {(wasBetweenFiles ? "left the two files a move apart" : "lost moves")}: "
                    + $"the next start showed {life.Boards[0]}, where the disk held one of "
                    + $"{string.Join(", ", possible.TakeLast(3))}. See {folder.FullName}.";
            }

            wasBetweenFiles = life.WasBetweenFiles;
            betweenFiles += wasBetweenFiles ? 1 : 0;
            possible = life.LastWritten is { } written ? life.Boards[written..] : [.. possible, .. life.Boards];
        }

        folder.Delete(recursive: true);
        return null;
    }

    /// <summary>
    /// Plays for ever, and prints the board as it enters and at the end of every frame that changed it, and the number of
    /// the last one whose saves reached the disk. Between files, it kills itself once a frame that changed both files has
    /// asked for its saves, after the first of two files of one batch is written.
    /// </summary>
    public static int PlayForEver(string folder, string name, bool isBetweenFiles)
    {
        var game = Games[name];
        TestApp? entered = null;
        string? printed = null;
        var boards = 0;
        var written = -1;
        var batchOfLast = 0L;
        var isArmed = false;
        var app = TestApp.Start(new TestOptions
        {
            DataFolder = folder,
            Seed = Environment.ProcessId,

            // With no plug-in there is no cloud copy, which would hide a lost file.
            Activity = () => null,

            // The saves are written while the next frames run, as in a window.
            WaitsForDisk = false,

            // Before the app's own handlers, so that a board is printed before it is stored.
            BeforeStart = started =>
            {
                started.Runtime.FrameEnded += PrintIfChanged;
                started.Runtime.Saves.FileWritten += KillIfArmed;
            },
        }).ReachHome();
        app.FrameRecorded += _ => PrintWritten();
        game.Enter(app);
        entered = app;
        PrintIfChanged();
        while (true)
        {
            if (!game.Move(app))
            {
                app.Frame();
            }
        }

        void PrintIfChanged()
        {
            var board = entered is null ? printed : game.Fingerprint(entered);
            if (board == printed)
            {
                return;
            }

            // The saves of this frame end go in the next batch.
            isArmed |= isBetweenFiles && printed is not null
                && board!.Split(Between).Zip(printed.Split(Between)).All(part => part.First != part.Second);
            (printed, batchOfLast) = (board, Runtime.Current.Saves.Ended + 1);
            boards++;
            Console.WriteLine(board);
        }

        void PrintWritten()
        {
            if (written < boards - 1 && Runtime.Current.Saves.Finished >= batchOfLast)
            {
                written = boards - 1;
                Console.WriteLine(Written + written);
            }
        }

        void KillIfArmed(string path, int left)
        {
            if (isArmed && left > 0)
            {
                Console.WriteLine(KilledBetweenFiles);
                Process.GetCurrentProcess().Kill();
            }
        }
    }

    private static Life PlayAndKill(string folder, string game, bool isBetweenFiles)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["kills", PlayerOption, folder, GameOption, game]);
        if (isBetweenFiles)
        {
            start.ArgumentList.Add(BetweenFilesOption);
        }

        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        var first = process.StandardOutput.ReadLine();
        if (first is null)
        {
            process.WaitForExit();
            return new([], null, WasBetweenFiles: false);
        }

        // Between files, the process kills itself; one that never saves both files at once is killed anyway.
        var output = process.StandardOutput.ReadToEndAsync();
        if (!process.WaitForExit(isBetweenFiles ? LongestWaitForBothFiles : TimeSpan.FromMilliseconds(Random.Shared.Next(LongestPlayMilliseconds))))
        {
            process.Kill();
        }

        var lines = output.Result.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        List<string> boards = [first, .. lines.Where(line => !line.StartsWith(Written, StringComparison.Ordinal) && line != KilledBetweenFiles)];
        var written = lines.LastOrDefault(line => line.StartsWith(Written, StringComparison.Ordinal)) is { } last
            ? int.Parse(last[Written.Length..], System.Globalization.CultureInfo.InvariantCulture)
            : (int?)null;
        return new(boards, written, lines.Contains(KilledBetweenFiles));
    }

    // A board still to be dealt may come back dealt.
    private static bool Matches(string made, string shown) =>
        made == shown || (made.EndsWith(ToBeDealt, StringComparison.Ordinal) && shown.StartsWith(made[..^1], StringComparison.Ordinal));

    private static bool PlayBlocks(TestApp app)
    {
        if (app.BlockGame.OverReason is not null)
        {
            return false;
        }

        app.PlayBlocks(1);
        return true;
    }

    private static void EnterZinnia(TestApp app)
    {
        PlayerInfo.Instance.ZinniaPlayedBefore = ZinniaGameManager.TutorialSteps;
        var game = ZinniaGameManager.Instance;
        app.Tap(Localization.GetString("zinnia"))
            .WaitUntil(() => app.Zinnia.CanInTouch || game.gameState == ZinniaGameManager.emGameState.GameOver)
            .Frames(16);
    }

    private static bool PlayZinnia(TestApp app)
    {
        if (!app.Zinnia.CanInTouch)
        {
            return false;
        }

        app.PickLargest(moves: 1);
        return true;
    }

    // The coins and the best score are in the profile; the board and its score in the preferences.
    private static string Fingerprint(BlockGameManager manager) =>
        $"coins {PlayerInfo.Instance.Coin} best {manager.HighScore}{Between}{manager.Game.Score} {Hash(manager.Game.ToDocument().ToString())}";

    // Its undo button is offered only on a return to the game, so a start after a kill shows it as it was.
    private static string HexagonsFingerprint(TestApp app) =>
        $"{Fingerprint(HexaBlockGameManager.Instance)} {(app.Control("Undo") is null ? "" : "undo")}";

    // The level and the coins are in the profile; the score and the board in the preferences. Between levels the board
    // is empty and not stored: the next start deals the next level's.
    private static string ZinniaFingerprint()
    {
        var (game, data) = (ZinniaGameManager.Instance, ZinniaDataManager.Instance);
        var board = game.gameState is ZinniaGameManager.emGameState.GamePlay or ZinniaGameManager.emGameState.GameOver
            ? Hash(game.Board.ToString())
            : ToBeDealt;
        return $"level {data.Level} coins {PlayerInfo.Instance.Coin}{Between}{data.curScore} {board}";
    }

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

    private sealed record Game(Action<TestApp> Enter, Func<TestApp, bool> Move, Func<TestApp, string> Fingerprint);

    /// <summary>The boards that one run printed, the first being the one its start showed, and the last one written.</summary>
    private sealed record Life(List<string> Boards, int? LastWritten, bool WasBetweenFiles);
}
