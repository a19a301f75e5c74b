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
    /// <exception cref="StartupException">
    /// The folder cannot be written to, another copy is using it, or it holds a pipe or a device.
    /// </exception>
    public static IDisposable Claim(string folder)
    {
        IDisposable claim;
        try
        {
            Directory.CreateDirectory(folder);
            File.Create(Path.Combine(folder, Path.GetRandomFileName()), 0, FileOptions.DeleteOnClose).Dispose();
            claim = Lock(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            throw new StartupException(
                $"Cannot write to the data folder {folder}. Set {OverrideVariable} to a folder you may write to.", e);
        }

        if (Directory.EnumerateFileSystemEntries(folder).FirstOrDefault(entry => RegularFile.KindOf(entry) == FileKind.Other)
            is { } odd)
        {
            claim.Dispose();
            throw new StartupException(
                $"{odd} is a pipe or a device, not a file. Move it out of the data folder and start again.");
        }

        return claim;
    }

    // The system drops the lock with the process, so a crash leaves nothing stale behind. Where it can, the lock is
    // held on the folder itself, which neither deleting a file nor turning off the runtime's own file locks undoes.
    private static IDisposable Lock(string folder)
    {
        if (UnixFiles.IsAvailable)
        {
            return UnixFiles.LockFolder(folder) ?? throw AlreadyRunning(folder, null);
        }

        try
        {
            return new FileStream(Path.Combine(folder, LockName), FileMode.OpenOrCreate, FileAccess.Write, FileShare.None);
        }
        catch (IOException e)
        {
            throw AlreadyRunning(folder, e);
        }
    }

    private static StartupException AlreadyRunning(string folder, Exception? cause) =>
        new($"Kelvo Puzzles is already running on the data folder {folder}.", cause);
}
