namespace Kelvo.Engine;

/// <summary>
/// The scene of the current runtime. There are three kinds of coordinates, all with y up: the screen (canvas units
/// from the lower left, whatever the window's size), the UI (the same units from the centre) and the world.
/// </summary>
public static class Scene
{
    public const float Width = 1080;
    public const float Height = 1920;

    public static readonly Vector2 Size = new(Width, Height);

    public static Node Ui => Graph.Ui;

    /// <summary>Drawn beneath the UI, through the <see cref="Camera"/>.</summary>
    public static Node World => Graph.World;

    public static Camera Camera => Graph.Camera;

    /// <summary>What lies behind everything, in the window's margins too.</summary>
    public static Color Background
    {
        get => Graph.Background;
        set => Graph.Background = value;
    }

    private static SceneGraph Graph => Runtime.Current.Graph;

    /// <summary>The app's one <typeparamref name="T"/>, created on first use on a node that lives for the whole run.</summary>
    public static T Persistent<T>() where T : Component, new()
    {
        var runtime = Runtime.Current;
        if (runtime.Find<T>() is not { } component)
        {
            // Registered before its hooks run, so that they may ask for it.
            runtime.Set(component = new T());
            runtime.Graph.Services.Add(new Node { Name = typeof(T).Name }).AddComponent(component);
        }

        return component;
    }

    public static Vector2 UiToScreen(Vector2 point) => point + Size / 2;

    public static Vector2 ScreenToUi(Vector2 point) => point - Size / 2;

    /// <summary>The front node that stops the pointer at a point, in the UI or else in the world.</summary>
    public static Node? Pick(Vector2 screenPoint) => Graph.Pick(screenPoint);
}
