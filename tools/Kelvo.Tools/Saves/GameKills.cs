using System.Diagnostics;
using System.Security.Cryptography;
using System.Text;
using Kelvo.Games.Blocks;
using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Hexa;
using Kelvo.Games.Blocks.Zinnia;

namespace Kelvo.Tools;

/// <summary>
/// Kills a process in the middle of a game that keeps a game in progress, and checks that the next start shows the
/// board as of the last move that settled, or of the move that was in flight. The profile and the preferences are two
/// files, written one after the other at the end of a frame, so each is checked on its own: a kill between the two
/// writes leaves one at the move in flight and the other at the move before.
/// </summary>
internal static class GameKills
{
    public const string PlayerOption = "--play-for-ever-in";
    public const string GameOption = "--game";

    // Long enough for dozens of moves, short enough to be killed in the middle of a level.
    private const int LongestPlayMilliseconds = 400;

    /// <summary>Stands for a board that is still to be dealt, which the next start may deal as it likes.</summary>
    private const string ToBeDealt = "*";

    /// <summary>Between what the profile holds and what the preferences hold.</summary>
    private const string Between = " | ";

    private static readonly Dictionary<string, Game> Games = new()
    {
        ["blocks"] = new(app => app.EnterBlocks(), PlayBlocks, _ => Fingerprint(Block1010GameManager.Instance.Game)),
        ["hexagons"] = new(app => app.EnterHexagons(), PlayBlocks, HexagonsFingerprint),
        ["zinnia"] = new(EnterZinnia, PlayZinnia, _ => ZinniaFingerprint()),
    };

    public static IEnumerable<string> Names => Games.Keys;

    /// <summary>Kills the game that many times, and tells what was lost, or null when nothing was.</summary>
    public static string? Run(string game, int times)
    {
        var folder = Directory.CreateTempSubdirectory($"kelvo-kills-{game}-");
        List<string> before = [];
        for (var kill = 0; kill <= times; kill++)
        {
            var boards = PlayAndKill(folder.FullName, game);
            if (boards.Count == 0)
            {
                return $"{game}: start {kill} never showed its board. See {folder.FullName}.";
            }

            // The first line is the board that the start showed. The move in flight may have reached the disk or not.
            if (kill > 0 && !Matches(before.TakeLast(2).ToList(), boards[0]))
            {
                return $"{game}: kill {kill} did not come back as it was: the next start showed {boards[0]}, the last moves made "
                    + $"{string.Join(" and ", before.TakeLast(2))}. See {folder.FullName}.";
            }

            before = boards;
        }

        folder.Delete(recursive: true);
        return null;
    }

    /// <summary>Plays for ever, and prints the board as it enters and at the end of every frame that changed it.</summary>
    public static int PlayForEver(string folder, string name)
    {
        var game = Games[name];
        TestApp? entered = null;
        string? printed = null;
        var app = TestApp.Start(new TestOptions
        {
            DataFolder = folder,
            Seed = Environment.ProcessId,

            // With no plug-in there is no cloud copy, which would hide a lost file.
            Activity = () => null,

            // Before the app's own handlers, so that a board is printed before it is stored.
            BeforeStart = started => started.Runtime.FrameEnded += PrintIfChanged,
        }).ReachHome();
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
            if (entered is not null && game.Fingerprint(entered) is var board && board != printed)
            {
                Console.WriteLine(printed = board);
            }
        }
    }

    private static List<string> PlayAndKill(string folder, string game)
    {
        var start = new ProcessStartInfo(Environment.ProcessPath!, ["kills", PlayerOption, folder, GameOption, game]);
        start.RedirectStandardOutput = true;
        using var process = Process.Start(start)!;
        var first = process.StandardOutput.ReadLine();
        if (first is null)
        {
            process.WaitForExit();
            return [];
        }

        Thread.Sleep(Random.Shared.Next(LongestPlayMilliseconds));
        process.Kill();
        return [first, .. process.StandardOutput.ReadToEnd().Split('\n', StringSplitOptions.RemoveEmptyEntries)];
    }

    /// <summary>Each store shows what one of the last two moves left in it.</summary>
    private static bool Matches(List<string> made, string shown) =>
        shown.Split(Between).Index().All(part => made.Exists(board => Matches(board.Split(Between)[part.Index], part.Item)));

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

    private static string Fingerprint(BlockGame game) => $"{game.Score} {Hash(game.ToDocument().ToString())}";

    // Its undo button is offered only on a return to the game, so a start after a kill shows it as it was.
    private static string HexagonsFingerprint(TestApp app) =>
        $"{Fingerprint(HexaBlockGameManager.Instance.Game)} {(app.Control("Undo") is null ? "" : "undo")}";

    // The level is in the profile; the score and the board in the preferences. Between levels the board is empty and
    // not stored: the next start deals the next level's.
    private static string ZinniaFingerprint()
    {
        var (game, data) = (ZinniaGameManager.Instance, ZinniaDataManager.Instance);
        var board = game.gameState is ZinniaGameManager.emGameState.GamePlay or ZinniaGameManager.emGameState.GameOver
            ? Hash(game.Board.ToString())
            : ToBeDealt;
        return $"level {data.Level}{Between}{data.curScore} {board}";
    }

    private static string Hash(string text) => Convert.ToHexString(SHA256.HashData(Encoding.UTF8.GetBytes(text)))[..16];

    private sealed record Game(Action<TestApp> Enter, Func<TestApp, bool> Move, Func<TestApp, string> Fingerprint);
}
