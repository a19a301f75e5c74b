using Kelvo.Shell;

namespace Kelvo.Games.Unblock;

/// <summary>What a closed pack or challenge waits for: progress in the pack or challenge that its condition names.</summary>
/// <param name="DescKey">A text that takes the subject's name, the target, the progress and the target again.</param>
public sealed record PackLock(ConfigCondition Condition, string DescKey, string Subject, int Progress)
{
    public bool IsMet => Progress >= Condition.Param2;

    public string Desc => IsMet
        ? Localization.GetString("unlockReached")
        : Localization.GetString(DescKey, Subject, Condition.Param2, Progress, Condition.Param2);
}

/// <summary>
/// The card of a pack or a daily challenge. Pressed while closed, it opens for good or says what would open it.
/// </summary>
public abstract class PackItem : Stack
{
    private readonly PackPicture _picture = new();

    protected PackItem() : base(Axis.Vertical) =>
        this.Flexible().With(Tile = new MenuCard(_picture, Palette.Blue, null, null, OnClickItem));

    public MenuCard Tile { get; }

    protected abstract bool IsOpen { get; }

    /// <summary>Null when no condition opens it.</summary>
    protected abstract PackLock? Lock { get; }

    /// <summary>The message that goes with opening for good.</summary>
    protected abstract string UnlockedText { get; }

    public void OnClickItem()
    {
        var name = Tile.Heading.Text;
        if (IsOpen)
        {
            Enter();
        }
        else if (Lock is { IsMet: true })
        {
            Unlock();
            OKDialog.Show(Localization.GetString("unlockSuccess", name), UnlockedText, from: AninPostionType.LeftToCenter);
            Refresh();
        }
        else if (Lock is { } unmet)
        {
            var title = Localization.GetString(unmet.Condition.ConditionTitle, name);
            var videoText = Localization.GetString("VideoUnlockDesc", name);
            Action onVideo = OnVideoWatched;
            UIManager.Instance.OpenUI(UIID.UnLockDialog, AninPostionType.LeftToCenter, title, unmet.Desc, videoText, onVideo);
        }
    }

    protected abstract void Enter();

    protected abstract void Unlock();

    protected abstract void UnlockForToday();

    /// <summary>Fills in the progress of an open pack.</summary>
    protected abstract void ShowOpen();

    /// <param name="rank">0 for the easiest; it picks the colour.</param>
    protected void Show(string nameKey, int rank, int btnBgIndex, IReadOnlyList<Color>? shades = null)
    {
        Tile.Named(nameKey).Heading.Localize(nameKey);
        Tile.Accent = _picture.Show(rank, btnBgIndex, shades);
        Refresh();
    }

    private void OnVideoWatched()
    {
        UnlockForToday();
        Refresh();
    }

    private void Refresh()
    {
        Tile.IsLocked = !IsOpen;
        Tile.HideProgress();
        Tile.Detail.Text = IsOpen ? "" : Lock?.Desc ?? "";
        Tile.Detail.Color = Palette.Muted;
        if (IsOpen)
        {
            ShowOpen();
        }
        else if (Lock is { IsMet: true })
        {
            Tile.Detail.Color = Palette.Green.Lip();
            Tile.ShowUnlockable();
        }
    }
}
