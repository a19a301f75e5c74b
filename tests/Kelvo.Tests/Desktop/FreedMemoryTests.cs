/*
 * Checks that FreedMemory drops a native library's code pages from resident memory while its data
 * stays, and that the code can run afterwards. Resident measures both from Linux's own account of
 * the process's mappings, before and after.
 */
using System.Globalization;
using Kelvo.Desktop;
using static SDL.SDL3;

namespace Kelvo.Tests.Desktop;

[Collection(SdlRuns.Collection)]
public sealed class FreedMemoryTests
{
    private const string Library = "libSDL3";

    [Fact]
    public void A_librarys_code_let_go_of_leaves_resident_memory_and_runs_again_from_its_file_and_its_data_stays()
    {
        // Runs some of the library's code, so that there are resident pages to let go of.
        var version = SDL_GetVersion();
        var (code, data) = Resident();
        Assert.True(code > 0, "the library's code that ran is resident");

        Assert.True(FreedMemory.LetGoOfCode(Library) >= code);

        // Measured before SDL is called again, as a call brings code pages back.
        Assert.Equal((0, data), Resident());
        Assert.Equal(version, SDL_GetVersion());
        Assert.True(Resident().Code > 0, "the code that ran again is mapped again");
    }

    // Of the library's mappings in this process: its code, and the rest, which its loader wrote into.
    private static (long Code, long Data) Resident()
    {
        var (code, data, inLibrary, isCode) = (0L, 0L, false, false);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            // A mapping's header has up to six fields, the last being its path, kept whole even
            // with spaces. One without a path has five and so ends the library's run.
            var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
            if (parts.Length >= 5 && parts[0].Contains('-', StringComparison.Ordinal) && !parts[0].EndsWith(':'))
            {
                inLibrary = parts.Length == 6 && Path.GetFileName(parts[5]).StartsWith(Library, StringComparison.Ordinal);
                isCode = parts[1] == "r-xp";
            }
            else if (inLibrary && parts is ["Rss:", var kilobytes, ..])
            {
                // The figure is in kilobytes: 512 adds 524288 bytes.
                var bytes = long.Parse(kilobytes, CultureInfo.InvariantCulture) * 1024;
                (code, data) = isCode ? (code + bytes, data) : (code, data + bytes);
            }
        }

        return (code, data);
    }
}
