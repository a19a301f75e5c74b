using Kelvo.App;
using Kelvo.Desktop;
using Microsoft.Extensions.Time.Testing;

namespace Kelvo.Driver;

/// <summary>How a <see cref="TestApp"/> starts.</summary>
public sealed record TestOptions
{
    public int Seed { get; init; } = 1;

    /// <summary>The device's language; the setting <c>Language</c> overrides it.</summary>
    public string Culture { get; init; } = "en-US";

    /// <summary>Changes the shipped settings.</summary>
    public Func<AppSettings, AppSettings>? Settings { get; init; }

    /// <summary>Makes the native plug-in for each run; it may answer null for none.</summary>
    public Func<INativeActivity?> Activity { get; init; } = () => new LocalPlugin();

    /// <summary>Runs before each start of the app, with its new runtime current: the place to plant saved data.</summary>
    public Action<TestApp>? BeforeStart { get; init; }

    /// <summary>A data folder of the caller's, which is left in place; by default a temporary one, deleted at the end.</summary>
    public string? DataFolder { get; init; }

    /// <summary>
    /// Whether each frame waits for what it saved to reach the disk, as a window's frame has the time to. Without, the
    /// saves are written while the next frames run, however quickly they follow.
    /// </summary>
    public bool WaitsForDisk { get; init; } = true;
}

/// <summary>The app hit an exception, a missing asset or a missing text, or did not do what the driver waited for.</summary>
public sealed class AppFaultException(string message) : Exception(message);

/// <summary>The whole app without a window, on a temporary folder and a fake clock. It plays as a person does.</summary>
public sealed partial class TestApp : IDisposable
{
    public const float FrameSeconds = 1 / 60f;

    private const float LongFrameSeconds = 0.2f;
    private const float SettleSeconds = 0.45f;

    private static readonly Lazy<AppSettings> ShippedSettings = new(() => AppSettings.Load());
    private static readonly TimeSpan LongestWork = TimeSpan.FromSeconds(60);

    private readonly TestOptions _options;
    private readonly List<string> _faults = [];
    private int _runs;

    private TestApp(TestOptions options)
    {
        _options = options;
        DataFolder = options.DataFolder ?? Directory.CreateTempSubdirectory("kelvo-").FullName;
        Launch();
    }

    public event Action? FrameStarting;

    /// <summary>Raised after each frame, with whether a window would have to paint it.</summary>
    public event Action<bool>? FrameRecorded;

    /// <summary>Raised for each input as it is queued, so that a real window can be sent the same.</summary>
    public event Action<InputEvent>? InputSent;

    public string DataFolder { get; }

    /// <summary>Moves with the frames, from noon on 14 March 2026; advance it to reach another day.</summary>
    public FakeTimeProvider Clock { get; } = new(new DateTimeOffset(2026, 3, 14, 12, 0, 0, TimeSpan.Zero));

    public Runtime Runtime { get; private set; } = null!;

    public HeadlessPlatform Platform { get; } = new();

    /// <summary>Everything logged, over all runs.</summary>
    public List<LogEntry> Logged { get; } = [];

    /// <summary>An app before its first frame.</summary>
    public static TestApp Start(TestOptions? options = null) => new(options ?? new TestOptions());

    public static TestApp AtHome(int seed = 1, LanguageType language = LanguageType.English) =>
        AtHome(new TestOptions { Seed = seed, Settings = settings => settings with { Language = language } });

    public static TestApp AtHome(TestOptions options) => Start(options).ReachHome();

    /// <summary>Runs through the loading screen in long frames.</summary>
    public TestApp ReachHome()
    {
        for (var frames = 0; frames < 100 && !IsOpen(UIID.HomeUI); frames++)
        {
            Frame(LongFrameSeconds);
        }

        return WaitFor(UIID.HomeUI);
    }

    /// <summary>Closes the window, then starts again on the same folder and goes to the home screen.</summary>
    /// <param name="whileClosed">Runs between the two, to damage a file or move the clock.</param>
    public TestApp Restart(Action? whileClosed = null)
    {
        Runtime.Dispose();
        ThrowOnFault();
        whileClosed?.Invoke();
        Launch();
        return ReachHome();
    }

