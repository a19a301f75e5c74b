/*
 * Holds the occupants of the board twice, in _cells for the rules and in Space for collisions, and
 * keeps the two in step through Put and Remove. CreateLine fills row 0 at random, MoveGrid moves
 * everything on by one row, and RaiseDifficulty shifts the range of numbers for bricks drawn
 * later. Destroyed bricks, fallen pickups and cleared rows leave through Remove, which raises
 * Removed. The caller decides the order of these calls within a turn.
 */
namespace Kelvo.Games.Arcade.Ballx;

/// <summary>The bricks and pickups of one game, between their walls, and the rules by which rows come and go.</summary>
public sealed class BallxGrid
{
    private const float BrickProbability = 0.3f;
    private const float PowerUpProbability = 0.1f;
    private const float EmptyProbabilty = 0.2f;
    private const float AddBallxBallProbability = 0.9f;
    private const float SquareProbability = 0.8f;
    private const int NTurnToUpgradeMaxCellCount = 2;
    private const int UpgradeMaxCellCount = 3;
    private const int NTurnToUpgradeMinCellCount = 4;
    private const int UpgradeMinCellCount = 2;
    private const int RowsOfRevive = 5;

    private readonly Random _random;
    private readonly List<BallxOccupant> _cells = [];

    public BallxGrid(BallxBounds bounds, Random random)
    {
        (Bounds, _random) = (bounds, random);
        foreach (var wall in bounds.CreateWalls())
        {
            Space.Add(wall);
        }
    }

    public event Action? BrickHit;

    /// <summary>Raised for whatever is broken, collected or cleared away.</summary>
    public event Action<BallxOccupant>? Removed;

    public BallxBounds Bounds { get; }

    public CollisionSpace Space { get; } = new();

    public IReadOnlyList<BallxOccupant> cells => _cells;

    public int currentMinCellCount { get; private set; } = 1;

    public int currentMaxCellCount { get; private set; } = 2;

    /// <summary>
    /// Does not look whether row 0 is taken, so MoveGrid must have moved the previous line on
    /// first.
    /// </summary>
    public void CreateLine()
    {
        for (var column = 0; column < BallxBounds.NumberOfColumn; column++)
        {
            // The three weights add up to 0.6, not 1: below 0.3 gives a brick, from there to 0.4 a
            // pickup, and the rest leaves the column empty.
            var draw = _random.Between(0, BrickProbability + PowerUpProbability + EmptyProbabilty);
            if (draw < BrickProbability)
            {
                // The upper bound of Next is exclusive, hence the + 1: the first lines draw 1 or
                // 2.
                var type = _random.Chance(SquareProbability) ? BallxCellType.Square : BallxCellType.Triangle0 + _random.Next(4);
                CreateBrick(column, 0, _random.Next(currentMinCellCount, currentMaxCellCount + 1), type);
            }
            else if (draw < BrickProbability + PowerUpProbability)
            {
                var isBall = _random.Chance(AddBallxBallProbability);
                Put(isBall ? new AddBallxBall(Bounds.stepX, _random.Between(0, MathF.PI)) : new AddCoin(Bounds.stepX), column, 0);
            }
        }
    }

    public BallxCell CreateBrick(int x, int y, int count, BallxCellType type = BallxCellType.Square)
    {
        var brick = new BallxCell(type, Bounds.stepX, count);
        brick.OnHit += () => BrickHit?.Invoke();
        brick.OnDestroyedByBallxBall += _ => Remove(brick);
        Put(brick, x, y);
        return brick;
    }

    public void Put(BallxOccupant cell, int column, int row)
    {
        (cell.Column, cell.Row, cell.Collider.Position) = (column, row, Bounds.CellCenter(column, row));
        _cells.Add(cell);
        Space.Add(cell.Collider);
    }

    public void Remove(BallxOccupant cell)
    {
        _cells.Remove(cell);
        Space.Remove(cell.Collider);
        // Raised last, so a handler finds the cell already gone from both the list and the space.
        Removed?.Invoke(cell);
    }

    /// <summary>
    /// The row is raised before its centre is looked up, so the position belongs to the new row.
    /// </summary>
    public void MoveGrid() => _cells.ForEach(cell => cell.Collider.Position = Bounds.CellCenter(cell.Column, ++cell.Row));

    /// <summary>Makes the numbers of later rows higher, on the turns when that is due.</summary>
    public void RaiseDifficulty(int nTurn)
    {
        // Called for turns 1 to 4, this raises the minimum once, from 1 to 3, and the maximum
        // twice, from 2 to 8. Turn 0 would raise both.
        currentMinCellCount += nTurn % NTurnToUpgradeMinCellCount == 0 ? UpgradeMinCellCount : 0;
        currentMaxCellCount += nTurn % NTurnToUpgradeMaxCellCount == 0 ? UpgradeMaxCellCount : 0;
    }

    public bool CheckLoose() => _cells.Exists(cell => cell is BallxCell && IsDown(cell));

    public void DropFallenPickups() => RemoveAll(cell => cell is BallxPickup && IsDown(cell));

    public void RemoveLowestRows()
    {
        // Fallen pickups go first, so that they don't count as the lowest row below.
        DropFallenPickups();
        var lowest = _cells.Select(cell => cell.Row).DefaultIfEmpty().Max();
        // With 7 as the highest row number, rows 3 to 7 go. An empty grid gives 0 and removes
        // nothing.
        RemoveAll(cell => cell.Row > lowest - RowsOfRevive);
    }

    /// <summary>
    /// FindAll makes a list of its own, because Remove changes _cells and a list must not change
    /// during its own ForEach.
    /// </summary>
    public void RemoveAll(Predicate<BallxOccupant> match) => _cells.FindAll(match).ForEach(Remove);

    private bool IsDown(BallxOccupant cell) => cell.Position.Y <= Bounds.bottomLimit;
}
