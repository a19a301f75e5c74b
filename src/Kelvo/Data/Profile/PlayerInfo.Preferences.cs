/*
 * Exposes settings, counters, skins and daily flags as properties that keep no copy in memory:
 * each getter reads the preference store and each setter writes to it. Switches are stored as 1 or
 * 0, and daily flags as the date on which they were set. Changes to blocks and themes raise an
 * event after the write, so that handlers read the new state.
 */
namespace Kelvo.Data;

// What belongs to the device rather than to the player: it lives in the preference store, and is neither uploaded nor merged.
// Most members are stored under their own name, so renaming one loses its value.
public sealed partial class PlayerInfo
{
    /// <summary>
    /// These four texts are the stored keys of members with other names. The members can be renamed
    /// freely, but the texts must stay.
    /// </summary>
    private const string LeaderBoardTimesKey = "ShowLeaderBoardNewTimes";
    private const string UserExpKey = "EXPO";
    private const string DailyRewardDateKey = "lastShownDailyRewardPopupDate";
    private const string ShareRewardDateKey = "lastShownShareRewardPopupDate";

    /// <summary>
    /// Raised when a block is chosen and also when one is unlocked, even if nothing differs from
    /// before.
    /// </summary>
    public event Action? onBlockChanged;

    public event Action? onThemeChanged;

    public bool AudioOn
    {
        // The default of 1 leaves sound on until it is switched off.
        get => Store.GetInt(nameof(AudioOn), 1) > 0;
        set => Store.SetInt(nameof(AudioOn), value ? 1 : 0);
    }

    public bool MusicOn
    {
        get => Store.GetInt(nameof(MusicOn), 1) > 0;
        set => Store.SetInt(nameof(MusicOn), value ? 1 : 0);
    }

    public int ShowLeaderBoardTimes
    {
        get => Store.GetInt(LeaderBoardTimesKey);
        set
        {
            // Stored before the event goes out, so a listener that reads the property gets the new
            // count.
            Store.SetInt(LeaderBoardTimesKey, value);
            EventCenter.NotifyEvent(eEventType.ShowLeaderBoardTimesChanged);
        }
    }

    public int PlayInterstailAdTimes
    {
        get => Store.GetInt(nameof(PlayInterstailAdTimes));
        set => SetFlushed(nameof(PlayInterstailAdTimes), value);
    }

    public int PlayVideoAdTimes
    {
        get => Store.GetInt(nameof(PlayVideoAdTimes));
        set => SetFlushed(nameof(PlayVideoAdTimes), value);
    }

    /// <summary>
    /// Holds no date, unlike the daily flags below, so it stays true overnight until it is set to
    /// false.
    /// </summary>
    public bool BuyRemoveInterstailAdToday
    {
        get => Store.GetInt(nameof(BuyRemoveInterstailAdToday)) > 0;
        set => SetFlushed(nameof(BuyRemoveInterstailAdToday), value ? 1 : 0);
    }

    public int UserExp
    {
        // Starts at 1, not 0, while nothing is stored.
        get => Store.GetInt(UserExpKey, 1);
        set => Store.SetInt(UserExpKey, value);
    }

    public int HasSlideGuid
    {
        get => Store.GetInt(nameof(HasSlideGuid));
        set => Store.SetInt(nameof(HasSlideGuid), value);
    }

    public int OperatorType
    {
        get => Store.GetInt(nameof(OperatorType));
        set => Store.SetInt(nameof(OperatorType), value);
    }

    public int ZinniaPlayedBefore
    {
        get => Store.GetInt(nameof(ZinniaPlayedBefore));
        set => Store.SetInt(nameof(ZinniaPlayedBefore), value);
    }

    /// <summary>Whether the hexagon game has shown its rules by themselves.</summary>
    public int HexaPlayedBefore
    {
        get => Store.GetInt(nameof(HexaPlayedBefore));
        set => Store.SetInt(nameof(HexaPlayedBefore), value);
    }

    public int ClassicPlayedBefore
    {
        get => Store.GetInt(nameof(ClassicPlayedBefore));
        set => Store.SetInt(nameof(ClassicPlayedBefore), value);
    }

