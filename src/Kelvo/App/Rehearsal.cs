using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Kelvo.App;

/// <summary>
/// Plays the start, the home screen and the first moves of every game once, and then comes back to each game in
/// progress, in apps of its own with no window, on threads of their own, while the player watches the loading bar. Where code is compiled as it is first run, the code of
/// those paths is then ready when the player takes them, and no first opening or first move waits for the compiler.
/// The rehearsal keeps nothing else: its apps live in a temporary folder, sends nothing anywhere and is thrown away.
/// </summary>
public sealed class Rehearsal : IDisposable
{
    // Two apps rehearse side by side, each every other game from the top of the list, so that the games a player meets
    // first are ready first and their first plays are done about as the loading bar fills; the returns come after.
    private const int Lanes = 2;
    private const int MostFramesToHome = 600;
    private static readonly TimeSpan PatienceAtTheEnd = TimeSpan.FromSeconds(1);

    private readonly DirectoryInfo _folder = Directory.CreateTempSubdirectory("kelvo-rehearsal-");
    private readonly Task<RehearsalReport> _done;
    private volatile bool _stopping;

    private Rehearsal(AppSettings settings, Action<Renderer>? paint)
    {
        var clock = Stopwatch.StartNew();
        var lanes = Enumerable.Range(0, Lanes).Select(_ => new TaskCompletionSource<Lane>()).ToArray();
        _done = Task.WhenAll(lanes.Select(lane => lane.Task)).ContinueWith(
            finished => Report(finished.Result, clock.Elapsed),
            CancellationToken.None,
            TaskContinuationOptions.ExecuteSynchronously,
            TaskScheduler.Default);

        foreach (var (lane, index) in lanes.Select((lane, index) => (lane, index)))
        {
            new Thread(() => lane.SetResult(InContextOfItsOwn(() => Run(settings, paint, index))))
            {
                IsBackground = true,
                Name = $"{nameof(Rehearsal)} {index + 1}",
                Priority = ThreadPriority.BelowNormal,
            }.UnsafeStart();
        }
    }

    /// <summary>Whether this program compiles its code as it runs; one compiled ahead of time has nothing to rehearse.</summary>
    /// <remarks>Asked of the compiler itself: the build of a game to be published natively says that it compiles nothing.</remarks>
    public static bool IsWorthIt => JitInfo.GetCompiledMethodCount() > 0;

    public Task<RehearsalReport> Done => _done;

    /// <param name="settings">The game's, so that the same texts and fonts are used.</param>
    /// <param name="paint">Paints a recorded frame off the screen, so that the painting code is rehearsed too.</param>
    public static Rehearsal Start(AppSettings settings, Action<Renderer>? paint = null) => new(settings, paint);

    /// <summary>Stops it at the next frame, and waits a little for it to clear away its folder.</summary>
    public void Dispose()
    {
        _stopping = true;
        _done.Wait(PatienceAtTheEnd);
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

    private RehearsalReport Report(Lane[] lanes, TimeSpan took)
    {
        try
        {
            _folder.Delete(recursive: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // A file still held is left to the system's cleaning of temporary files.
        }

        return new RehearsalReport(
            _folder.FullName,
            lanes.Sum(lane => lane.Games),
            lanes.Sum(lane => lane.Frames),
            lanes.Sum(lane => lane.Faults),
            took,
            lanes.SelectMany(lane => lane.Opened).ToHashSet(),
            lanes.Select(lane => lane.Stopped).FirstOrDefault(stopped => stopped is not null));
    }

    // The app that a lane makes current stays in a context of its own, which ends with it: the context that a thread
    // ends in stays with the thread, and with it the whole app, for as long as the thread is referenced, and whatever
    // follows the lane's end on its thread would run in it.
    private static Lane InContextOfItsOwn(Func<Lane> run)
    {
        Lane? lane = null;
        ExecutionContext.Run(ExecutionContext.Capture()!, _ => lane = run(), null);
        return lane!;
    }

    private Lane Run(AppSettings settings, Action<Renderer>? paint, int index)
    {
        var (games, faults, opened) = (0, 0, new HashSet<UIID>());
        RehearsalPlayer? player = null;
        string? stopped = null;
        try
        {
            var folder = _folder.CreateSubdirectory((index + 1).ToString(CultureInfo.InvariantCulture));
            using var runtime = new Runtime(new RuntimeOptions { DataFolder = folder.FullName, Seed = 1 });
            runtime.Log.Written += entry => faults += entry.Level == LogLevel.Fault ? 1 : 0;
            runtime.Set(Offline(settings));
            KelvoApp.Start(runtime, Offline(settings), activity: null);
            UIManager.Instance.OnChangeCurrentScreen += id => opened.Add(id);
            player = new RehearsalPlayer(runtime, paint, () => _stopping);
            if (player.RunUntil(() => UIManager.Instance.HasOpenUI(UIID.HomeUI), MostFramesToHome))
            {
                player.StampHomeAhead();
                var shown = ConfigGame.datas.Where(row => row.IsShow != 0);
                var own = shown.Where((_, place) => place % Lanes == index).ToList();
                foreach (var game in own.TakeWhile(_ => !_stopping))
                {
                    player.Play(game);
                    games++;
                }

                // Then each again, as a player comes back to a game in progress, whose saved state is read on the way in.
                foreach (var game in own.TakeWhile(_ => !_stopping))
                {
                    player.Revisit(game);
                }
            }
        }
        catch (Exception e)
        {
            stopped = $"{e.GetType().Name}: {e.Message}";
        }

        return new Lane(games, player?.FramesRun ?? 0, faults, opened, stopped);
    }

    private sealed record Lane(int Games, int Frames, int Faults, IReadOnlySet<UIID> Opened, string? Stopped);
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