    public TestApp Frame(float seconds = FrameSeconds)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        FrameStarting?.Invoke();
        Runtime.Step(seconds);
        var changed = Runtime.Renderer.Record();
        FrameRecorded?.Invoke(changed);

        // A window's frame leaves the disk the rest of its time, which is plenty: what it saved is written by the next.
        if (_options.WaitsForDisk)
        {
            Runtime.Saves.WaitForDisk();
        }

        ThrowOnFault();
        return this;
    }

    public TestApp Frames(int count)
    {
        for (var i = 0; i < count; i++)
        {
            Frame();
        }

        return this;
    }

    public TestApp Wait(float seconds) => Frames((int)MathF.Ceiling(seconds / FrameSeconds));

    /// <summary>Waits long enough for a slide or a dialog's pop to end.</summary>
    public TestApp Settle() => Wait(SettleSeconds);

    public TestApp WaitUntil(Func<bool> condition, float timeoutSeconds = 30, string what = "the condition")
    {
        for (var waited = 0f; !condition(); waited += FrameSeconds)
        {
            if (waited > timeoutSeconds)
            {
                throw new AppFaultException($"Waited {timeoutSeconds} s in vain for {what}. {Describe()}");
            }

            Frame();
        }

        return this;
    }

    /// <summary>Waits until the panel is open and has come to rest.</summary>
    public TestApp WaitFor(UIID id, float timeoutSeconds = 30) =>
        WaitUntil(() => IsOpen(id), timeoutSeconds, id.ToString()).Settle();

    /// <summary>
    /// Waits in real time, with the game's clock standing still, until every worker task and request has come back.
    /// </summary>
    public TestApp WaitForWork()
    {
        var started = TimeProvider.System.GetTimestamp();
        while (Frame(0).Runtime.PendingWork > 0)
        {
            if (TimeProvider.System.GetElapsedTime(started) > LongestWork)
            {
                throw new AppFaultException("A worker task never came back.");
            }

            Thread.Sleep(1);
        }

        return Frame();
    }

    /// <summary>Opens a panel directly, for one that nothing in the app leads to.</summary>
    public TestApp Open(UIID id, params object?[] args)
    {
        Panels.OpenUI(id, args);
        return Settle();
    }

    /// <summary>Runs something that is meant to fault, and returns the faults instead of failing.</summary>
    public string ExpectFault(Action action)
    {
        try
        {
            action();
            ThrowOnFault();
        }
        catch (AppFaultException fault)
        {
            return fault.Message;
        }

        throw new AppFaultException("Nothing faulted.");
    }

    public void SavePng(string path, int width = 540, int height = 960)
    {
        Runtime.MakeCurrent();
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Runtime.Renderer.CapturePng(width, height));
        ThrowOnFault();
    }

    public void Dispose()
    {
        Runtime.Dispose();
        if (_options.DataFolder is null)
        {
            Directory.Delete(DataFolder, recursive: true);
        }

        ThrowOnFault();
    }

    private void Launch()
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            DataFolder = DataFolder,
            Clock = Clock,
            Seed = _options.Seed + 1000 * _runs++,
            Culture = _options.Culture,
            Platform = Platform,
        });
        Runtime.Log.Written += Note;
        var settings = _options.Settings?.Invoke(ShippedSettings.Value) ?? ShippedSettings.Value;
        Runtime.Set(settings);
        _options.BeforeStart?.Invoke(this);
        KelvoApp.Start(Runtime, settings, _options.Activity());
    }

    private void Note(LogEntry entry)
    {
        lock (_faults)
        {
            Logged.Add(entry);
            if (entry.Level == LogLevel.Fault)
            {
                _faults.Add(entry.Text);
            }
        }
    }

    private void ThrowOnFault()
    {
        lock (_faults)
        {
            if (_faults.Count > 0)
            {
                var message = string.Join(Environment.NewLine, _faults.Distinct());
                _faults.Clear();
                throw new AppFaultException(message);
            }
        }
    }
}
