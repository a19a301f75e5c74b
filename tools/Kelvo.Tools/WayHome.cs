namespace Kelvo.Tools;

/// <summary>Finds the way back to the home screen from wherever the app is, by the buttons a player would press.</summary>
internal static class WayHome
{
    private const int MostSteps = 16;

    // By the end of a button's name, most direct first.
    private static readonly string[] Exits = ["Home", "Back", "Quit", "Yes", "Menu", "Close"];

    /// <param name="tap">Presses at a point of the screen and waits for what follows.</param>
    public static void Follow(TestApp app, Action<Vector2> tap)
    {
        for (var step = 0; app.Front != UIID.HomeUI; step++)
        {
            if (step == MostSteps)
            {
                throw new AppFaultException($"Found no way home from {app.Front}.");
            }

            app.WaitUntil(() => NextButton() is not null, what: "a button");
            tap(NextButton()!.ScreenRect.Center);
        }
    }

    private static Button? NextButton()
    {
        var buttons = Controls.Listening().OfType<Button>().Where(button => Controls.Reaches(button.ScreenRect.Center, button)).ToList();
        return Exits.SelectMany(exit => buttons.Where(button => button.Name.EndsWith(exit, StringComparison.OrdinalIgnoreCase)))
            .Concat(buttons.Where(button => button.Shortcut == Key.Escape))
            .Concat(buttons)
            .FirstOrDefault();
    }
}
