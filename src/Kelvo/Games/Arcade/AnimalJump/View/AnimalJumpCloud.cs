namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>Drifts its node to the left across its parent, and brings it back in on the right. In canvas units.</summary>
public sealed class AnimalJumpCloud(float moveSpeed, float respawnOffset = 40) : Component
{
    private float _leftEdge;
    private float _rightEdge;
    private bool _boundsDirty = true;

    public void ForceRefreshBounds() => _boundsDirty = true;

    protected override void OnEnabled() => ForceRefreshBounds();

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        if (_boundsDirty && Node.Parent?.Rect.Inset(-Node.Width / 2) is { } sky)
        {
            (_leftEdge, _rightEdge, _boundsDirty) = (sky.X, sky.Right, false);
        }

        Node.X -= moveSpeed * Time.Delta;
        if (Node.X < _leftEdge)
        {
            Node.X = _rightEdge + respawnOffset;
            ForceRefreshBounds();
        }
    }
}