    public int TimerPlayedBefore
    {
        get => Store.GetInt(nameof(TimerPlayedBefore));
        set => Store.SetInt(nameof(TimerPlayedBefore), value);
    }

    public int PlusPlayedBefore
    {
        get => Store.GetInt(nameof(PlusPlayedBefore));
        set => Store.SetInt(nameof(PlusPlayedBefore), value);
    }

    public int BombPlayedBefore
    {
        get => Store.GetInt(nameof(BombPlayedBefore));
        set => Store.SetInt(nameof(BombPlayedBefore), value);
    }

    public int PickupCoin
    {
        get => Store.GetInt(nameof(PickupCoin));
        set => Store.SetInt(nameof(PickupCoin), value);
    }

    public int Ratetimes
    {
        get => Store.GetInt(nameof(Ratetimes));
        set => Store.SetInt(nameof(Ratetimes), value);
    }

    /// <summary>The number of the block skin in use.</summary>
    public BlockType CurrentBlock
    {
        // The cast accepts any number, so one that BlockType does not define, such as a skin since
        // removed, is caught here and reads as the default.
        get => (BlockType)Store.GetInt(nameof(CurrentBlock)) is var block && Enum.IsDefined(block) ? block : BlockType.Default;
        set
        {
            Store.SetInt(nameof(CurrentBlock), (int)value);
            onBlockChanged?.Invoke();
        }
    }

    public ThemeType CurrentTheme
    {
        get => (ThemeType)Store.GetInt(nameof(CurrentTheme)) is var theme && Enum.IsDefined(theme) ? theme : ThemeType.Default;
        set
        {
            Store.SetInt(nameof(CurrentTheme), (int)value);
            onThemeChanged?.Invoke();
        }
    }

    public bool HasInterstailToday
    {
        get => IsMarkedToday(nameof(HasInterstailToday));
        // Assigning false does nothing, as MarkToday only writes for true.
        set => MarkToday(nameof(HasInterstailToday), value);
    }

    public bool HasShownDailyRewardPopupToday
    {
        get => IsMarkedToday(DailyRewardDateKey);
        set => MarkToday(DailyRewardDateKey, value);
    }

    public bool HasShownShareRewardPopupToday
    {
        get => IsMarkedToday(ShareRewardDateKey);
        set => MarkToday(ShareRewardDateKey, value);
    }

    private static Preferences Store => Preferences.Plain;

    /// <summary>
    /// Only an exact 1 counts as unlocked, the value that SetBlockUnLocked writes.
    /// </summary>
    public bool GetBlockUnLocked(BlockType block) => Store.GetInt(BlockKey(block)) == 1;

    public void SetBlockUnLocked(BlockType block)
    {
        Store.SetInt(BlockKey(block), 1);
        onBlockChanged?.Invoke();
    }

    public bool GetThemeUnLocked(ThemeType theme) => Store.GetInt(ThemeKey(theme)) == 1;

    public void SetThemeUnLocked(ThemeType theme)
    {
        Store.SetInt(ThemeKey(theme), 1);
        onThemeChanged?.Invoke();
    }

    /// <summary>
    /// The key carries the enum's number: value 3 gives "BlockUnlocked_3". Renaming a member is
    /// harmless, but renumbering would hand its unlock to another block. ThemeKey works alike.
    /// </summary>
    private static string BlockKey(BlockType block) => $"BlockUnlocked_{(int)block}";

    private static string ThemeKey(ThemeType theme) => $"ThemeUnlocked_{(int)theme}";

    /// <summary>
    /// For the ad counters and the ad removal, which call Save right after the change; the other
    /// setters leave that out.
    /// </summary>
    private static void SetFlushed(string key, int value)
    {
        Store.SetInt(key, value);
        Store.Save();
    }

    /// <summary>
    /// Compares the stored date with the current day on each read, so a flag lapses without any
    /// reset at midnight.
    /// </summary>
    private static bool IsMarkedToday(string key) => SavedDate.IsTodayOrLater(Store.GetString(key));

    // A daily flag is never cleared: it lapses when the day changes.
    private static void MarkToday(string key, bool mark)
    {
        // A false mark leaves the stored date alone: true and then false on the same day still
        // reads as true.
        if (mark)
        {
            Store.SetString(key, SavedDate.Today);
        }
    }
}
