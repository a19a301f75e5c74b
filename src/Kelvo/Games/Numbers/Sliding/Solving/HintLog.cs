using System.Runtime.CompilerServices;

namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The trace of the solvers and the guide. Each line names the operation that wrote it.</summary>
internal static class HintLog
{
    public static void Write(string text, [CallerMemberName] string operation = "") => EngineLog.Info(Line(operation, text));

    /// <summary>A line that only debug builds keep.</summary>
    public static void Chatter(string text, [CallerMemberName] string operation = "") => Log.Info(Line(operation, text));

    private static string Line(string operation, string text) => $"[Hint] {operation}: {text}";
}
