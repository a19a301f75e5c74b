namespace Kelvo.Games.Arcade.Snake;

/// <summary>A picture that lies on one cell of the board.</summary>
public sealed class SnakeCell : Image
{
    // The pictures have a margin of their own.
    private const float Side = 1.2f * SnakeGameController.CellSize;

    public SnakeCell(string sprite) : base(Art(sprite)) => this.Sized(Side).Hidden();

    public void Show(Vector2Int cell)
    {
        (Position, Active) = (SnakeGameController.GridToLocalPos(cell.X, cell.Y), true);
        this.PopIn();
    }

    public void Hide() => Active = false;
}
