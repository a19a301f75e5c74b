namespace Kelvo.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,

    /// <summary>A defect of the app itself: an exception that reached the loop, or a missing asset or text.</summary>
    Fault,
}

public readonly record struct LogEntry(LogLevel Level, string Text);

/// <summary>The log of the current runtime. It keeps nothing: the log file and tests listen to <see cref="Written"/>.</summary>
public sealed class EngineLog
{
    public event Action<LogEntry>? Written;

    public static void Info(string text) => Runtime.Current.Log.Write(LogLevel.Info, text);

    public static void Warning(string text) => Runtime.Current.Log.Write(LogLevel.Warning, text);

    public static void Error(string text) => Runtime.Current.Log.Write(LogLevel.Error, text);

    public static void Fault(string text) => Runtime.Current.Log.Write(LogLevel.Fault, text);

    public static void Exception(Exception exception) => Fault(exception.ToString());

    public void Write(LogLevel level, string text) => Written?.Invoke(new LogEntry(level, text));
}
