namespace Kelvo.Tools;

/// <summary>
/// Marks a <c>static void Scene(TestApp app)</c> that takes a new app from the home screen to something worth a picture.
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = true)]
internal sealed class ShotAttribute : Attribute
{
    /// <summary>A picture of a panel, which must be open at the end: <c>PANEL.png</c> or <c>PANEL-variant.png</c>.</summary>
    public ShotAttribute(UIID panel, string? variant = null)
    {
        Panel = panel;
        Name = variant is null ? panel.ToString() : $"{panel}-{variant}";
    }

    /// <summary>A picture of something that is not a panel.</summary>
    public ShotAttribute(string name) => Name = name;

    public string Name { get; }

    public UIID? Panel { get; }
}
