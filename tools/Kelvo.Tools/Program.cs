/*
 * Hands the command line to the subcommand it names and returns that command's result as the exit
 * code.
 */
using System.CommandLine;
using Kelvo.Tools;

var root = new RootCommand("Tools for the developers of Kelvo Puzzles.")
{
    ShotsCommand.Create(),
    MonkeyCommand.Create(),
    BenchCommand.Create(),
    LevelsCommand.Create(),
    TourCommand.Create(),
    DamageCommand.Create(),
    KillsCommand.Create(),
    BareWindow.Create(),
};
return root.Parse(args).Invoke();
