namespace Kelvo.Framework;

/// <summary>Moves its node to the top of the scene, so that what is pooled under it outlives the screen that made them.</summary>
public sealed class PoolGeneretor : Component
{
    protected override void OnStart() => Node.SetParent(Node.IsWithin(Scene.World) ? Scene.World : Scene.Ui, keepPlace: true);
}
