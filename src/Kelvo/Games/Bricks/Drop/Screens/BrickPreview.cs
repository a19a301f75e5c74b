namespace Kelvo.Games.Bricks.Drop;

/// <summary>A brick that waits beside the well, centred on this node.</summary>
public sealed class BrickPreview(DropBlockBrick brick, float cellSize) : Node
{
    protected override void OnDraw(Painter painter)
    {
        using var centred = painter.Push(-brick.GetCenter() * cellSize);
        brick.borders.Draw(painter, cellSize, DropWellView.ColorOf(brick.brickType));
    }
}
