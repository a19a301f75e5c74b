namespace Kelvo.Shell;

/// <summary>
/// Boards of the games, made at rest for the loading screen to paint under itself, so that the graphics driver has met
/// their drawing, in batches as large as theirs, before a player opens them. The app says which games give one.
/// </summary>
public sealed class LoadingSamples
{
    private readonly List<Func<Node?>> _makers = [];

    /// <param name="make">Null when there is nothing to show, such as a level that cannot be read.</param>
    public void Add(Func<Node?> make) => _makers.Add(make);

    /// <summary>Makes the boards now; a game whose board cannot be made gives none.</summary>
    public IReadOnlyList<Node> Make() => [.. _makers.Select(make => make()).OfType<Node>()];
}
