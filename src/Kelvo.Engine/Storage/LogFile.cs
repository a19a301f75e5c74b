using System.Globalization;

namespace Kelvo.Engine;

/// <summary>Copies the engine log to the data folder. A full file replaces the one before it, so two are kept at most.</summary>
public sealed class LogFile
{
    public const string FileName = "kelvo.log";
    public const string PreviousFileName = "kelvo.old.log";
    public const int MaxBytes = 512 * 1024;

    private readonly Lock _gate = new();
    private readonly Runtime _runtime;

    private LogFile(Runtime runtime) => _runtime = runtime;

    public static void Attach(Runtime runtime) => runtime.Log.Written += new LogFile(runtime).Append;

    private void Append(LogEntry entry)
    {
        var line = string.Create(
            CultureInfo.InvariantCulture,
            $"{_runtime.Clock.GetLocalNow():yyyy-MM-dd HH:mm:ss.fff} {entry.Level} {entry.Text}{Environment.NewLine}");
        lock (_gate)
        {
            try
            {
                var file = new FileInfo(Path.Combine(_runtime.DataFolder, FileName));
                if (file.Exists && file.Length >= MaxBytes)
                {
                    File.Move(file.FullName, Path.Combine(_runtime.DataFolder, PreviousFileName), overwrite: true);
                }

                RegularFile.AppendAllText(file.FullName, line);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // There is nowhere left to report this, and a full disk must not stop the game.
            }
        }
    }
}
