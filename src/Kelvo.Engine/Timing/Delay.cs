namespace Kelvo.Engine;

/// <summary>Delayed calls that belong to no node. Prefer <see cref="SceneObject.After"/>, which ends with its screen.</summary>
public static class Delay
{
    public static Routine Call(float seconds, Action action, bool unscaled = false) =>
        Runtime.Current.Graph.Services.After(seconds, action, unscaled);
}
