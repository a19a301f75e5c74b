namespace Kelvo.Tests.Engine;

/// <summary>Reads a package's files as the game does, and notes each one it reads and whether it is still held.</summary>
internal sealed class WatchedFiles : IDecryptionService
{
    private readonly AssetDecryption _files = new();
    private readonly List<(string Name, WeakReference<byte[]> Bytes, int Thread)> _reads = [];

    /// <summary>Puts it in the place of the default package's reader.</summary>
    public static WatchedFiles OfDefaultPackage()
    {
        var files = new WatchedFiles();
        AssetPackages.Current.Default!.Initialize(files);
        return files;
    }

    /// <summary>The names of the files read, once each.</summary>
    public List<string> Read => [.. _reads.Select(read => read.Name).Distinct()];

    public int Reads(string name) => _reads.Count(read => read.Name == name);

    /// <summary>How many reads were made on the given managed thread.</summary>
    public int ReadsOn(int thread) => _reads.Count(read => read.Thread == thread);

    /// <summary>The files whose bytes someone still holds after a full collection.</summary>
    public List<string> Held()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        return [.. _reads.Where(read => read.Bytes.TryGetTarget(out _)).Select(read => read.Name).Distinct()];
    }

    public DecryptResult LoadBundle(DecryptFileInfo file) => Noted(file, _files.LoadBundle(file));

    public DecryptResult LoadBundleAsync(DecryptFileInfo file) => _files.LoadBundleAsync(file);

    public DecryptResult LoadBundleFallback(DecryptFileInfo file) => Noted(file, _files.LoadBundleFallback(file));

    public byte[] ReadFileData(DecryptFileInfo file) => _files.ReadFileData(file);

    public string ReadFileText(DecryptFileInfo file) => _files.ReadFileText(file);

    private DecryptResult Noted(DecryptFileInfo file, DecryptResult result)
    {
        if (result.Bundle is { } bundle)
        {
            lock (_reads)
            {
                _reads.Add((file.BundleName, new WeakReference<byte[]>(bundle.Bytes), Environment.CurrentManagedThreadId));
            }
        }

        return result;
    }
}
