namespace Kelvo.Tools;

/// <summary>Finds the way into a game and back home by the buttons a player would press.</summary>
/// <param name="tap">Presses at a point of the screen and waits for what follows.</param>
internal sealed class Wayfinder(TestApp app, Action<Vector2> tap)
{
    private const int MostSteps = 16;

    // By the end of a button's name, most direct first.
    private static readonly string[] Entrances = ["Skip", "Play", "Start", "Classic"];
    private static readonly string[] Exits = ["Home", "Back", "Quit", "Yes", "Menu", "Close"];

    /// <summary>Whether the panel is one on which a game is played, not one of its menus.</summary>
    public static bool IsBoard(UIID panel) =>
        panel == UIID.JigsawMainUI || panel.ToString().EndsWith("GameUI", StringComparison.Ordinal);

    /// <summary>Goes on from a game's own menus until its board is open.</summary>
    public void GoToBoard() => PressUntil(
        "to the board",
        () => UIManager.Instance.OpenedUIs.Any(panel => IsBoard(panel.ID)),
        buttons => Named(buttons, Entrances).Concat(buttons.Except(Named(buttons, Exits)).OrderBy(IsLocked).ThenByDescending(Area)));

    public void GoHome() => PressUntil(
        "home",
        () => app.Front == UIID.HomeUI,
        buttons => Named(buttons, Exits).Concat(buttons.Where(button => button.Shortcut == Key.Escape)));

    private static IEnumerable<Button> Named(List<Button> buttons, string[] endings) =>
        endings.SelectMany(ending => buttons.Where(button => button.Name.EndsWith(ending, StringComparison.OrdinalIgnoreCase)));

    // A player tries an open card before a locked one, which only says what would open it.
    private static bool IsLocked(Button button) => button is MenuCard { IsLocked: true };

    // Rounded, so that equal tiles keep their order.
    private static float Area(Button button) => MathF.Round(button.Width) * MathF.Round(button.Height);

    private void PressUntil(string where, Func<bool> arrived, Func<List<Button>, IEnumerable<Button>> preferred)
    {
        for (var step = 0; !arrived(); step++)
        {
            if (step == MostSteps)
            {
                throw new AppFaultException($"Found no way {where} from {app.Front}.");
            }

            app.WaitUntil(() => FrontButtons().Count > 0, what: "a button");
            var buttons = FrontButtons();
            tap(preferred(buttons).Concat(buttons).First().ScreenRect.Center);
        }
    }

    /// <summary>Those of the front panel, or of a plug-in's card over it, which belongs to no panel.</summary>
    private List<Button> FrontButtons() =>
    [
        .. Controls.Listening().OfType<Button>()
            .Where(button => button.Closest<BaseUI>() is not { } panel || panel.ID == app.Front)
            .Where(button => Controls.Reaches(button.ScreenRect.Center, button)),
    ];
}
