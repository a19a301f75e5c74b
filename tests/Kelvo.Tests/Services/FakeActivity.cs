using System.Reflection;

namespace Kelvo.Tests.Services;

/// <summary>A plug-in that notes every call and never calls back, so that a test decides what is answered and when.</summary>
public class FakeActivity : DispatchProxy
{
    /// <summary>Each call as "Name(argument, argument)".</summary>
    public List<string> Calls { get; } = [];

    /// <summary>What the operations with a result return. A flag that is not listed is true.</summary>
    public Dictionary<string, object?> Results { get; } = [];

    /// <summary>Replaces the plug-in of the running app.</summary>
    public static FakeActivity Install()
    {
        var activity = Create<INativeActivity, FakeActivity>();
        Runtime.Current.Set(activity);
        return (FakeActivity)activity;
    }

    public int Count(string name) => Calls.Count(call => call.StartsWith(name + "(", StringComparison.Ordinal));

    protected override object? Invoke(MethodInfo? targetMethod, object?[]? args)
    {
        Calls.Add($"{targetMethod!.Name}({string.Join(", ", args!)})");
        return Results.GetValueOrDefault(targetMethod.Name, targetMethod.ReturnType == typeof(bool) ? true : null);
    }
}
