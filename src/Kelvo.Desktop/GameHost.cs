using System.Diagnostics;
using System.Runtime.InteropServices;
using Kelvo.App;

namespace Kelvo.Desktop;

/// <summary>Runs the app in a window until the player or the system ends it.</summary>
internal sealed class GameHost(GameWindow window, Runtime runtime)
{
    private const string IconName = "logo";

    // A screen that has looked the same for half a second runs no frame until something is heard or due, and while
    // only running frames can tell what is due, one in four: it is what a still screen costs the machine.
    private const int StillFramesBeforeResting = 30;
    private const int RestingFrames = 4;

    private readonly EventPump _events = new(window, runtime);
    private readonly FrameTimes? _frameTimes = FrameTimes.FromEnvironment();
    private readonly StillMemory _stillMemory = StillMemory.Of(runtime.Renderer, window);
    private readonly RestingCollection _restingCollection = RestingCollection.OfThisProcess();
    private bool _needsWholePicture = true;
    private bool _arrivalTold;
    private bool _stampsWanted;
    private int _stillFrames;

    // The rest under way waits for the next due step or event, not only out the pace of a screen that something moves.
    private bool _restsUntilDue;

    public void Run(AppSettings settings)
    {
        using var terminated = QuitOn(PosixSignal.SIGTERM);
        using var interrupted = QuitOn(PosixSignal.SIGINT);
        using var hungUp = QuitOn(PosixSignal.SIGHUP);
        using var sound = new SoundCard(runtime);
        runtime.WakeHost = FramePacer.Wake;

        KelvoApp.Start(runtime, settings, new LocalPlugin());
        UIManager.Instance.OnChangeCurrentScreen += id =>
        {
            EngineLog.Info($"In front: {id}");
            _arrivalTold = false;
        };
        window.Show();
        RunFrame(0);
        LogFirstFrame();
        var icon = AssetsManager.Instance.LoadSprite(IconName);
        var pacer = new FramePacer();
        while (!runtime.QuitRequested)
        {
            var rest = Rest();
            StartDueCollections();
            var (seconds, rested) = pacer.NextFrame(runtime.TargetFrameRate, rest);
            RunFrame(seconds, rested && _restsUntilDue);

            // Only after the loading screen's first content, which rasterising it would hold up.
            if (icon is not null)
            {
                window.SetIcon(icon);
                icon = null;
            }
        }

        // The quitting hooks run while the signals are still caught, so that a second one cannot cut a save short.
        runtime.WakeHost = null;
        runtime.Dispose();
        _frameTimes?.Dispose();
        EngineLog.Info("Closed.");
    }

    /// <summary>How long the next frame may wait for the window's next event; null while the screen is not still.</summary>
    private TimeSpan? Rest()
    {
        if (_stillFrames < StillFramesBeforeResting)
        {
            _restsUntilDue = false;
            return null;
        }

        // What the host itself does over the frames of a still screen is counted in frames.
        var pace = TimeSpan.FromSeconds((double)RestingFrames / runtime.TargetFrameRate);
        var due = _stampsWanted || runtime.Renderer.IsWarmingUp || _stillMemory.HasStepsToCome ? 0 : runtime.SecondsUntilDue();
        _restsUntilDue = due > 0;
        return due switch
        {
            0 => pace,
            double.PositiveInfinity => Timeout.InfiniteTimeSpan,
            var seconds => TimeSpan.FromSeconds(seconds),
        };
    }

    // Between two frames, where the main thread waits in the window system and the collector need not stop it; but not
    // with an event already waiting, whose frame would wait for the collection.
    private void StartDueCollections()
    {
        if (_stillMemory.HasDueStep || _restingCollection.IsDue)
        {
            var eventWaiting = EventPump.HasWaiting();
            _stillMemory.StartDueStep(eventWaiting);
            _restingCollection.StartDue(eventWaiting);
        }
    }

    private void RunFrame(float seconds, bool afterRest = false)
    {
        _frameTimes?.Begin();
        _needsWholePicture |= _events.Pump();
        var heard = runtime.Input.HasQueuedEvents;
        runtime.Step(seconds, afterRest);
        window.ShowHand(runtime.Input.IsOverControl);
        var changed = !window.IsOutOfSight && runtime.Renderer.Record();
        var painted = !window.IsOutOfSight && (changed || _needsWholePicture || runtime.Renderer.IsWarmingUp);
        if (painted)
        {
            window.Present(runtime.Renderer, _needsWholePicture);
            _needsWholePicture = false;
        }

        // Home's shapes and pictures are made ready to be copied while it stands still, for the frame in which a tap
        // sends it away.
        _stampsWanted = painted || (_stampsWanted && UIManager.Instance.IsAlone(UIID.HomeUI) && runtime.Renderer.StampAhead());
        TellArrival();
        _stillMemory.AfterFrame(painted, heard, UIManager.Instance.IsAlone(UIID.HomeUI));

        // The loading screen's frames do heavy work without painting, and it collects the whole heap itself when done.
        if (!UIManager.Instance.HasOpenUI(UIID.LoadingUI))
        {
            _restingCollection.AfterFrame(painted);
        }

        _stillFrames = heard || painted ? 0 : _stillFrames + 1;

        _frameTimes?.End(UIManager.Instance.CurrentScreen?.ID.ToString() ?? "");
    }

    // Once the window shows the screen in front at rest: until then a click on it is not heard, and one who clicks
    // through the window from outside waits for this.
    private void TellArrival()
    {
        if (!_arrivalTold && UIManager.Instance.CurrentScreen is { IsArriving: false } front)
        {
            _arrivalTold = true;
            EngineLog.Info($"Arrived: {front.ID}");
        }
    }

    private void LogFirstFrame()
    {
        using var process = Process.GetCurrentProcess();
        var elapsed = DateTime.Now - process.StartTime;
        EngineLog.Info($"First frame after {elapsed.TotalMilliseconds:F0} ms, drawn with {window.DrawnWith}.");
    }

    private PosixSignalRegistration QuitOn(PosixSignal signal) => PosixSignalRegistration.Create(signal, context =>
    {
        context.Cancel = true;
        runtime.Post(runtime.RequestQuit);
    });
}
