/*
 * Two writers that Log can forward to, differing in what the switch governs. Both send information
 * through EngineLogHelper.Write, which tests the switch before writing to the current runtime's
 * log. DefaultLogHelper hands errors to EngineLog without that test.
 */
namespace Kelvo.Framework;

/// <summary>Writes every level, but only while <see cref="Log.IsEnable"/>.</summary>
public sealed class EngineLogHelper : ILog
{
    public void Error(string str) => Write(LogLevel.Error, str);

    public void Info(string str) => Write(LogLevel.Info, str);

    public void Warning(string str) => Write(LogLevel.Warning, str);

    internal static void Write(LogLevel level, string text)
    {
        if (Log.IsEnable)
        {
            Runtime.Current.Log.Write(level, text);
        }
    }
}

/// <summary>The phones' writer: errors always, information only while <see cref="Log.IsEnable"/>, warnings never.</summary>
public sealed class DefaultLogHelper : ILog
{
    public void Error(string str) => EngineLog.Error(str);

    public void Error(string format, params object?[] args) => Error(Log.Format(format, args));

    /// <summary>
    /// Keeps only the message; the exception's type and stack trace are not written.
    /// </summary>
    public void Exception(Exception exception) => Error(exception.Message);

    public void Info(string str) => EngineLogHelper.Write(LogLevel.Info, str);

    /// <summary>
    /// Formats before the switch is tested, so a malformed format throws even while logging is off.
    /// </summary>
    public void Info(string format, params object?[] args) => Info(Log.Format(format, args));

    public void Warning(string str)
    {
    }

    public void Warning(string format, params object?[] args)
    {
    }
}
