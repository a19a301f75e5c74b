using System.CommandLine;
using System.Reflection;

namespace Kelvo.Tools;

/// <summary>Finds what each area offers to a command, so that no file has to list them all.</summary>
internal static class Discovery
{
    public static ParallelOptions OnEveryCore => new() { MaxDegreeOfParallelism = Environment.ProcessorCount };

    public static Option<string[]> OnlyOption() =>
        new("--only") { Description = "Only those whose names contain one of these.", AllowMultipleArgumentsPerToken = true };

    /// <summary>Every static method of this assembly that carries <typeparamref name="TMark"/>, once per mark.</summary>
    public static IEnumerable<(TMark Mark, TMethod Method)> Find<TMark, TMethod>()
        where TMark : Attribute
        where TMethod : Delegate =>
        from type in typeof(Discovery).Assembly.GetTypes()
        orderby type.FullName
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        from mark in method.GetCustomAttributes<TMark>()
        select (mark, Bind<TMethod>(method));

    /// <summary>Whether a name is among those asked for, in any letter case; asking for none asks for all.</summary>
    public static bool IsWanted(string name, IReadOnlyCollection<string> wanted) =>
        wanted.Count == 0 || wanted.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase));

    private static TMethod Bind<TMethod>(MethodInfo method)
        where TMethod : Delegate =>
        (TMethod?)Delegate.CreateDelegate(typeof(TMethod), method, throwOnBindFailure: false)
        ?? throw new InvalidOperationException($"{method.DeclaringType?.Name}.{method.Name} must be a {typeof(TMethod)}.");
}
