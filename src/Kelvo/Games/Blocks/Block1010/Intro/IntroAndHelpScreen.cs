namespace Kelvo.Games.Blocks.Block1010;

/// <summary>A page that explains one thing with a picture and a sentence, on the way into the game.</summary>
public abstract class IntroAndHelpScreen : BaseUI
{
    protected const float Pitch = 136;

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

    protected void Play(GameMode mode, bool afresh)
    {
        PlayerData.GameMode = mode;
        if (afresh)
        {
            Block1010GameManager.Instance.ClearGameProgress();
        }

        GoForward(UIID.Block1010GameUI);
    }

    /// <summary>Ends the introduction to the classic game, whether it was followed or skipped.</summary>
    protected void OnhelpComplete()
    {
        PlayerInfo.Instance.ClassicPlayedBefore = 1;
        Play(GameMode.block, afresh: true);
    }
}
