using Kelvo.Shell;

namespace Kelvo.Games.Arcade;

/// <summary>What the screens of the three arcade games share: how they come in, and how they answer the menu.</summary>
public abstract class ArcadeScreen : GameScreen
{
    public override void Open(object?[] args) => base.Open([args.At(0, AninPostionType.RightToCenter)]);

    protected static void Click() => AudioManager.Instance.PlayAudio(AudioManager.ClickSound);

    protected abstract void StartGame();

    protected virtual void ResumeGame()
    {
    }

    protected virtual void LeaveGame() => GoHome();

    protected sealed override void OnMenuContinue()
    {
        Click();
        ResumeGame();
    }

    protected sealed override void OnMenuRetry()
    {
        Click();
        StartGame();
    }

    protected sealed override void OnMenuBack()
    {
        Click();
        LeaveGame();
    }
}
