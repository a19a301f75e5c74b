namespace Kelvo.Data;

/// <summary>
/// Counts the saved records whose text could not be read and was replaced by defaults, so that a profile with such a
/// record is treated as damaged rather than taken as sound. A record is read on the thread that asked for it.
/// </summary>
public static class UnreadableRecords
{
    [ThreadStatic]
    private static int _count;

    public static int Count => _count;

    public static void Add() => _count++;
}
