/*
 * Leads into the game by two routes, and each saves its mode before it goes forward, because the
 * next screen starts from what is saved. Difficulty needs no handling here, since the picker saves
 * it by itself. Open refreshes the best score and the star count.
 */
namespace Kelvo.Games.Bricks.Drop;

/// <summary>The drop-brick game's own first screen: a classic game at a chosen difficulty, or the worlds of levels.</summary>
public sealed class DropBlockHomeUI : BaseUI
{
    /// <summary>
    /// Both are assigned in Layout and used unchecked in Open, so the tree has to exist by then.
    /// </summary>
    private Label _best = null!;
    private MenuCard _levels = null!;

    private static DropBlockDataManager Saved => DropBlockDataManager.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        // Read at each opening, so a record set since the last visit is shown on return.
        _best.Localize("Common.BestScore", Grouped(Saved.GetHighScore()));
        _levels.ShowProgress(
            DropBlockUtils.CalculateTotalStar(), DropBlockUtils.GetTotalLevels() * DropBlockConst.MostStars, countsStars: true);
    }

    public void OnClassicButtonClick()
    {
        Saved.SetGameMode(DropBlockGameMode.CLASSIC_MODE);
        GoForward(UIID.DropBlockGameUI);
    }

    public void OnLevelButtonClick()
    {
        // Without this, a level picked on the next screen would be started under whichever mode
        // was saved last.
        Saved.SetGameMode(DropBlockGameMode.CHALLENGE_MODE);
        GoForward(UIID.DropBlockLevelUI);
    }

    public void OnHomeButtonClick() => GoBack(UIID.HomeUI);

    protected override Node Layout() =>
        Screen(
            new TitleBar("DropBlock.Name", OnHomeButtonClick),
            Page(
                Card(
                    new Box(Palette.Purple.Backdrop(), 30).High(560).Flexible().With(Picture("game_dropbricks", 440)),
                    Column(
                        Title("DropBlock.Classic"),
                        Caption("DropBlock.ClassicDetail"),
                        Cluster(Picture("star_on", 46), _best = Body().Colored(Palette.Muted)))
                        .Spaced(12).Padded(new Insets(0, 10)),
                    new DifficultyPicker(),
                    PrimaryButton("Common.Play", OnClassicButtonClick, "play").Named("Classic")),
                _levels = new MenuCard(
                    Picture("trophy", 130), Palette.Orange, "Common.Levels", "DropBlock.LevelsDetail", OnLevelButtonClick)),
            new KeyFocus());
}
