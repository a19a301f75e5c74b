using System.Security.Cryptography;

namespace Kelvo.Desktop;

/// <summary>
/// The desktop's cloud: a second copy of the profile file, under the same name, in a folder of the player's choice.
/// </summary>
internal static class CloudFolder
{
    private const string DefaultName = "cloud";

    /// <summary>
    /// The copy of this profile file, as it stands: one that cannot be read is the app's to keep beside and tell of, since
    /// the next upload replaces it. The app uploads only after it has been given a copy, so while there is none the
    /// file itself stands in for it.
    /// </summary>
    public static byte[]? Download(string savePath) => ReadCopy(CopyOf(savePath)) ?? ReadProfile(savePath);

    /// <summary>Copies the profile file as it stands; the copy is written with the frame's saves.</summary>
    public static void Upload(string savePath)
    {
        try
        {
            if (RegularFile.ReadAllBytes(savePath) is { } bytes)
            {
                Runtime.Current.Saves.Write(CopyOf(savePath), bytes, failure =>
                {
                    if (failure is not null)
                    {
                        NotWritten(failure);
                    }
                });
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            NotWritten(e);
        }
    }

    private static void NotWritten(Exception e) => EngineLog.Warning("The cloud copy could not be written: " + e.Message);

    private static string CopyOf(string savePath)
    {
        var folder = AppSettings.Current.CloudDir is { Length: > 0 } chosen ? chosen : DefaultName;
        return Path.Combine(Runtime.Current.DataFolder, folder, Path.GetFileName(savePath));
    }

    private static byte[]? ReadCopy(string path)
    {
        try
        {
            return RegularFile.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            EngineLog.Warning("The cloud copy could not be read: " + e.Message);
            return null;
        }
    }

    private static byte[]? ReadProfile(string path)
    {
        try
        {
            if (RegularFile.ReadAllBytes(path) is not { } bytes)
            {
                return null;
            }

            var text = PlayerInfo.DecryptAes(bytes, PlayerInfo.SECRET);
            return JsonText.TryParse(text) is Dictionary<string, object?> ? bytes : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or CryptographicException)
        {
            return null;
        }
    }
}
