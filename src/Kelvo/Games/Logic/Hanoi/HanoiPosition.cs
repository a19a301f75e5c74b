using static Kelvo.Games.Logic.Hanoi.HanoiTowerConfig;

namespace Kelvo.Games.Logic.Hanoi;

public readonly record struct MoveInfo(int FromTower, int ToTower, int DiskSize)
{
    public MoveInfo Reversed() => new(ToTower, FromTower, DiskSize);
}

/// <summary>Which disks lie on which tower. Disks are numbered by size, from 1.</summary>
public sealed class HanoiPosition
{
    private readonly List<int>[] _towers = [[], [], []];

    public HanoiPosition(int diskCount, int tower)
    {
        DiskCount = diskCount;
        _towers[tower].AddRange(Enumerable.Range(1, diskCount).Reverse());
    }

    public int DiskCount { get; }

    /// <summary>Each from the bottom up.</summary>
    public IReadOnlyList<IReadOnlyList<int>> Towers => _towers;

    /// <summary>The position as one number, with a digit in base 3 for the tower of each disk.</summary>
    public int Code => Enumerable.Range(1, DiskCount).Sum(disk => TowerOf(disk) * DigitValue(disk));

    public IEnumerable<MoveInfo> LegalMoves =>
        from source in Enumerable.Range(0, TOWER_COUNT)
        from destination in Enumerable.Range(0, TOWER_COUNT)
        let disk = TopOf(source)
        where disk > 0 && CanPlaceOn(disk, destination)
        select new MoveInfo(source, destination, disk);

    public static int CodeAfter(int code, MoveInfo move) => code + (move.ToTower - move.FromTower) * DigitValue(move.DiskSize);

    /// <summary>-1 for an empty tower.</summary>
    public int TopOf(int tower) => _towers[tower] is [.., var top] ? top : -1;

    public int TowerOf(int disk) => Array.FindIndex(_towers, tower => tower.Contains(disk));

    public bool CanPlaceOn(int disk, int tower) => _towers[tower].Count == 0 || TopOf(tower) > disk;

    public void Apply(MoveInfo move)
    {
        _towers[move.FromTower].Remove(move.DiskSize);
        _towers[move.ToTower].Add(move.DiskSize);
    }

    /// <summary>
    /// The length and the first move of the shortest way to gather the disks on a tower. There is only one such way, and it
    /// needs no search: the largest disk out of place has to move once, with all smaller ones on the third tower, from
    /// where they follow in the usual 2^k - 1 moves.
    /// </summary>
    public (int Steps, MoveInfo? First) ShortestWayTo(int target)
    {
        (int Steps, MoveInfo? First) way = (0, null);
        for (var disk = DiskCount; disk >= 1; disk--)
        {
            var tower = TowerOf(disk);
            if (tower != target)
            {
                way = (way.Steps + (1 << disk - 1), new MoveInfo(tower, target, disk));
                target = TOWER_A + TOWER_B + TOWER_C - tower - target;
            }
        }

        return way;
    }

    private static int DigitValue(int disk) => (int)Math.Round(Math.Pow(TOWER_COUNT, disk - 1));
}
