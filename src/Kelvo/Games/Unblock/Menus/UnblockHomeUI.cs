/*
 * Lets the player pick one of two puzzles from a page of two cards. A card's press stores the
 * matching mode in PlayerData and then opens that puzzle's level screen; the title bar's button
 * leads back to the home screen.
 */
namespace Kelvo.Games.Unblock;

/// <summary>The choice between the two exit puzzles. It is what sets their game mode.</summary>
public sealed class UnblockHomeUI : BaseUI
{
    private const float PictureHeight = 600;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
    }

    public void OnUnblock1Click()
    {
        // The mode is set before the level screen opens, so code that runs during the opening
        // already sees UnBlock1.
        PlayerData.GameMode = GameMode.UnBlock1;
        GoForward(UIID.Unblock1LevelUI, Ease.Linear, false);
    }

    public void OnUnblock2Click()
    {
        PlayerData.GameMode = GameMode.UnBlock2;
        SlideOut(direction: AninPostionType.CenterToLeft);
        UIManager.Instance.OpenUI(UIID.Unblock2LevelUI, false, AninPostionType.RightToCenter, Ease.Linear, false);
    }

    public void OnHomeClick() => GoBack(UIID.HomeUI);

    protected override Node Layout() =>
        Screen(
            new TitleBar("Unblock.Name", OnHomeClick),
            Page(
                new ModeCard(OnUnblock1Click, PictureHeight)
                    .Showing("unblock_classic", Palette.Brown, "levelTitle1", "Unblock1.About"),
                new ModeCard(OnUnblock2Click, PictureHeight)
                    .Showing("unblock_stars", Palette.Blue, "levelTitle2", "Unblock2.About")),
            new KeyFocus());
}
