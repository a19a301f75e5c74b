using System.Diagnostics;
using System.Globalization;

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

    private readonly TestApp _twin;
    private readonly GameProcess _game;
    private readonly Wayfinder _way;
    private string _window = "";
    private Viewport _viewport;

    /// <param name="prepare">
    /// Run on the twin at home before the window starts, which then starts on what the twin has saved: a player's
    /// progress, made by the game's own code. The twin's clock is then the machine's, as the window's is.
    /// </param>
    public Tour(
        string executable,
        IReadOnlyDictionary<string, string>? environment = null,
        LanguageType language = LanguageType.English,
        Action<TestApp>? prepare = null)
    {
        _twin = prepare is null ? TestApp.AtHome(language: language) : Prepared(language, prepare);
        _game = new GameProcess(
            executable,
            new Dictionary<string, string>(environment ?? new Dictionary<string, string>())
            {
                ["KELVO_Language"] = language.ToString(),
            },
            prepare is null ? null : _twin.DataFolder);
        _way = new Wayfinder(_twin, Tap);
    }

    public GameProcess Game => _game;

    /// <summary>The app with no window that takes the same input, and so knows where the buttons are.</summary>
    public TestApp Twin => _twin;

    /// <summary>Waits for the window, and gives the game's word on its first frame.</summary>
    public string Arrive()
    {
        var firstFrame = _game.WaitForLog("First frame");
        _window = Run("xdotool", $"search --sync --onlyvisible --pid {_game.Id}").Split('\n')[0];
        var geometry = Run("xdotool", $"getwindowgeometry --shell {_window}").Split('\n')
            .Select(line => line.Split('='))
            .ToDictionary(pair => pair[0], pair => pair[^1]);
        _viewport = new Viewport(int.Parse(geometry["WIDTH"]), int.Parse(geometry["HEIGHT"]));
        Run("xdotool", $"windowfocus {_window}");
        Follow(GlideSeconds);
        _way.GoHome();
        return firstFrame;
    }

    /// <summary>Goes from the game's tile to its board, and back home.</summary>
    public void Visit(GameTile tile)
    {
        Open(tile);
        GoHome();
    }

    /// <summary>Goes home from wherever the game is.</summary>
    public void GoHome() => _way.GoHome();

    /// <summary>Goes from the game's tile to its board.</summary>
    public void Open(GameTile tile)
    {
        Tap(ScrollTo(tile.Name));
        _way.GoToBoard();
    }

    /// <summary>Plays on what is open for a while, the twin's random moves sent to the window as they are made.</summary>
    public void Play(TimeSpan length, int seed)
    {
        var monkey = new Monkey(_twin, new Random(seed)) { Curiosity = 0 };
        PlayMirrored(_ => monkey.Act(), length);
    }

    /// <summary>Taps the control of that name, on the twin and in the window, and waits for what follows.</summary>
    public void Tap(string name) =>
        Tap(_twin.Control(name)?.ScreenRect.Center ?? throw new AppFaultException($"The twin shows no \"{name}\"."));

    /// <summary>
    /// Makes the move again and again on the twin, each input sent to the window as it is made, until the time is up or
    /// <paramref name="done"/> holds. The twin's frames follow the window's clock.
    /// </summary>
    public void PlayMirrored(Action<TestApp> move, TimeSpan length, Func<bool>? done = null)
    {
        var clock = Stopwatch.StartNew();
        var frames = 0;
        _twin.FrameStarting += KeepPace;
        _twin.InputSent += Mirror;
        try
        {
            while (clock.Elapsed < length && done?.Invoke() != true)
            {
                move(_twin);
            }
        }
        finally
        {
            _twin.FrameStarting -= KeepPace;
            _twin.InputSent -= Mirror;
        }

        void KeepPace()
        {
            var ahead = TimeSpan.FromSeconds(++frames * TestApp.FrameSeconds) - clock.Elapsed;
            if (ahead > TimeSpan.Zero)
            {
                Thread.Sleep(ahead);
            }
        }
    }

    /// <summary>Presses a key on the twin and in the window, and waits for what follows.</summary>
    public void Press(Key key)
    {
        PressInWindow(key);
        _twin.Press(key);
        Follow(StepSeconds);
    }

    /// <summary>Taps the window alone, where the twin, which has gone another way, shows something else.</summary>
    public void TapWindow(Vector2 point) => Point(point, "click 1");

    /// <summary>Presses a key in the window alone.</summary>
    public void PressInWindow(Key key) => Run("xdotool", $"key {KeyName(key)}");

    /// <summary>Ends the game as the system does at shutdown; it must go quietly and have logged no fault.</summary>
    public void Leave()
    {
        var exitCode = _game.Stop();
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

    /// <summary>A twin at home on what <paramref name="prepare"/> saved, read back as the window reads it when it starts.</summary>
    internal static TestApp Prepared(LanguageType language, Action<TestApp> prepare)
    {
        var twin = TestApp.AtHome(new TestOptions
        {
            Settings = settings => settings with { Language = language },
            BeforeStart = app =>
            {
                if (DateTimeOffset.UtcNow > app.Clock.GetUtcNow())
                {
                    app.Clock.SetUtcNow(DateTimeOffset.UtcNow);
                }
            },
        });
        twin.Runtime.MakeCurrent();
        prepare(twin);
        return twin.Restart();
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

    private void Mirror(InputEvent input)
    {
        var button = input.Button == PointerButton.Right ? 3 : 1;
        switch (input.Kind)
        {
            case InputKind.PointerMove:
                Point(input.Position, "");
                break;
            case InputKind.PointerDown:
                Point(input.Position, $"mousedown {button}");
                break;
            case InputKind.PointerUp:
                Point(input.Position, $"mouseup {button}");
                break;
            case InputKind.Wheel:
                Point(input.Position, $"click --repeat {(int)MathF.Abs(input.Notches)} {(input.Notches > 0 ? 4 : 5)}");
                break;
            case InputKind.KeyDown or InputKind.KeyUp when KeyName(input.Key) is { } name:
                Run("xdotool", $"{(input.Kind == InputKind.KeyDown ? "keydown" : "keyup")} {name}");
                break;
        }
    }

    private static string? KeyName(Key key) => key switch
    {
        Key.Left or Key.Right or Key.Up or Key.Down or Key.Escape or Key.Home or Key.End or Key.Delete => key.ToString(),
        Key.Space => "space",
        Key.Enter => "Return",
        Key.Backspace => "BackSpace",
        >= Key.Digit0 and <= Key.Digit9 => ((int)(key - Key.Digit0)).ToString(CultureInfo.InvariantCulture),
        >= Key.A and <= Key.Z => key.ToString().ToLowerInvariant(),
        _ => null,
    };

    private void Tap(Vector2 point)
    {
        Point(point, "click 1");
        _twin.Click(point);
        Follow(StepSeconds);
    }

    private void Point(Vector2 screenPoint, string action)
    {
        // The twin's pointer may go beyond the window, which xdotool cannot reach.
        var pixel = Vector2.Clamp(_viewport.ToWindow(screenPoint), Vector2.Zero, new Vector2(_viewport.Width - 1, _viewport.Height - 1));
        Run("xdotool", $"mousemove --window {_window} {(int)pixel.X} {(int)pixel.Y} {action}");
    }

    // The twin's time runs as fast as it can, and a slow frame of the window's holds its slides back: the window is
    // given the same time, and then as long as its screen in front takes to come to rest.
    private void Follow(float seconds)
    {
        _twin.Wait(seconds);
        var front = UIManager.Instance.CurrentScreen!.ID;
        _game.WaitForFront(front);
        Thread.Sleep(TimeSpan.FromSeconds(seconds));
        _game.WaitForArrival(front);
    }
}
