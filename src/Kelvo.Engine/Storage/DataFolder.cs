namespace Kelvo.Engine;

/// <summary>The folder that holds a player's saves, preferences and log.</summary>
public static class DataFolder
{
    private const string OverrideVariable = "KELVO_DataDir";
    private const string LockName = "lock";

    /// <summary>The folder named by <c>KELVO_DataDir</c>, else the place where this system keeps an app's data.</summary>
    public static string Default =>
        Environment.GetEnvironmentVariable(OverrideVariable) is { Length: > 0 } chosen
            ? Path.GetFullPath(chosen)
            : Path.Combine(
                Environment.GetFolderPath(
                    Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify),
                OperatingSystem.IsLinux() ? "kelvo-puzzles" : "Kelvo Puzzles");

    /// <summary>Creates the folder and keeps other copies of the app out of it until the result is disposed.</summary>
    /// <exception cref="StartupException">The folder cannot be written to, or another copy is using it.</exception>
    public static IDisposable Claim(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
            return Lock(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"Cannot write to the data folder {folder}. Set {OverrideVariable} to a folder you may write to.", e);
        }
    }

    // The system drops the lock with the process, so a crash leaves nothing stale behind.
    private static FileStream Lock(string folder)
    {
        try
        {
            return new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException e)
        {
            throw new StartupException($"Kelvo Puzzles is already running on the data folder {folder}.", e);
        }
    }
}
