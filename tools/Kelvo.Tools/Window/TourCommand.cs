/*
 * Builds a list of named steps over one Tour and takes them in order: arrive, hold the game back
 * if asked, visit each wanted game, end by SIGTERM. Each step begins where the last one left the
 * window, so the first AppFaultException ends the run with exit code 1.
 */
using System.CommandLine;

namespace Kelvo.Tools;

/// <summary>Enters and leaves every game in the real window, and prints "ok" or "FAILED" for each step.</summary>
internal static class TourCommand
{
    public static Command Create()
    {
        var executable = new Argument<string>("executable")
        {
            Description = "The game to start.",
            DefaultValueFactory = _ => GameProcess.BuiltWithTheTools,
        };
        var only = Discovery.OnlyOption();
        var heldBack = new Option<bool>("--held-back")
        {
            Description = "Once home is shown, the game is stopped for most of every moment, as on a machine far too slow for it.",
        };
        var command = new Command("tour", "Clicks through the real window; needs an X display and xdotool.") { executable, only, heldBack };
        command.SetAction(parsed => Run(parsed.GetRequiredValue(executable), parsed.GetValue(only) ?? [], parsed.GetValue(heldBack)));
        return command;
    }

    private static int Run(string executable, string[] only, bool heldBack)
    {
        using var tour = new Tour(executable);
        // Games are chosen by the panel that their tile opens, not by the tile's name.
        var tiles = GameTile.All().Where(tile => Discovery.IsWanted(tile.Opens.ToString(), only));
        (string Name, Action Take)[] steps =
        [
            ("the window reaches the home screen", () => Console.WriteLine(tour.Arrive())),
            .. heldBack ? [("the game is held back", (Action)tour.Game.HoldBack)] : Array.Empty<(string, Action)>(),
            .. tiles.Select(tile => ($"{tile.Opens} is entered and left", (Action)(() => tour.Visit(tile)))),
            ("SIGTERM ends the game cleanly", tour.Leave),
        ];
        // Holding back comes after the arrival, so the start and the way home run at full speed.
        foreach (var (name, take) in steps)
        {
            try
            {
                // Leave reads the whole log, so a fault logged during an earlier visit that passed
                // still fails the last step.
                take();
                Console.WriteLine($"ok: {name}");
            }
            catch (AppFaultException e)
            {
                // The window is no longer where the next step begins.
                Console.WriteLine($"FAILED: {name}{Environment.NewLine}{e.Message}");
                // Disposing the tour then kills the game, as Leave is not reached.
                return 1;
            }
        }

        return 0;
    }
}
