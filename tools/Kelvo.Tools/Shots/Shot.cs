namespace Kelvo.Tools;

/// <summary>One picture and how to get to it.</summary>
internal sealed record Shot(string Name, UIID? Panel, Action<TestApp> Stage)
{
    /// <summary>Every staged scene, and for each panel without one, that panel opened over the home screen.</summary>
    public static List<Shot> All()
    {
        var staged = Discovery.Find<ShotAttribute, Action<TestApp>>()
            .Select(scene => new Shot(scene.Mark.Name, scene.Mark.Panel, scene.Method))
            .ToList();
        var plain = PanelCatalog.Ids
            .Where(id => !staged.Exists(shot => shot.Name == id.ToString()))
            .Select(id => new Shot(id.ToString(), id, app => app.Open(id)));
        return [.. staged.Concat(plain).OrderBy(shot => shot.Name, StringComparer.Ordinal)];
    }

    public void Take(string folder, LanguageType language, int height)
    {
        using var app = TestApp.AtHome(language: language);
        Stage(app);
        app.SavePng(Path.Combine(folder, Name + ".png"), height * 9 / 16, height);
        if (Panel is { } panel && !app.IsOpen(panel))
        {
            throw new AppFaultException($"The scene ends with {app.Front} in front and {panel} not open.");
        }
    }
}
