using System.Diagnostics;
using System.Text.RegularExpressions;
using Kelvo.App;
using SDL;

namespace Kelvo.Desktop;

internal static partial class Program
{
    /// <summary>Followed by a message, makes the program show that message in a box and do nothing else.</summary>
    private const string ShowMessageArgument = "--show-refusal";

    [STAThread]
    private static int Main(string[] args)
    {
        FreedMemory.HandBackLargeBlocks();
        if (args is [ShowMessageArgument, var message])
        {
            ShowMessage(message);
            return 0;
        }

        try
        {
            Play();
            return 0;
        }
        catch (StartupException e)
        {
            Refuse(e.Message);
            return 1;
        }
    }

    private static void Play()
    {
        _ = Sprite.WarmUp();
        var settings = AppSettings.Load();
        var folder = DataFolder.Default;
        using var claim = DataFolder.Claim(folder);

        // Started before the window, so that it compiles the code of the loading screen while the window opens. Its
        // canvas is let go of as soon as it is done, not kept for the whole run.
        using var offScreen = new OffScreen();
        using var rehearsal = Rehearsal.IsWorthIt ? Rehearsal.Start(settings, offScreen.Paint) : null;
        using var window = new GameWindow(settings.Graphics);
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder, Platform = new SdlPlatform(window) });
        LogFile.Attach(runtime);
        rehearsal?.Done.ContinueWith(
            done =>
            {
                offScreen.Dispose();
                runtime.Post(() => ClearAway(done.Result));
            },
            TaskScheduler.Default);
        LogUnhandledErrors(runtime.Log);
        new GameHost(window, runtime).Run(settings);
    }

    // What the rehearsal left is garbage that the first still screen's collection would meet, in a frame of 12 to 18 ms.
    // Under the loading screen, where nothing is played, it is collected at once; once home is up, alongside the game.
    private static void ClearAway(RehearsalReport report)
    {
        EngineLog.Info(report.ToString());
        if (UIManager.Instance.HasOpenUI(UIID.LoadingUI))
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Aggressive, blocking: true, compacting: true);
        }
        else
        {
            GC.Collect(GC.MaxGeneration, GCCollectionMode.Forced, blocking: false);
        }

        _ = Task.Run(FreedMemory.GiveBack);
    }

    private static void LogUnhandledErrors(EngineLog log)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Write(LogLevel.Fault, $"Unhandled: {e.ExceptionObject}");
        TaskScheduler.UnobservedTaskException += (_, e) => log.Write(LogLevel.Fault, $"Unobserved: {e.Exception}");
    }

    // Started from a menu or an icon, the game has no console whose line a player could read, hence the box too. The
    // box belongs to a process of its own, so that whoever started the game, a launcher or a script, learns at once
    // that it has ended and how; the box stays until the player closes it.
    private static void Refuse(string message)
    {
        Console.Error.WriteLine(message);
        if (!HasDisplay() || Environment.ProcessPath is not { } program)
        {
            return;
        }

        var show = new ProcessStartInfo(program)
        {
            // Nothing of the caller's is handed on: a script that reads the game's output is not kept waiting by the box.
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (Path.GetFileNameWithoutExtension(program) == "dotnet")
        {
            show.ArgumentList.Add(Environment.GetCommandLineArgs()[0]);
        }

        show.ArgumentList.Add(ShowMessageArgument);
        show.ArgumentList.Add(message);
        try
        {
            Process.Start(show)?.Dispose();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or IOException)
        {
            Console.Error.WriteLine($"The message could not be shown in a box: {e.Message}");
        }
    }

    // Elsewhere a desktop session always has one; here a program started outside one has no address of a display.
    private static bool HasDisplay() =>
        !(OperatingSystem.IsLinux() || OperatingSystem.IsFreeBSD())
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
        || !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    // The box does not wrap its text, so on a narrow screen one long line would run off both sides: each sentence, such
    // as the one that says what to do, starts a line of its own.
    private static unsafe void ShowMessage(string message) => SDL3.SDL_ShowSimpleMessageBox(
        SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, SentenceEnd().Replace(message, "\n"), null);

    [GeneratedRegex(@"(?<=[.!?]) +(?=\p{Lu})")]
    private static partial Regex SentenceEnd();
}
