/*
 * Static logging calls are forwarded to a replaceable writer, which is kept with the on/off switch
 * in one state object fetched from the current runtime. The switch is not tested here, so a writer
 * that should obey it must read it itself. Until a helper is set, an EngineLogHelper does the
 * writing.
 */
using System.Globalization;

namespace Kelvo.Framework;

public interface ILog
{
    void Error(string str);

    void Info(string str);

    void Warning(string str);
}

/// <summary>Chatter for debug builds, which may be dropped. What must be kept goes to <see cref="EngineLog"/>.</summary>
public static class Log
{
    public static bool IsEnable
    {
        get => Current.IsEnabled;
        set => Current.IsEnabled = value;
    }

    private static State Current => Runtime.Current.Get<State>();

    public static void SetHelper(ILog log) => Current.Writer = log;

    public static void Info(string str) => Current.Writer.Info(str);

    public static void Warning(string str) => Current.Writer.Warning(str);

    /// <summary>
    /// A lone string binds to the overload above, so braces in it are not parsed.
    /// </summary>
    public static void Warning(string format, params object?[] args) => Warning(Format(format, args));

    public static void Error(string str) => Current.Writer.Error(str);

    internal static string Format(string format, object?[] args) => string.Format(CultureInfo.InvariantCulture, format, args);

    private sealed class State
    {
        public ILog Writer { get; set; } = new EngineLogHelper();

        public bool IsEnabled { get; set; } = true;
    }
}
