/*
 * Explains the classic, timer, plus, bomb and colour modes, one picture page at a time. Each page
 * only overrides Layout and hands Intro a title key, a text key, a picture and one or two buttons.
 * Boards are written as text, with rows parted by slashes and a dot for an empty cell. The button
 * handlers are inherited from IntroAndHelpScreen, so where a page leads is decided there.
 * Select1010ModelPopup opens the first classic page and the timer, plus and bomb pages for a mode
 * whose played flag is still 0.
 */
namespace Kelvo.Games.Blocks.Block1010;

public sealed class ClassicHelpIntroPopup : IntroAndHelpScreen
{
    protected override Node Layout() =>
        Intro("Blocks.Intro1.Title", "Blocks.Intro1",
            Diagram.Board("...../...../B..../BB..Y/GGP.Y", Pitch).Dropping("RR/.R", 3, 3),
            PrimaryButton("Common.OK", OnOkClick));
}

public sealed class ClassicHelpIntro2Popup : IntroAndHelpScreen
{
    protected override Node Layout() =>
        Intro("Blocks.Intro2.Title", "Blocks.Intro2",
            Diagram.Board("BB.OO/BB.Y./.GGYP/R.G.P/RRN.P", Pitch),
            PrimaryButton("Blocks.Tutorial", OnTutorialClick),
            CardButton("Blocks.Skip", OnClickSkip));
}

public sealed class ClassicHelpIntro3Popup : IntroAndHelpScreen
{
    protected override Node Layout() =>
        Intro("Blocks.Intro3.Title", "Blocks.Intro3",
            Diagram.Board("...../...../P..../PGG../OOG..", Pitch).Dropping("BB/BB", 3, 3),
            PrimaryButton("Common.Play", OnhelpComplete));
}

public sealed class TimerModeIntroPopup : IntroAndHelpScreen
{
    /// <summary>
    /// The single Y fits the only gap of the bottom row, BB.GG, so the picture shows a line about
    /// to be completed. The bonus is read from Countdown.LineBonus, so the page follows the rule if
    /// that value changes.
    /// </summary>
    protected override Node Layout() =>
        Intro("Blocks.Timer", "Blocks.Timer.Intro",
            new Node(
                Diagram.Board("...../...../...../B...G/BB.GG", Pitch).Dropping("Y", 4, 2),
                new Stack(Axis.Horizontal, 24).Filled(Palette.Green, Box.Round).Padded(new Insets(56, 30)).At(0, 170)
                    .With(Icon("clock", 120, Color.White))
                    .With(Figure(TextStyles.Heavy(110, Color.White), $"+{Countdown.LineBonus}"))),
            PrimaryButton("Common.Play", OnTimerModeIntroScreen));
}

public sealed class PlusModeIntroScreen : IntroAndHelpScreen
{
    protected override Node Layout() =>
        Intro("Blocks.Plus", "Blocks.Plus.Intro",
            Diagram.Board(".R..G/RRRGG/.R.G./..N.N/..NNN", Pitch),
            PrimaryButton("Common.Play", OnPlusModeIntroScreen));
}

public sealed class BombModeIntroPopup : IntroAndHelpScreen
{
    protected override Node Layout() =>
        Intro("Blocks.Bomb", "Blocks.Bomb.Intro",
            Diagram.Board("...../...../...../B3R../BBG.8", Pitch).Dropping("YY", 3, 3),
            PrimaryButton("Common.Play", OnBombModeIntroScreen));
}

/// <summary>Also the help page of a colour game in progress.</summary>
public sealed class ColorModeIntroPopup : IntroAndHelpScreen
{
    /// <summary>
    /// The piece GY fits the two gaps of BGG.., which gives BGGGY with three G side by side. Marks
    /// are asked for twice, because the board and the dropping piece are drawn by separate calls.
    /// </summary>
    protected override Node Layout() =>
        Intro("Blocks.Color", "Blocks.Color.Intro",
            Diagram.Board("...../...../...../BGG../RYBBR", Pitch, marks: true).Dropping("GY", 3, 3, marks: true),
            PrimaryButton("Common.OK", OnColorModeIntroScreen).OnEscape());
}
