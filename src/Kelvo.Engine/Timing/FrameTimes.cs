using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Kelvo.Engine;

/// <summary>
/// Keeps when each frame of a window began and how long its work took, and writes them to a file at the end, so that
/// the developers' bench can tell the longest frames of a real run. Nothing is kept unless the variable names a file.
/// </summary>
/// <remarks>
/// A line is the frame's start on the machine's monotonic clock, its length, both in stopwatch ticks, a label, the time
/// that the frame spent compiling code (always 0 when the program was compiled ahead of time) and the time that the
/// collector held the program still, both in the same ticks.
/// </remarks>
public sealed class FrameTimes : IDisposable
{
    /// <summary>The environment variable that names the file.</summary>
    public const string Variable = "KELVO_FRAME_TIMES";

    private const int ExpectedFrames = 60 * 60 * 10;

    private readonly string _path;
    private readonly List<(long Start, long Length, string Label, long Compiling, long Paused)> _frames = new(ExpectedFrames);
    private long _start;
    private TimeSpan _compiledBefore;
    private TimeSpan _pausedBefore;

    private FrameTimes(string path) => _path = path;

    /// <summary>Null unless the environment asks for the frames to be kept.</summary>
    public static FrameTimes? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new FrameTimes(path) : null;

    public void Begin()
    {
        _compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
        _pausedBefore = GC.GetTotalPauseDuration();
        _start = Stopwatch.GetTimestamp();
    }

    /// <param name="label">What was in front; kept by reference, so it must be a fixed text.</param>
    public void End(string label)
    {
        var length = Stopwatch.GetTimestamp() - _start;
        var compiling = JitInfo.GetCompilationTime(currentThread: true) - _compiledBefore;
        var paused = GC.GetTotalPauseDuration() - _pausedBefore;
        _frames.Add((_start, length, label, Ticks(compiling), Ticks(paused)));
    }

    public void Dispose()
    {
        using var file = new StreamWriter(_path);
        foreach (var (start, length, label, compiling, paused) in _frames)
        {
            file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{start} {length} {label} {compiling} {paused}"));
        }
    }

    private static long Ticks(TimeSpan time) => (long)(time.TotalSeconds * Stopwatch.Frequency);
}
