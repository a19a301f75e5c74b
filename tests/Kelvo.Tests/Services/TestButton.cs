namespace Kelvo.Tests.Services;

internal static class TestButton
{
    public const string Name = "UnderTest";

    /// <summary>Puts a button with this behaviour over the screens, where no template has one.</summary>
    public static TestApp WithButton(this TestApp app, Component behaviour)
    {
        UIManager.Instance.uiRoot.Add(Widgets.IconButton("star", null).Named(Name).With(behaviour));
        return app.Frame();
    }
}
