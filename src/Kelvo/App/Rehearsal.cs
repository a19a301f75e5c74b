using System.Diagnostics;
using System.Runtime;

namespace Kelvo.App;

/// <summary>
/// Plays the start, the home screen and the first moves of every game once, in an app of its own with no window, on a
/// thread of its own, while the player watches the loading bar. Where code is compiled as it is first run, the code of
/// those paths is then ready when the player takes them, and no first opening or first move waits for the compiler.
/// The rehearsal keeps nothing else: its app lives in a temporary folder, sends nothing anywhere and is thrown away.
/// </summary>
public sealed class Rehearsal : IDisposable
{
    private const int MostFramesToHome = 600;
    private static readonly TimeSpan PatienceAtTheEnd = TimeSpan.FromSeconds(1);

    private readonly Thread _thread;
    private readonly TaskCompletionSource<RehearsalReport> _done = new();
    private volatile bool _stopping;

    private Rehearsal(AppSettings settings, Action<Renderer>? paint)
    {
        _thread = new Thread(() => _done.SetResult(Run(settings, paint)))
        {
            IsBackground = true,
            Name = nameof(Rehearsal),
            Priority = ThreadPriority.BelowNormal,
        };
        _thread.Start();
    }

    /// <summary>Whether this program compiles its code as it runs; one compiled ahead of time has nothing to rehearse.</summary>
    /// <remarks>Asked of the compiler itself: the build of a game to be published natively says that it compiles nothing.</remarks>
    public static bool IsWorthIt => JitInfo.GetCompiledMethodCount() > 0;

    public Task<RehearsalReport> Done => _done.Task;

    /// <param name="settings">The game's, so that the same texts and fonts are used.</param>
    /// <param name="paint">Paints a recorded frame off the screen, so that the painting code is rehearsed too.</param>
    public static Rehearsal Start(AppSettings settings, Action<Renderer>? paint = null) => new(settings, paint);

    /// <summary>Stops it at the next frame, and waits a little for it to clear away its folder.</summary>
    public void Dispose()
    {
        _stopping = true;
        _thread.Join(PatienceAtTheEnd);
    }

    // Nothing of the player's is in reach: another folder, no plug-in, no server, and the channel that needs no login.
    private static AppSettings Offline(AppSettings settings) => settings with
    {
        TestMode = false,
        CloudDir = "",
        Channel = new AppSettings().Channel,
        Servers = new(),
        GiftCodes = new(),
    };

    private RehearsalReport Run(AppSettings settings, Action<Renderer>? paint)
    {
        var clock = Stopwatch.StartNew();
        var folder = Directory.CreateTempSubdirectory("kelvo-rehearsal-");
        var (games, faults, opened) = (0, 0, new HashSet<UIID>());
        RehearsalPlayer? player = null;
        string? stopped = null;
        try
        {
            using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.FullName, Seed = 1 });
            runtime.Log.Written += entry => faults += entry.Level == LogLevel.Fault ? 1 : 0;
            runtime.Set(Offline(settings));
            KelvoApp.Start(runtime, Offline(settings), activity: null);
            UIManager.Instance.OnChangeCurrentScreen += id => opened.Add(id);
            player = new RehearsalPlayer(runtime, paint, () => _stopping);
            if (player.RunUntil(() => UIManager.Instance.HasOpenUI(UIID.HomeUI), MostFramesToHome))
            {
                foreach (var game in ConfigGame.datas.Where(row => row.IsShow != 0).TakeWhile(_ => !_stopping))
                {
                    player.Play(game);
                    games++;
                }
            }
        }
        catch (Exception e)
        {
            stopped = $"{e.GetType().Name}: {e.Message}";
        }
        finally
        {
            try
            {
                folder.Delete(recursive: true);
            }
            catch (IOException)
            {
                // A file still held is left to the system's cleaning of temporary files.
            }
        }

        return new RehearsalReport(folder.FullName, games, player?.FramesRun ?? 0, faults, clock.Elapsed, opened, stopped);
    }
}

/// <summary>What a rehearsal did.</summary>
/// <param name="Folder">The temporary data folder that it used, and deleted.</param>
/// <param name="Opened">Every panel that came to the front.</param>
/// <param name="Stopped">Why it stopped before the end, if it did.</param>
public sealed record RehearsalReport(
    string Folder, int Games, int Frames, int Faults, TimeSpan Took, IReadOnlySet<UIID> Opened, string? Stopped)
{
    public override string ToString() =>
        $"Rehearsed {Games} games in {Took.TotalMilliseconds:F0} ms, {Frames} frames, {Faults} faults"
        + (Stopped is null ? "." : $"; stopped: {Stopped}");
}
