using static Kelvo.Games.Logic.Hanoi.HanoiTowerConfig;

namespace Kelvo.Games.Logic.Hanoi;

/// <summary>The board: three towers and their disks, on a card that grows with the number of disks.</summary>
public sealed class HanoiTowerGameController : Node
{
    private const float BoardScale = 1.44f;
    private const float CardPadding = 40;
    private const float DiskPitch = DISK_HEIGHT + DISK_GAP;

    // So that a tower of few disks still has some height.
    private const int ShortestPole = 9;

    private readonly HanoiTowerGameManager _game = HanoiTowerGameManager.Instance;
    private readonly HanoiTowerPeg[] _towers;
    private readonly Dictionary<int, HanoiTowerDiskCell> _diskCells = [];
    private readonly Node _diskRoot = new();
    private readonly Box _card = BoardCard().At(0, 0);

    public HanoiTowerGameController()
    {
        _towers = [.. Enumerable.Range(0, TOWER_COUNT).Select(index => new HanoiTowerPeg(index, OnTowerClick))];
        this.Wide(Metrics.BoardWidth).With(_card, new Node([.. _towers, _diskRoot, Hand]).Scaled(BoardScale));
    }

    public HanoiHintHand Hand { get; } = new();

    public bool IsReady => _diskCells.Count > 0;

    public bool IsAnimating => _diskCells.Values.Any(disk => disk.IsFlying);

    public void RefreshAllDisks()
    {
        ClearAllDisks();
        var height = HanoiTowerPeg.Floor + Math.Max(_game.N + 1, ShortestPole) * DiskPitch + HanoiTowerPeg.Headroom;
        Height = _card.Height = height * BoardScale + 2 * CardPadding;
        foreach (var (index, tower) in _towers.Index())
        {
            (tower.Height, tower.IsTarget) = (height, index == _game.TargetTower);
            foreach (var (place, size) in _game.Towers[index].Index())
            {
                _diskCells[size] = _diskRoot.Add(new HanoiTowerDiskCell(size, GetDiskWidth(size)));
                _diskCells[size].Position = Slot(index, place);
            }
        }

        ShowSelection(_game.SelectedTower);
    }

    public void ClearAllDisks()
    {
        _diskRoot.Clear();
        _diskCells.Clear();
    }

    public void OnTowerClick(int towerIndex)
    {
        EngineLog.Info($"[HanoiTower] OnTowerClick 柱{towerIndex} isAnimating={IsAnimating} mgr={_game.State}");
        if (!IsAnimating)
        {
            _game.SelectTower(towerIndex);
            AudioManager.Instance.PlayAudio("blockBack");
        }
    }

    /// <summary>The smallest disk is never narrower than a pole, the largest has the width of the table.</summary>
    public float GetDiskWidth(int size) =>
        float.Lerp(
            Math.Max(GetDiskMinWidth(_game.N), HanoiTowerPeg.PoleWidth),
            GetDiskMaxWidth(_game.N),
            Math.Clamp((size - 1f) / (_game.N - 1), 0, 1));

    public float GetDiskYOnTower(int tower, int stackIndex) =>
        _towers[tower].Rect.Y + HanoiTowerPeg.Floor + DISK_HEIGHT / 2 + DiskPitch * stackIndex;

    /// <summary>Where on the screen the rules have the tower's top disk; the disk may still be on its way.</summary>
    public Vector2 GetTopDiskWorldPos(int tower) => _diskRoot.ToScreen(TopSlot(tower));

    /// <summary>Where on the screen the free place on top of a tower is.</summary>
    public Vector2 GetLandingWorldPos(int tower) => _diskRoot.ToScreen(Slot(tower, _game.Towers[tower].Count));

    protected override void OnEnabled()
    {
        this.Listen<HanoiGameState>(eEventType.HanoiTowerStateChanged, OnStateChanged);
        this.Listen<int>(eEventType.HanoiTowerSelectedChanged, ShowSelection);
        this.Listen<int>(eEventType.HanoiTowerInvalidMove, tower => _towers[tower].Shake());
        this.Listen<MoveInfo>(eEventType.HanoiTowerMoved, OnMoved);
        this.Listen(eEventType.HanoiTowerReset, RefreshAllDisks);
    }

    private Vector2 Slot(int tower, int stackIndex) => new(_towers[tower].X, GetDiskYOnTower(tower, stackIndex));

    private Vector2 TopSlot(int tower) => Slot(tower, Math.Max(_game.Towers[tower].Count - 1, 0));

    private void OnStateChanged(HanoiGameState state)
    {
        if (state == HanoiGameState.PLAYING)
        {
            RefreshAllDisks();
        }
        else if (state == HanoiGameState.MENU)
        {
            ClearAllDisks();
        }
    }

    private void OnMoved(MoveInfo move)
    {
        _diskCells[move.DiskSize].FlyTo(TopSlot(move.ToTower));

        // An undo keeps the selection, and may change the disk on top of it.
        ShowSelection(_game.SelectedTower);
    }

    private void ShowSelection(int tower)
    {
        foreach (var disk in _diskCells.Values)
        {
            disk.Unhighlight();
        }

        if (tower != HanoiTowerGameManager.NoTower)
        {
            _diskCells.GetValueOrDefault(_game.GetTopDiskSize(tower))?.Highlight();
        }
    }
}
