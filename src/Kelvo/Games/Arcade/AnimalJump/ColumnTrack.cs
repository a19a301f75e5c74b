/*
 * Lays out columns from left to right and keeps them in a pool of limited size. The constructor
 * creates the first seven; each later CreateColumn call places one more at nextColumnPosition and
 * advances that point by a random gap. LevelUp affects only columns placed afterwards, while
 * MoveTo passes the time to all of them.
 */
namespace Kelvo.Games.Arcade.AnimalJump;

/// <summary>The columns of one run. Once the pool is full, the next column is an earlier one moved forward.</summary>
public sealed class ColumnTrack
{
    public const float FirstColumnX = -5.5f;
    public const float RestingHeight = -2;
    public const float ShortestGap = 3.5f;
    public const float LongestGap = 5.5f;

    /// <summary>A reused column keeps its kind, so the pool must outlast the first level-ups for any column to move.</summary>
    public const int MaxColumnPoolSize = 32;

    private const int PrecreateColumns = 6;
    /// <summary>
    /// One column in this many carries an item. The count reaches 1 to 7 in the constructor, so the
    /// eighth column is the first with one.
    /// </summary>
    private const int ItemRate = 8;
    private const float ColumnHeightIncrease = 0.2f;
    private const float ColumnHeightMax = 1;
    private const float IncreaseMovingColumnChance = 0.05f;

    private readonly Random _random;
    private readonly List<AnimalJumpColumn> _columnPool = [];
    private readonly List<BoxCollider> _solids = [];
    private int _columnPoolIndex;
    private int _itemRateCount;

    public ColumnTrack(Random random)
    {
        _random = random;
        for (var i = 0; i <= PrecreateColumns; i++)
        {
            EngineLog.Info($"[AnimalJump] column {i} at {nextColumnPosition}");
            CreateColumn(occupied: null);
        }

        // The starting column offers no landing bonus. CreateColumn sets the flag to true again
        // when the column is reused.
        _columnPool[0].giveBonus = false;
    }

    public IReadOnlyList<AnimalJumpColumn> Columns => _columnPool;

    public IReadOnlyList<BoxCollider> Solids => _solids;

    public Vector2 nextColumnPosition { get; private set; } = new(FirstColumnX, RestingHeight);

    public float movingColumnChance { get; private set; }

    public (float Low, float High) columnHeightRange { get; private set; } = (-4, 0);

    /// <param name="occupied">The column under the animal, which is never moved away.</param>
    public void CreateColumn(AnimalJumpColumn? occupied)
    {
        var column = GetOrCreateColumn(occupied);
        (column.Position, column.moveRange, column.giveBonus) = (nextColumnPosition, columnHeightRange, true);
        nextColumnPosition += new Vector2(_random.Between(ShortestGap, LongestGap), 0);

        _itemRateCount = (_itemRateCount + 1) % ItemRate;
        column.Item = _itemRateCount == 0 ? new AnimalJumpItem(_random.Pick(Enum.GetValues<AnimalJumpItemType>())) : null;
        // Needs the position assigned above, since the item is placed relative to the column's
        // top.
        column.Item?.HoverOver(column.Position);
    }

    public void LevelUp()
    {
        // The upper limit climbs from 0 by 0.2 a level and stops at 1; the lower one stays at -4.
        // Columns already placed keep their range until they are reused.
        columnHeightRange = (columnHeightRange.Low, Math.Min(columnHeightRange.High + ColumnHeightIncrease, ColumnHeightMax));
        // Read only when a new column is created, so it has no effect once the pool is full.
        movingColumnChance += IncreaseMovingColumnChance;
    }

    public void MoveTo(double time)
    {
        foreach (var column in _columnPool)
        {
            column.MoveTo(time);
        }
    }

    /// <summary>
    /// The result is not null because the constructor has filled the pool and nothing is removed
    /// from it.
    /// </summary>
    public AnimalJumpColumn FindNearestColumn(Vector2 position) =>
        _columnPool.MinBy(column => Vector2.Distance(column.Position, position))!;

    private AnimalJumpColumn GetOrCreateColumn(AnimalJumpColumn? occupied)
    {
        AnimalJumpColumn column;
        if (_columnPool.Count < MaxColumnPoolSize)
        {
            column = new AnimalJumpColumn(_random.Chance(movingColumnChance), _random.Between(-1, 1));
            column.Collider.Owner = column;
            _columnPool.Add(column);
            // Added once: a reused column keeps its collider, so this list stays in step with the
            // pool.
            _solids.Add(column.Collider);
            return column;
        }

        do
        {
            // Walks the pool as a ring, in order of creation, which starts with the leftmost
            // column. An occupied one is passed over until the next round; as only one can be
            // occupied, the loop ends by its second step.
            column = _columnPool[_columnPoolIndex];
            _columnPoolIndex = (_columnPoolIndex + 1) % MaxColumnPoolSize;
        }
        while (column == occupied);

        return column;
    }
}
