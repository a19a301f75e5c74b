namespace Kelvo.Engine;

/// <summary>A node drawn in one main colour.</summary>
public abstract class Graphic : Node
{
    public Color Color { get; set; }
}
