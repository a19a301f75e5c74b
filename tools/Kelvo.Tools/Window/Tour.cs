using System.Diagnostics;

namespace Kelvo.Tools;

/// <summary>
/// Clicks through the real window with xdotool. A twin with no window takes the same input, and so tells where the
/// buttons are and which panel the real game's log must name next.
/// </summary>
internal sealed class Tour : IDisposable
{
    private const float StepSeconds = 1;
    private const float GlideSeconds = 1.5f;
    private const int MostScrolls = 20;
    private const int NotchesPerScroll = 3;

    private readonly TestApp _twin = TestApp.AtHome();
    private readonly GameProcess _game;
    private readonly Wayfinder _way;
    private string _window = "";
    private Viewport _viewport;

    public Tour(string executable)
    {
        _game = new GameProcess(executable);
        _way = new Wayfinder(_twin, Tap);
    }

    public void Arrive()
    {
        Console.WriteLine(_game.WaitForLog("First frame"));
        _window = Run("xdotool", $"search --sync --onlyvisible --pid {_game.Id}").Split('\n')[0];
        var geometry = Run("xdotool", $"getwindowgeometry --shell {_window}").Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[^1]);
        _viewport = new Viewport(int.Parse(geometry["WIDTH"]), int.Parse(geometry["HEIGHT"]));
        Run("xdotool", $"windowfocus {_window}");
        Follow(GlideSeconds);
        _way.GoHome();
    }

    /// <summary>Goes from the game's tile to its board, and back home.</summary>
    public void Visit(GameTile tile)
    {
        Tap(ScrollTo(tile.Name));
        _way.GoToBoard();
        _way.GoHome();
    }

    /// <summary>Ends the game as the system does at shutdown; it must go quietly and have logged no fault.</summary>
    public void Leave()
    {
        Run("sh", $"-c \"kill -TERM {_game.Id}\"");
        var exitCode = _game.WaitForExit();
        _game.WaitForLog("Closed.");
        var faults = _game.Log.Where(line => line.Contains($" {LogLevel.Fault} ", StringComparison.Ordinal)).ToList();
        if (exitCode != 0 || faults.Count > 0)
        {
            throw new AppFaultException(string.Join(Environment.NewLine, [$"The exit code was {exitCode}.", .. faults]));
        }
    }

    public void Dispose()
    {
        _game.Dispose();
        _twin.Dispose();
    }

    private static string Run(string program, string arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(program, arguments) { RedirectStandardOutput = true })!;
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return process.ExitCode == 0 ? output : throw new AppFaultException($"{program} {arguments} failed.");
    }

    private Vector2 ScrollTo(string name)
    {
        var middle = Scene.Size / 2;
        for (var scrolls = 0; scrolls < MostScrolls; scrolls++)
        {
            var control = _twin.Control(name);
            if (control is not null && IsWellInView(control))
            {
                return control.ScreenRect.Center;
            }

            var up = control is null ? scrolls >= MostScrolls / 2 : control.ScreenRect.Center.Y > middle.Y;
            Point(middle, $"click --repeat {NotchesPerScroll} --delay 10 {(up ? 4 : 5)}");
            _twin.Send(InputEvent.Wheel(middle, up ? NotchesPerScroll : -NotchesPerScroll));
            Follow(GlideSeconds);
        }

        throw new AppFaultException($"\"{name}\" never came into view.");
    }

    // The two lists glide to nearly, not exactly, the same place.
    private static bool IsWellInView(Node control)
    {
        var slack = new Vector2(0, control.ScreenRect.Height / 4);
        var center = control.ScreenRect.Center;
        return Controls.Reaches(center + slack, control) && Controls.Reaches(center - slack, control);
    }

    private void Tap(Vector2 point)
    {
        Point(point, "click 1");
        _twin.Click(point);
        Follow(StepSeconds);
    }

    private void Point(Vector2 screenPoint, string action)
    {
        var pixel = _viewport.ToWindow(screenPoint);
        Run("xdotool", $"mousemove --window {_window} {(int)pixel.X} {(int)pixel.Y} {action}");
    }

    private void Follow(float seconds)
    {
        _twin.Wait(seconds);
        _game.WaitForFront(UIManager.Instance.CurrentScreen!.ID);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
    }
}
