using System.Diagnostics;
using System.Globalization;

namespace Kelvo.Tools;

/// <summary>The real game in a process of its own, on a temporary data folder, watched through its log file.</summary>
internal sealed class GameProcess : IDisposable
{
    private const string FrontMark = "In front: ";
    private const string ArrivalMark = "Arrived: ";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelvo-").FullName;
    private readonly Process _process;

    /// <param name="environment">Variables of its own, beside the data folder and the language.</param>
    public GameProcess(string executable, IReadOnlyDictionary<string, string>? environment = null)
    {
        var start = new ProcessStartInfo(Path.GetFullPath(executable)) { WorkingDirectory = Path.GetTempPath() };
        start.Environment["KELVO_DataDir"] = _folder;
        start.Environment["KELVO_Language"] = nameof(LanguageType.English);
        start.Environment[FrameTimes.Variable] = FrameTimesFile;
        foreach (var (name, value) in environment ?? new Dictionary<string, string>())
        {
            start.Environment[name] = value;
        }

        StartedAt = Stopwatch.GetTimestamp();
        _process = Process.Start(start)!;
    }

    /// <summary>When it was started, on the stopwatch's clock, which every process of the machine shares.</summary>
    public long StartedAt { get; }

    /// <summary>Where the game writes the times of its frames when it ends, in its data folder.</summary>
    public string FrameTimesFile => Path.Combine(_folder, "frames.txt");

    public static string BuiltWithTheTools =>
        Path.Combine(AppContext.BaseDirectory, OperatingSystem.IsWindows() ? "Kelvo.Desktop.exe" : "Kelvo.Desktop");

    public int Id => _process.Id;

    public TimeSpan ProcessorTime => Refreshed.TotalProcessorTime;

    public long ResidentBytes => Refreshed.WorkingSet64;

    public string[] Log
    {
        get
        {
            var path = Path.Combine(_folder, LogFile.FileName);
            using var file = new FileStream(path, FileMode.OpenOrCreate, FileAccess.Read, FileShare.ReadWrite);
            using var reader = new StreamReader(file);
            return reader.ReadToEnd().Split(Environment.NewLine);
        }
    }

    private Process Refreshed
    {
        get
        {
            _process.Refresh();
            return _process;
        }
    }

    /// <summary>Waits for a line with this text and gives the line from there on.</summary>
    public string WaitForLog(string text)
    {
        WaitUntil(() => LastFrom(text) is not null, text);
        return LastFrom(text)!;
    }

    public void WaitForFront(UIID panel) => WaitUntil(() => LastFrom(FrontMark) == FrontMark + panel, FrontMark + panel);

    /// <summary>
    /// Waits until the window shows the panel in front at rest, done sliding or popping in, as a click needs. A game
    /// built before it told of arrivals is not waited for.
    /// </summary>
    public void WaitForArrival(UIID panel)
    {
        if (LastFrom(ArrivalMark) is not null)
        {
            WaitUntil(() => LastFrom(FrontMark, ArrivalMark) == ArrivalMark + panel, ArrivalMark + panel);
        }
    }

    /// <summary>Ends it as the system does at shutdown, and gives its exit code.</summary>
    public int Stop()
    {
        Process.Start("kill", ["-TERM", Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        return WaitForExit();
    }

    public int WaitForExit() => _process.WaitForExit(Patience) ? _process.ExitCode : throw Failure("the game to end");

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    /// <summary>The last line with any of these texts, from the text on.</summary>
    private string? LastFrom(params string[] texts)
    {
        foreach (var line in Log.Reverse())
        {
            foreach (var text in texts)
            {
                if (line.IndexOf(text, StringComparison.Ordinal) is >= 0 and var at)
                {
                    return line[at..];
                }
            }
        }

        return null;
    }

    private void WaitUntil(Func<bool> condition, string what)
    {
        for (var watch = Stopwatch.StartNew(); !condition(); Thread.Sleep(50))
        {
            if (_process.HasExited || watch.Elapsed > Patience)
            {
                throw Failure($"\"{what}\"");
            }
        }
    }

    private AppFaultException Failure(string what) =>
        new(string.Join(Environment.NewLine, [$"Waited in vain for {what}. The log ends:", .. Log.TakeLast(15)]));
}
