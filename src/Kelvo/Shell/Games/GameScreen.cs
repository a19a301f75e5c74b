namespace Kelvo.Shell;

/// <summary>
/// A game's screen that uses the shared menu and game-over dialogs. It slides in by its first argument, and hears their
/// answers only while it is shown.
/// </summary>
public abstract class GameScreen : BaseUI
{
    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        this.Listen(eEventType.MenuDialogBack, OnMenuBack);
        this.Listen(eEventType.MenuDialogRetry, OnMenuRetry);
        this.Listen(eEventType.MenuDialogContinue, OnMenuContinue);
        this.Listen(eEventType.GameOverDialogNext, OnGameOverNext);
    }

    public void OpenMenu()
    {
        OnMenuOpened();
        MenuDialog.Show();
    }

    /// <summary>
    /// Where the home button of the menu and of the game-over dialog leads: home, unless the game was started from a screen
    /// of its own, to which the button then goes back.
    /// </summary>
    public virtual UIID WayOut => UIID.HomeUI;

    /// <summary>Whether the home button of the game in front leads home, so that it may say "Home"; else it says "Back".</summary>
    public static bool WayOutIsHome =>
        UIManager.Instance.OpenedUIs.LastOrDefault(panel => !panel.IsDialog) is not GameScreen { WayOut: not UIID.HomeUI };

    public void GoHome() => GoBack(UIID.HomeUI);

    /// <summary>The place to pause. Exactly one of back, retry and continue follows.</summary>
    protected virtual void OnMenuOpened()
    {
    }

    /// <summary>The home button of the menu or of the game-over dialog.</summary>
    protected virtual void OnMenuBack() => GoHome();

    /// <summary>The retry button of the menu or of the game-over dialog.</summary>
    protected abstract void OnMenuRetry();

    protected virtual void OnMenuContinue()
    {
    }

    protected virtual void OnGameOverNext()
    {
    }
}
