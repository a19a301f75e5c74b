/*
 * Handles the items lying on columns and the timed effects they start. Each frame CollectItems
 * applies whatever the animal touches, which leads back into ActivateDoubleScore, ActivateGiant or
 * AddCoin, and CountItemsDown then runs the timers down. Double score and giant have separate
 * timers and can overlap, while activeItem names just one for the display.
 */
using Kelvo.Shell;

namespace Kelvo.Games.Arcade.AnimalJump;

public sealed partial class AnimalJumpGameController
{
    private const float GiantScale = 1.5f;

    public enum ActiveItemType
    {
        None,
        DoubleScore,
        Giant,
    }

    public event Action<AnimalJumpItem>? ItemTaken;

    /// <summary>The timed item that was taken last, whose timer the screen shows.</summary>
    public ActiveItemType activeItem { get; private set; }

    /// <summary>
    /// Full length of the item in activeItem, set together with it, so the screen can divide the
    /// remaining time by it.
    /// </summary>
    public float activeItemDurationMax { get; private set; }

    public float activeItemRemaining => activeItem switch
    {
        ActiveItemType.DoubleScore => doubleScoreRemaining,
        ActiveItemType.Giant => giantRemaining,
        _ => 0,
    };

    public float doubleScoreRemaining { get; private set; }

    public float giantRemaining { get; private set; }

    public int scoreMultiplier => doubleScoreRemaining > 0 ? 2 : 1;

    /// <summary>Items and coins collected in this run.</summary>
    public int totalPowerups { get; private set; }

    public void ActivateDoubleScore(float duration)
    {
        // Taking the same item again restarts its time instead of adding to it.
        doubleScoreRemaining = duration;
        Activate(ActiveItemType.DoubleScore, duration);
    }

    public void ActivateGiant(float duration)
    {
        giantRemaining = duration;
        player?.Rescale(GiantScale);
        Activate(ActiveItemType.Giant, duration);
    }

    public void AddCoin(int playerCoinCount)
    {
        Manager.coinCount += playerCoinCount;
        // Counts one pickup, however many coins it was worth.
        totalPowerups++;
        if (player is not null)
        {
            TipsManager.Instance.AddCoin(playerCoinCount, ToUi(player.Position));
        }
    }

    private void Activate(ActiveItemType item, float duration)
    {
        AudioManager.Instance.PlayAudio("Item");
        (activeItem, activeItemDurationMax) = (item, duration);
        totalPowerups++;
    }

    private void CollectItems(AnimalJumpPlayer animal, ColumnTrack track)
    {
        for (var i = 0; i < track.Columns.Count && !animal.isDead; i++)
        {
            if (track.Columns[i].Item is { } item && item.Trigger.Overlaps(animal.Body.Collider))
            {
                // Cleared before the effect is applied, so an item cannot be taken again on the
                // next frame.
                track.Columns[i].Item = null;
                item.ApplyTo(this);
                ItemTaken?.Invoke(item);
            }
        }
    }

    private void CountItemsDown()
    {
        // Tested before the subtraction to catch the one frame in which the timer runs out: with
        // 0.01 s left and a 0.016 s frame, the size goes back to 1 now and the timer stops at 0.
        if (giantRemaining > 0 && giantRemaining <= Time.Delta)
        {
            player?.Rescale(1);
        }

        giantRemaining = Math.Max(giantRemaining - Time.Delta, 0);
        doubleScoreRemaining = Math.Max(doubleScoreRemaining - Time.Delta, 0);
        // Looks only at the displayed item's own timer; the other effect may still be running.
        activeItem = activeItemRemaining > 0 ? activeItem : ActiveItemType.None;
    }

    private void ForceEndAllItemEffects()
    {
        (activeItem, activeItemDurationMax, doubleScoreRemaining, giantRemaining) = (ActiveItemType.None, 0, 0, 0);
        player?.Rescale(1);
    }
}
