namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The board in play: it deals, takes taps, swipes and arrow keys, and reports moves, time and the win.</summary>
public sealed class NumberBlockGameController : BoardView
{
    private const float MovementResistance = 0.5f;
    private const int SeedsBetweenLevels = 131;

    public NumberBlockGameController(float side, float spacing) : base(side, spacing)
    {
        Hint = new HintGuide(Grid);
        Runtime.Get(() => this);
    }

    /// <summary>The first board that was made; null until then.</summary>
    public static NumberBlockGameController? Instance => Runtime.Current.Find<NumberBlockGameController>();

    public SlidingGrid Grid { get; } = new();

    public HintGuide Hint { get; }

    /// <summary>True from the start of a game until it is won.</summary>
    public bool isStart { get; set; }

    public bool TakesMoves => isStart && !Game.IsPaused;

    private static NumberBlockGameManager Game => NumberBlockGameManager.Instance;

    /// <param name="isShuffle">False lays out the solved order.</param>
    /// <param name="autoStart">Lets the moves and the clock begin.</param>
    public void StartGame(int size, bool isShuffle, bool autoStart)
    {
        Hint.Reset();
        var deal = GenerateNumbers(size, isShuffle);
        Grid.Reset(deal.Tiles);
        SpawnBlocks(deal.Tiles);
        (isStart, Game.timerStart, Game.currentParSteps) = (isShuffle && autoStart, autoStart, deal.ParSteps);
        foreach (var tile in isShuffle ? Tiles : [])
        {
            tile.PopIn(delay: 0.15f * tile.Cell / deal.Tiles.Length);
        }
    }

    public void RestartGame() => StartGame(Game.gameSize, isShuffle: true, autoStart: true);

    /// <summary>A solved board with the clock running, for developers.</summary>
    public void RestartGameTest()
    {
        StartGame(gameSize, isShuffle: false, autoStart: true);
        isStart = true;
    }

    public int GetMoveHistoryCount() => Grid.MoveCount;

    public int GetCurrentEmptyPos() => Grid.Hole;

    public int GetSolvedRowsPublic() => Boards.CountSolvedRows(Grid.CaptureCurrentState());

    /// <summary>While a hint shows a tile, a tap moves only that one.</summary>
    public void OnBlockClick(NumberBlock block)
    {
        if (TakesMoves && ((HintedCell() ?? block.Cell) != block.Cell || !Move(block.Cell)))
        {
            block.Wiggle(degrees: 3);
        }
    }

    /// <summary>A swipe on the tile in a cell. Unlike a tap, it may leave the path of a hint.</summary>
    public void CheckTable(int cell, Vector2Int movement)
    {
        if (!TakesMoves)
        {
            return;
        }

        if (HintedCell() is { } hinted && hinted != cell)
        {
            var n = gameSize;
            HintLog.Write($"偏离提示, 允许移动, block=({cell / n},{cell % n}), hint=({hinted / n},{hinted % n})");
        }

        if (Grid.WayToHole(cell) == movement)
        {
            Move(cell);
        }
    }

    public bool UndoMove()
    {
        if (!Grid.Undo())
        {
            return false;
        }

        Follow(Grid);
        Game.UndoMove();
        Hint.UpdateHintProgress();
        return true;
    }

    /// <summary>
    /// Rates the board by the solver's path instead of by the walk that dealt it. A deal does not ask for this: the star
    /// limits are set for the walk's par.
    /// </summary>
    public void SolveAndUpdateParSteps()
    {
        var state = Grid.CaptureCurrentState();
        var (seconds, depth) = gameSize switch
        {
            <= 3 => (0.3f, 80),
            4 => (1f, 150),
            _ => (2f, 300),
        };
        SolverWork.Start(() => Solver.SolveFullIDAStar(state, seconds, depth), path =>
        {
            if (path is not null && Grid.Matches(state))
            {
                Game.currentParSteps = path.Count;
            }
        });
    }

    protected override NumberBlock CreateTile()
    {
        var tile = new NumberBlock();
        tile.Pointer.Click += _ => OnBlockClick(tile);
        tile.Pointer.DragEnd += drag =>
        {
            if (!drag.Cancelled)
            {
                CheckTable(tile.Cell, SwipeInput.DirectionOf(drag.Position - drag.PressPosition, MovementResistance));
            }
        };
        return tile;
    }

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        // Input is closed under every dialog, and the clock with it: no second is charged while the board is covered.
        if (Game.timerStart && Input.IsOpen)
        {
            Game.AddTimer(Time.Delta);
        }

        if (Input.ArrowPressed is var arrow && arrow != Vector2Int.Zero && Grid.CellThatSlides(arrow) is { } cell)
        {
            CheckTable(cell, arrow);
        }
    }

    private Deal GenerateNumbers(int size, bool isShuffle)
    {
        if (!isShuffle)
        {
            return new Deal(Boards.Goal(size), ParSteps: 0);
        }

        if (Game.currentTiles is { } tiles && tiles.Length == size * size)
        {
            return new Deal(tiles, Game.currentParSteps);
        }

        var seed = Game.currentLevelId * SeedsBetweenLevels + (ushort)Runtime.Now.Ticks;
        return Dealer.ShuffleNumbers(size, Game.currentLevelId, new Random(seed));
    }

    private int? HintedCell() => Hint.IsHintActive() ? Hint.GetHintMove() : null;

    private bool Move(int cell)
    {
        if (!Grid.Move(cell))
        {
            return false;
        }

        Follow(Grid);
        AudioManager.Instance.PlayAudio("blocktap");
        Game.AddMove();
        Hint.UpdateHintProgress();
        CheckForGameWin();
        return true;
    }

    private void CheckForGameWin()
    {
        if (Grid.IsSolved)
        {
            isStart = false;
            Hint.CancelHint();
            Game.WinGame();
        }
    }
}
