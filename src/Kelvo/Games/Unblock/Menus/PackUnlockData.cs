namespace Kelvo.Games.Unblock;

/// <summary>The part of a pack's saved record that says whether it is open, and whether its gem was given.</summary>
public abstract class PackUnlockData : ItemData
{
    /// <summary>1 when open for good.</summary>
    public int unlockState { get; set; }

    /// <summary>1 when open for the day of the month <see cref="today"/>.</summary>
    public int todayUnlockState { get; set; }

    public int today { get; set; }

    public int getReward { get; set; }

    public bool Unlocked => unlockState == 1;

    public bool TodayUnlocked => todayUnlockState == 1;

    public bool IsOpen => Unlocked || TodayUnlocked;

    /// <summary>Opens the pack for good or for today, saves, and raises the event.</summary>
    public void Unlock(bool forGood, eEventType announcement)
    {
        if (forGood)
        {
            unlockState = 1;
        }
        else
        {
            (todayUnlockState, today) = (1, TimeUtils.GetTodayDay());
        }

        PlayerInfo.Instance.SaveData();
        EventCenter.NotifyEvent(announcement);
    }

    /// <summary>The reward for a pack's last level, given once.</summary>
    public void GrantGem()
    {
        if (getReward <= 0)
        {
            getReward = 1;
            ItemManager.Instance.AddItemData(new ItemCellData(ItemManager.KeyGemId, 1));
        }
    }

    protected void ExpireTodayUnlock()
    {
        if (today != TimeUtils.GetTodayDay())
        {
            (todayUnlockState, today) = (0, TimeUtils.GetTodayDay());
        }
    }
}
