namespace Kelvo.Tools;

/// <summary>
/// Marks a <c>static void Play(TestApp app)</c> that plays a game from the home screen while its frames are timed.
/// A game without a scenario for the panel that its tile opens is played by the monkey.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class ScenarioAttribute(UIID panel, string? variant = null) : Attribute
{
    public UIID Panel { get; } = panel;

    public string Name { get; } = variant is null ? panel.ToString() : $"{panel}-{variant}";
}

/// <summary>Marks a <c>static string Measure()</c> whose answer is printed after the table of frames.</summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class MeasurementAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
