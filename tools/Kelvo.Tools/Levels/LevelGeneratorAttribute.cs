namespace Kelvo.Tools;

/// <summary>
/// Marks a <c>static void Generate(string folder)</c> that writes a game's levels into <c>content/levels/NAME</c>.
/// A generator uses fixed seeds, so that running it again changes nothing.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
internal sealed class LevelGeneratorAttribute(string name) : Attribute
{
    public string Name { get; } = name;
}
