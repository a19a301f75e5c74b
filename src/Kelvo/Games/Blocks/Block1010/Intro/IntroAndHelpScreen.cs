/*
 * Gives the intro pages a common layout and the handlers for their buttons. A handler either goes
 * on to another help page or calls Play, which stores the mode, clears old progress where asked
 * and opens the game screen.
 */
namespace Kelvo.Games.Blocks.Block1010;

/// <summary>A page that explains one thing with a picture and a sentence, on the way into the game.</summary>
public abstract class IntroAndHelpScreen : BaseUI
{
    protected const float Pitch = 136;

    /// <summary>
    /// Five cells and 56 to spare: 5 * 136 + 56 = 736.
    /// </summary>
    private const float CardSide = 5 * Pitch + 56;

    public override void Open(object?[] args)
    {
        base.Open(args);
        ShowSlideAnim(args.At(0, AninPostionType.RightToCenter));
    }

    protected static Node Intro(string titleKey, string textKey, Node picture, params ReadOnlySpan<Node?> buttons) =>
        Screen(
            Words(titleKey, TextStyles.Heavy(88)).OneLine().High(120).Top(220, Metrics.Margin),
            BoardCard(CardSide, CardSide, top: 420).With(picture),
            Words(textKey, TextStyles.Bold(46, Palette.Muted)).High(240).Top(1210, 120),
            Column(buttons).Bottom(130, 140));

    protected void OnOkClick() => GoForward(UIID.ClassicHelpIntro2Popup);

    protected void OnTutorialClick() => GoForward(UIID.GamePlayHelpUI);

    /// <summary>
    /// Skipping counts as finishing: the classic game is marked as played and starts afresh.
    /// </summary>
    protected void OnClickSkip() => OnhelpComplete();

    protected void OnhelpComplete()
    {
        PlayerInfo.Instance.ClassicPlayedBefore = 1;
        Play(GameMode.block, afresh: true);
    }

    protected void OnTimerModeIntroScreen() => Play(GameMode.timer, afresh: false);

    protected void OnPlusModeIntroScreen() => Play(GameMode.plus, afresh: false);

    protected void OnBombModeIntroScreen() => Play(GameMode.bomb, afresh: true);

    /// <summary>As the help page of a game in progress, it only closes.</summary>
    protected void OnColorModeIntroScreen()
    {
        // With the game screen already open, Play would open it again on top of the game in
        // progress.
        if (UIManager.Instance.HasOpenUI(UIID.Block1010GameUI))
        {
            SlideOut();
        }
        else
        {
            Play(GameMode.color, afresh: false);
        }
    }

    private void Play(GameMode mode, bool afresh)
    {
        // The mode is set first because the manager takes its own from here; cleared earlier, the
        // progress could be that of the mode played before.
        PlayerData.GameMode = mode;
        if (afresh)
        {
            Block1010GameManager.Instance.ClearGameProgress();
        }

        GoForward(UIID.Block1010GameUI);
    }
}
