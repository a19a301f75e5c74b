namespace Kelvo.Framework;

public static class PanelArguments
{
    /// <summary>A panel's argument by position, or the fallback when it is missing or of another type.</summary>
    public static T? At<T>(this object?[] args, int index, T? fallback = default) =>
        index < args.Length && args[index] is T value ? value : fallback;
}
