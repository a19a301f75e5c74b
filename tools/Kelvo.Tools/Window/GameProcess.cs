using System.Diagnostics;

namespace Kelvo.Tools;

/// <summary>The real game in a process of its own, on a temporary data folder, watched through its log file.</summary>
internal sealed class GameProcess : IDisposable
{
    private const string FrontMark = "In front: ";

    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(40);

    private readonly string _folder = Directory.CreateTempSubdirectory("kelvo-").FullName;
    private readonly Process _process;

    public GameProcess(string executable)
    {
        var start = new ProcessStartInfo(Path.GetFullPath(executable)) { WorkingDirectory = Path.GetTempPath() };
        start.Environment["KELVO_DataDir"] = _folder;
        start.Environment["KELVO_Language"] = nameof(LanguageType.English);
        _process = Process.Start(start)!;
    }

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

    public int WaitForExit() => _process.WaitForExit(Patience) ? _process.ExitCode : throw Failure("the game to end");

    public void Dispose()
    {
        _process.Kill();
        _process.WaitForExit();
        _process.Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    private string? LastFrom(string text) =>
        Log.LastOrDefault(line => line.Contains(text, StringComparison.Ordinal)) is { } found
            ? found[found.IndexOf(text, StringComparison.Ordinal)..]
            : null;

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
