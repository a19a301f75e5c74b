using System.Diagnostics;
using System.Globalization;

namespace Kelvo.Tools;

/// <summary>The real game in a process of its own, on a temporary data folder, watched through its log file.</summary>
internal sealed class GameProcess : IDisposable
{
    private const string FrontMark = "In front: ";
    private const string ArrivalMark = "Arrived: ";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    // Longer than the longest frame that the game's clock counts whole.
    private static readonly TimeSpan HeldFor = TimeSpan.FromMilliseconds(300);
    private static readonly TimeSpan LetGoFor = TimeSpan.FromMilliseconds(20);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelvo-").FullName;
    private readonly Process _process;
    private readonly CancellationTokenSource _letGo = new();
    private Task? _holding;

    /// <param name="environment">Variables of its own, beside the data folder and the language.</param>
    /// <param name="startsFrom">A data folder whose files the game finds in its own when it starts, as a player's.</param>
    public GameProcess(string executable, IReadOnlyDictionary<string, string>? environment = null, string? startsFrom = null)
    {
        if (startsFrom is not null)
        {
            CopyFiles(startsFrom, _folder);
        }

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

    /// <summary>The panel in front, as the log last named it.</summary>
    public string? Front => LastFrom(FrontMark)?[FrontMark.Length..];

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

    /// <summary>
    /// From now on stops the game for most of every moment, as a machine far too slow for it would: each frame then
    /// takes longer than the game lets its clock count, so that what it shows falls behind the time that passes.
    /// </summary>
    public void HoldBack() => _holding ??= Task.Run(() =>
    {
        while (!_letGo.IsCancellationRequested && !_process.HasExited)
        {
            Signal("STOP");
            _letGo.Token.WaitHandle.WaitOne(HeldFor);
            Signal("CONT");
            Thread.Sleep(LetGoFor);
        }
    });

    /// <summary>Ends it as the system does at shutdown, and gives its exit code.</summary>
    public int Stop()
    {
        LetGo();
        Signal("TERM");
        return WaitForExit();
    }

    public int WaitForExit() => _process.WaitForExit(Patience) ? _process.ExitCode : throw Failure("the game to end");

    public void Dispose()
    {
        LetGo();
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private static void CopyFiles(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }

    private void LetGo()
    {
        _letGo.Cancel();
        _holding?.Wait();
    }

    private void Signal(string name) =>
        Process.Start("kill", [$"-{name}", Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();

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
