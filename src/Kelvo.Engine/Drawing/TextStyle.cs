namespace Kelvo.Engine;

/// <summary>How a text looks. Vary one with <c>style with { Color = ... }</c>.</summary>
public readonly record struct TextStyle(Font Font, float Size, Color Color);
