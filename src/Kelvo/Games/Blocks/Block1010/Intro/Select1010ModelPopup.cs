/*
 * Lets the player pick a mode and leads on to its game or its intro. Each card's handler passes
 * its mode and played flag to Choose, which starts the music, records the mode and moves forward.
 * The timer, plus and bomb handlers then set their own flag, while the classic handler leaves its
 * flag alone.
 */
namespace Kelvo.Games.Blocks.Block1010;

/// <summary>The choice of mode. The first play of each goes through its intro.</summary>
public sealed class Select1010ModelPopup : BaseUI
{
    /// <summary>
    /// The bomb card draws one cell at 3 * 44 = 132, the same span as the three-by-three pictures
    /// of the classic and plus cards.
    /// </summary>
    private const float Pitch = 44;

    private Label _best = null!;

    private static PlayerInfo Player => PlayerInfo.Instance;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
        // Layout creates this label without text, so the score is filled in here, afresh on each
        // opening.
        _best.Localize("Common.BestScore", Grouped(Block1010DataManager.Instance.HighScore));
    }

    protected override Node Layout() =>
        Screen(
            new TitleBar("block", onBack: ClosePopup),
            Page(
                Spacer(0),
                Card(Diagram.Board("BB..Y/B...Y/..P.Y/GPPPY/GG.RR", 80)).Wide(472),
                Cluster(Picture("star_on", 56), _best = Figure(TextStyles.Bold(48, Palette.Muted))).High(100),
                ModeCard("Blocks.Classic", Palette.Blue, Diagram.Board("BBY/BGY/RGG", Pitch), OnPlayClassicButtonPressed),
                ModeCard("Blocks.Timer", Palette.Green, Icon("clock", 124, Palette.Green), OnPlayTimerButtonPressed),
                ModeCard("Blocks.Plus", Palette.Purple, Diagram.Piece(".P./PPP/.P.", Pitch), OnPlayPlusButtonPressed),
                ModeCard("Blocks.Bomb", Palette.Red, Diagram.Board("6", 3 * Pitch), OnPlayBombPressed)),
            new KeyFocus());

    /// <summary>
    /// One key yields two texts: "Blocks.Timer" also needs an entry "Blocks.Timer.Detail".
    /// </summary>
    private static MenuCard ModeCard(string key, Color color, Node picture, Action onClick) =>
        new(picture, color, key, $"{key}.Detail", onClick);

    private void ClosePopup() => GoBack(UIID.HomeUI);

    // The classic game counts as played only once its tutorial is finished or skipped.
    private void OnPlayClassicButtonPressed() => Choose(GameMode.block, Player.ClassicPlayedBefore, UIID.ClassicHelpIntroPopup);

    private void OnPlayTimerButtonPressed()
    {
        // The flag is passed before it is raised. Setting it to 1 first would send even the first
        // play straight to the game.
        Choose(GameMode.timer, Player.TimerPlayedBefore, UIID.TimerModeIntroPopup);
        Player.TimerPlayedBefore = 1;
    }

    private void OnPlayPlusButtonPressed()
    {
        Choose(GameMode.plus, Player.PlusPlayedBefore, UIID.PlusModeIntroScreen);
        Player.PlusPlayedBefore = 1;
    }

    private void OnPlayBombPressed()
    {
        Choose(GameMode.bomb, Player.BombPlayedBefore, UIID.BombModeIntroPopup);
        Player.BombPlayedBefore = 1;
    }

    private void Choose(GameMode mode, int playedBefore, UIID intro)
    {
        AudioManager.Instance.PlayMusic(Block1010GameUI.Theme);
        // The mode is recorded before GoForward, so that the screen it opens finds the new mode
        // and not the last one.
        PlayerData.GameMode = mode;
        // The block mode is stored as "classic", the others under their enum names, such as
        // "timer".
        Block1010DataManager.Instance.Block1010ClassicData = mode == GameMode.block ? "classic" : $"{mode}";
        GoForward(playedBefore != 0 ? UIID.Block1010GameUI : intro);
    }
}
