namespace Kelvo.Tools;

internal static class DeveloperTools
{
    // The panel is reached from the home screen, where no minesweeper board is ever running.
    [Shot(UIID.DebugDialog, "no-game")]
    private static void NoMinesGame(TestApp app)
    {
        app.Open(UIID.DebugDialog).Tap("Debug.RevealMines").Wait(0.25f);
    }
}
