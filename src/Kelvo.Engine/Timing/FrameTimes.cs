using System.Diagnostics;
using System.Globalization;
using System.Runtime;

namespace Kelvo.Engine;

/// <summary>
/// Keeps when each frame of a window began and how long its work took, and writes them to a file at the end, so that
/// the developers' bench can tell the longest frames of a real run. Nothing is kept unless the variable names a file.
/// </summary>
/// <remarks>
/// A line is the frame's start on the machine's monotonic clock, its length, both in stopwatch ticks, a label, and the
/// time that the frame spent compiling code (in the same ticks; always 0 when the program was compiled ahead of time).
/// </remarks>
public sealed class FrameTimes : IDisposable
{
    /// <summary>The environment variable that names the file.</summary>
    public const string Variable = "KELVO_FRAME_TIMES";

    private const int ExpectedFrames = 60 * 60 * 10;

    private readonly string _path;
    private readonly List<(long Start, long Length, string Label, long Compiling)> _frames = new(ExpectedFrames);
    private long _start;
    private TimeSpan _compiledBefore;

    private FrameTimes(string path) => _path = path;

    /// <summary>Null unless the environment asks for the frames to be kept.</summary>
    public static FrameTimes? FromEnvironment() =>
        Environment.GetEnvironmentVariable(Variable) is { Length: > 0 } path ? new FrameTimes(path) : null;

    public void Begin()
    {
        _compiledBefore = JitInfo.GetCompilationTime(currentThread: true);
        _start = Stopwatch.GetTimestamp();
    }

    /// <param name="label">What was in front; kept by reference, so it must be a fixed text.</param>
    public void End(string label)
    {
        var length = Stopwatch.GetTimestamp() - _start;
        var compiling = JitInfo.GetCompilationTime(currentThread: true) - _compiledBefore;
        _frames.Add((_start, length, label, (long)(compiling.TotalSeconds * Stopwatch.Frequency)));
    }

    public void Dispose()
    {
        using var file = new StreamWriter(_path);
        foreach (var (start, length, label, compiling) in _frames)
        {
            file.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{start} {length} {label} {compiling}"));
        }
    }
}
