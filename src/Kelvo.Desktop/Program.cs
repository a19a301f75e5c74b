using SDL;

namespace Kelvo.Desktop;

internal static class Program
{
    [STAThread]
    private static int Main()
    {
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
        using var window = new GameWindow(settings.Graphics);
        using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder, Platform = new SdlPlatform(window) });
        LogFile.Attach(runtime);
        LogUnhandledErrors(runtime.Log);
        new GameHost(window, runtime).Run(settings);
    }

    private static void LogUnhandledErrors(EngineLog log)
    {
        AppDomain.CurrentDomain.UnhandledException += (_, e) => log.Write(LogLevel.Fault, $"Unhandled: {e.ExceptionObject}");
        TaskScheduler.UnobservedTaskException += (_, e) => log.Write(LogLevel.Fault, $"Unobserved: {e.Exception}");
    }

    private static unsafe void Refuse(string message)
    {
        Console.Error.WriteLine(message);

        // Started from an icon, the game has no console for the player to read. A script is never held up by a box.
        if (!OperatingSystem.IsLinux() && !Console.IsErrorRedirected)
        {
            SDL3.SDL_ShowSimpleMessageBox(SDL_MessageBoxFlags.SDL_MESSAGEBOX_ERROR, GameWindow.Title, message, null);
        }
    }
}
