namespace Kelvo.Tests.Desktop;

/// <summary>Tests that run SDL's code, or count what of it is resident, one at a time.</summary>
[CollectionDefinition(Collection)]
public sealed class SdlRuns
{
    public const string Collection = "Runs SDL's code";
}
