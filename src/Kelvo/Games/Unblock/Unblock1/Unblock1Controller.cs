namespace Kelvo.Games.Unblock.Unblock1;

/// <summary>The board of the first exit puzzle. The level is won by letting go of the target against the exit.</summary>
public sealed class Unblock1Controller : ExitBoard
{
    private readonly CleanBlock _hammer;

    public Unblock1Controller() => _hammer = Add(new CleanBlock());

    private static Block1GameManager Game => Block1GameManager.Instance;

    /// <summary>Builds the game's current level.</summary>
    public void init()
    {
        Game.isLock = false;
        Lay(LevelEntity.Load(Game.difficulty, Game.cLevel).ToPosition());
    }

    public override void clear()
    {
        base.clear();
        _hammer.Active = false;
    }

    /// <summary>Breaks the first block of the level that is not the target. False when there is none.</summary>
    public bool UseHammer()
    {
        if (TakeFirstObstacle() is not { } blockObj)
        {
            return false;
        }

        // Its cells are free at once, so what slides into them passes over it.
        blockObj.SiblingIndex = 0;
        _hammer.PlayAnimation(blockObj.Position, () =>
        {
            AudioManager.Instance.PlayAudio("clear");
            Effects.Burst(blockObj.Position, blockObj.Color, new BurstStyle { Count = 14, Size = 34 });
            blockObj.Broken();
        });
        EventCenter.NotifyEvent(eEventType.UseHammer);
        return true;
    }

    /// <summary>Takes the hammer's choice out of the position, and leaves its picture to the caller.</summary>
    public BlockObj? TakeFirstObstacle()
    {
        if (Data?.Blocks.Where(block => !Data.IsMain(block)).ToList() is not [var first, ..])
        {
            return null;
        }

        Data.Remove(first);
        return ObjOf(first);
    }

    protected override Color ColorOf(Bar bar) => bar.Length == 2 ? Palette.Brown.Lighter(0.22f) : Palette.Brown;

    protected override bool CanPickUp(int block) => !Game.isLock;

    protected override void OnPickedUp() => PlaySlideSound();

    protected override void OnReleased(Grip grip)
    {
        var place = NearestCell(grip.Place);
        MoveBlock(grip.Block, place);
        if (Data!.IsAtExit(grip.Block, place))
        {
            Game.isLock = true;
            Escape(grip.Block, Ease.Linear, () => Game.WinGame(Game.difficulty));
        }
    }
}
