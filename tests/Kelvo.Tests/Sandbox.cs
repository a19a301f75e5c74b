/*
 * Starts a Runtime on a fresh temporary folder and gathers its log entries in one list. Restart
 * closes the runtime and starts another with the same options and folder, so a test can check what
 * was saved. Dispose must be called at the end, as it removes the folder.
 */
namespace Kelvo.Tests;

/// <summary>A bare runtime on a temporary folder, for tests that need no screens. It keeps what is logged.</summary>
internal sealed class Sandbox : IDisposable
{
    private readonly RuntimeOptions _options;

    public Sandbox(Func<RuntimeOptions, RuntimeOptions>? configure = null)
    {
        var options = new RuntimeOptions { DataFolder = Folder, Culture = "en", Seed = 1 };
        _options = configure?.Invoke(options) ?? options;
        Runtime = Start();
    }

    public string Folder { get; } = Directory.CreateTempSubdirectory("kelvo-").FullName;

    public Runtime Runtime { get; private set; }

    public List<LogEntry> Log { get; } = [];

    public string PathOf(string name) => Path.Combine(Folder, name);

    public void Restart(Action? whileClosed = null)
    {
        Runtime.Dispose();
        // Runs while no runtime is open, so a test can change the files between two starts.
        whileClosed?.Invoke();
        Runtime = Start();
    }

    public void Dispose()
    {
        // The runtime is closed before its folder is deleted, so that it is not still using files
        // there.
        Runtime.Dispose();
        Directory.Delete(Folder, recursive: true);
    }

    private Runtime Start()
    {
        var runtime = new Runtime(_options);
        // A new runtime brings a new log, so each start subscribes again. Entries from before a
        // restart stay in the list.
        runtime.Log.Written += Log.Add;
        return runtime;
    }
}
