using System.Text;

namespace Kelvo.Engine;

/// <summary>
/// Names this installation. Drawn once and kept in the data folder, so it moves with the saves. A file that holds anything
/// but such an id, or something in its place that is no file, is replaced by a new one: nothing can be read from it.
/// </summary>
public sealed class DeviceId
{
    private const string FileName = "device-id";
    private const int Bytes = 16;

    private readonly string _value;

    private DeviceId(Runtime runtime)
    {
        var path = Path.Combine(runtime.DataFolder, FileName);
        if (ReadKept(path, out var fault) is { } kept)
        {
            _value = kept;
            return;
        }

        Span<byte> random = stackalloc byte[Bytes];
        runtime.Random.NextBytes(random);
        _value = Convert.ToHexStringLower(random);
        if (fault is not null)
        {
            EngineLog.Warning($"The device id {fault}, so a new one replaces it.");
        }

        Keep(path);
    }

    public static string Value => Runtime.Current.Get(() => new DeviceId(Runtime.Current))._value;

    // The length is looked at before the file is opened, so that a huge file is never read, nor an empty pipe waited on.
    private static string? ReadKept(string path, out string? fault)
    {
        fault = null;
        try
        {
            var file = new FileInfo(path);
            if (Directory.Exists(path))
            {
                fault = "is a folder";
            }
            else if (!file.Exists)
            {
                return null;
            }
            else if (file.Length is 0 or > Bytes * 4)
            {
                fault = $"file holds {file.Length} bytes";
            }
            else if (File.ReadAllText(path).Trim() is var text && IsId(text))
            {
                return text;
            }
            else
            {
                fault = "file holds no id";
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            fault = "could not be read: " + e.Message;
        }

        return null;
    }

    private static bool IsId(string text) => text.Length == Bytes * 2 && text.All(char.IsAsciiHexDigit);

    // A folder in the way is moved aside with what it holds. Should the id not reach the disk, it still serves this run.
    private void Keep(string path)
    {
        try
        {
            if (Directory.Exists(path))
            {
                Directory.Move(path, AtomicFile.DamagedName(path));
            }

            AtomicFile.Write(path, Encoding.ASCII.GetBytes(_value));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The device id could not be kept in {path}: {e.Message}");
        }
    }
}
