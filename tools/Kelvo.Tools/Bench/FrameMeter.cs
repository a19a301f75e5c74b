/*
 * Measures frames between an app's FrameStarting and FrameRecorded events, painting changed ones
 * to an off-screen surface so that painting is part of the time. Begin stores the starting
 * counters and End turns them into differences, so the two must alternate on one thread. Figures
 * can be read at any time and cover the frames since construction.
 */
using System.Diagnostics;
using System.Runtime;
using SkiaSharp;

namespace Kelvo.Tools;

/// <summary>Times an app's frames as the plain surface runs them: logic, recording and painting what changed.</summary>
internal sealed class FrameMeter : IDisposable
{
    private const int Width = 540;
    private const int Height = 960;

    private readonly TestApp _app;
    private readonly SKSurface _surface = SKSurface.Create(new SKImageInfo(Width, Height, SKColorType.Bgra8888));
    private readonly List<double> _milliseconds = [];
    private long _startedAt;
    private long _allocatedBefore;
    private long _allocated;
    private TimeSpan _compiledBefore;
    private TimeSpan _pausedBefore;
    private double _worst;

    public FrameMeter(TestApp app)
    {
        _app = app;
        // Paints the whole picture before listening, since later paints add only changes to it,
        // and so keeps this cost out of the first frame.
        app.Runtime.Renderer.Paint(_surface.Canvas, Width, Height);
        app.FrameStarting += Begin;
        app.FrameRecorded += End;
    }

    public int Frames => _milliseconds.Count;

    public int PaintedFrames { get; private set; }

    public long BytesPerFrame => _allocated / Math.Max(Frames, 1);

    /// <summary>Of the longest frame, the milliseconds spent compiling code on the frame's thread.</summary>
    public double WorstCompiling { get; private set; }

    /// <summary>Of the longest frame, the milliseconds that the collector held the program still.</summary>
    public double WorstCollecting { get; private set; }

    /// <summary>
    /// Takes the lower rank: of 200 frames, 99 gives index 197. Without frames the result is 0.
    /// </summary>
    public double Percentile(double percent) => _milliseconds.Order().ElementAtOrDefault((int)((Frames - 1) * percent / 100));

    public void Dispose()
    {
        _app.FrameStarting -= Begin;
        _app.FrameRecorded -= End;
        _surface.Dispose();
    }

    private void Begin()
    {
        _allocatedBefore = GC.GetAllocatedBytesForCurrentThread();
        _compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
        _pausedBefore = GC.GetTotalPauseDuration();
        // The clock is read last here and first in End, which keeps the counter readings out of
        // the time.
        _startedAt = Stopwatch.GetTimestamp();
    }

    private void End(bool changed)
    {
        if (changed)
        {
            _app.Runtime.Renderer.Paint(_surface.Canvas, Width, Height, onlyChanges: true);
            PaintedFrames++;
        }

        var elapsed = Stopwatch.GetElapsedTime(_startedAt);
        _allocated += GC.GetAllocatedBytesForCurrentThread() - _allocatedBefore;
        if (elapsed.TotalMilliseconds > _worst)
        {
            WorstCompiling = (JitInfo.GetCompilationTime(currentThread: true) - _compiledBefore).TotalMilliseconds;
            WorstCollecting = (GC.GetTotalPauseDuration() - _pausedBefore).TotalMilliseconds;
            _worst = elapsed.TotalMilliseconds;
        }

        // Added after the allocation is read, so that growth of the list is not charged to the
        // frame.
        _milliseconds.Add(elapsed.TotalMilliseconds);
    }
}
