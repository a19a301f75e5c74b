namespace Kelvo.Engine;

/// <summary>A table, a level or any other asset that is plain text.</summary>
public sealed record TextAsset(string Name, string Text);
