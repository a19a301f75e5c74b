using Kelvo.Games.Bricks.Drop;

namespace Kelvo.Tools;

/// <summary>A simple player of the drop-brick game: it looks at one brick at a time, and keeps the stack tidy.</summary>
public static class DropBrickPlayer
{
    /// <summary>How long it takes over each brick before it drops it: the pace of an unhurried person.</summary>
    private const float ThinkingSeconds = 1.8f;

    private const int Columns = DropBlockGameManager.NUM_COL;
    private const int Rows = 40;
    private const int FullRow = (1 << Columns) - 1;

    private static DropBlockGameManager Game => DropBlockGameManager.Instance;

    /// <summary>How often to turn the current brick, and where to put its leftmost square.</summary>
    public static (int Turns, int Column) Choose()
    {
        var brick = Game.CurrentBrick!;
        var stack = new int[Rows];
        var filled = Game.Bricks.Where(other => other != brick).SelectMany(other => other.Cells);
        foreach (var cell in filled.Where(cell => cell.Y >= 0))
        {
            stack[cell.Y] |= 1 << cell.X;
        }

        var choices = new List<(int Turns, int Column, double Worth)>();
        var offsets = brick.parts.ConvertAll(part => part.pos);
        for (var turns = 0; turns < 4; turns++)
        {
            var corner = new Vector2Int(offsets.Min(cell => cell.X), offsets.Min(cell => cell.Y));
            for (var column = 0; column + offsets.Max(cell => cell.X) - corner.X < Columns; column++)
            {
                choices.Add((turns, column, Worth(stack, offsets.ConvertAll(cell => cell - corner + new Vector2Int(column, 0)))));
            }

            offsets = offsets.ConvertAll(cell => DropShapes.Turned(brick.brickType, cell));
        }

        var best = choices.MaxBy(choice => choice.Worth);
        return (best.Turns, best.Column);
    }

    /// <summary>Plays a level on the rules alone, far faster than frames would.</summary>
    /// <returns>The seconds on the level's clock when it was won; null when it was not.</returns>
    public static float? TimeToWin(DropBlockLevel level)
    {
        var screen = new Unseen();
        Game.Init(screen);
        Game.StartLevel(1, 1, level);
        var (steered, dropAt) = ((DropBlockBrick?)null, 0f);
        while (Game.IsPlaying() && !screen.IsLost && Game.staticBrick is not null)
        {
            if (Game.CurrentBrick is { movable: true } brick && brick != steered)
            {
                (steered, dropAt) = (brick, Game.passTime + ThinkingSeconds);
                Steer(brick);
            }
            else if (Game.passTime >= dropAt)
            {
                steered?.MoveFlash();
            }

            Game.FixedTick();
            Game.Advance(Time.FixedDelta);
        }

        return Game.staticBrick is null ? Game.passTime : null;
    }

    private static void Steer(DropBlockBrick brick)
    {
        var (turns, column) = Choose();
        for (var turn = 0; turn < turns; turn++)
        {
            brick.Rotate();
        }

        while (brick.LeftColumn > column && Game.Well.CanMove(brick, Vector2Int.Left))
        {
            brick.MoveLeft();
        }

        while (brick.LeftColumn < column && Game.Well.CanMove(brick, Vector2Int.Right))
        {
            brick.MoveRight();
        }
    }

    private static double Worth(int[] before, List<Vector2Int> cells)
    {
        var landing = Rows - 8;
        while (landing > 0 && cells.TrueForAll(cell => (before[landing - 1 + cell.Y] >> cell.X & 1) == 0))
        {
            landing--;
        }

        var stack = before.ToList();
        cells.ForEach(cell => stack[landing + cell.Y] |= 1 << cell.X);
        var cleared = stack.RemoveAll(row => row == FullRow);
        var worth = 5.0 * cleared - 3 * (landing + cells.Max(cell => cell.Y) / 2.0);

        // From the top down, so that the roof over each row is known.
        var (roof, above) = (0, 0);
        foreach (var row in Enumerable.Reverse(stack))
        {
            var walled = row << 1 | 1 | 1 << (Columns + 1);
            var sidewaysEdges = int.PopCount((walled ^ walled >> 1) & (FullRow << 1 | 1));
            var slots = int.PopCount(~row & ~roof & walled & walled >> 2 & FullRow);
            worth -= (sidewaysEdges - 2) + 4 * int.PopCount(row ^ above) + 5 * int.PopCount(roof & ~row) + 2.5 * slots;
            (roof, above) = (roof | row, row);
        }

        return worth - 4 * int.PopCount(FullRow ^ above) - 0.5 * Enumerable.Range(0, Columns).Sum(x => Burden(stack, x));
    }

    /// <summary>How many squares lie on top of the highest hole in a column, and have to go before it can be filled.</summary>
    private static int Burden(List<int> stack, int column)
    {
        var top = stack.FindLastIndex(row => (row >> column & 1) == 1);
        var hole = top < 0 ? -1 : stack.FindLastIndex(top, row => (row >> column & 1) == 0);
        return hole < 0 ? 0 : top - hole;
    }

    private sealed class Unseen : IDropBlockScreen
    {
        public bool IsLost { get; private set; }

        public void ShowReviveDialog() => IsLost = true;

        public void ShowContinueDialog() => IsLost = true;

        public void UpdateScoreUI()
        {
        }

        public void UpdatePanels()
        {
        }

        public void ShowDestroyEffect(Vector2Int cell, int brickType)
        {
        }

        public void ShowScoreTip(Vector2Int cell, int score)
        {
        }
    }
}
