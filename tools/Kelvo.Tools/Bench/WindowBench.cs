/*
 * Measures frame times, memory and processor load of the real game window and sets them against
 * those of a bare window. For each graphics path, Run first gets a Floor from the bare window,
 * then hands it down as the divisor for the figures of the whole run and of the first openings.
 * The windows run in processes of their own and leave a file of frame times. This process drives
 * them, notes Stopwatch stamps around its steps, and reads the file once the window has been told
 * to go. Frames are then matched to steps by their start, so the stamps and the file's ticks must
 * come from one clock.
 */
using System.Diagnostics;
using System.Globalization;

namespace Kelvo.Tools;

/// <summary>
/// The real window, each figure beside the bare window's: a new process for each game, whose first opening and first
/// moves are timed, and one that visits every game, for the loading screen, the whole run and the still home screen.
/// </summary>
internal static partial class WindowBench
{
    private const double Megabyte = 1024 * 1024;
    /// <summary>
    /// Frame labels are compared with these enum names, so the label that a window writes for a
    /// panel has to be spelled as its UIID.
    /// </summary>
    private const string Home = nameof(UIID.HomeUI);
    private const string Loading = nameof(UIID.LoadingUI);
    /// <summary>
    /// A threshold for the count of slow frames in the report; going over it fails nothing.
    /// </summary>
    private const double FrameGoalMs = 16.7;

    /// <summary>The name that, given to --only, asks for the dialogs alone.</summary>
    private const string DialogsCase = "Dialogs";

    /// <summary>
    /// How long a game is played for its first moves; the bare window moves for a time of its own,
    /// BareWindow.Moving.
    /// </summary>
    private static readonly TimeSpan Moving = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan SettlingDown = TimeSpan.FromSeconds(6);
    /// <summary>
    /// The stretch over which WatchStill averages the processor load.
    /// </summary>
    private static readonly TimeSpan Watched = TimeSpan.FromSeconds(5);

    // Long enough for a still window to rest and then give back what it holds free.
    private static readonly TimeSpan StillSpell = TimeSpan.FromSeconds(4);

    /// <summary>
    /// Hides System.IO.Path inside this class, which is why MeasureFloor writes that one out in
    /// full. The member names also go to the game as the value of KELVO_Graphics, so renaming one
    /// changes what the game is told.
    /// </summary>
    private enum Path
    {
        Surface,
        OpenGl,
    }

    public static void Run(string executable, IReadOnlyCollection<string> only, LanguageType language)
    {
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("DISPLAY") is null or "")
        {
            Console.WriteLine("The real window was not measured: there is no display (try xvfb-run).");
            return;
        }

        var dialogsAlone = only.Contains(DialogsCase, StringComparer.OrdinalIgnoreCase);
        // The dialogs' name is taken out before tiles are matched. With "--only Dialogs" the list
        // is then empty, which IsWanted reads as all games, so the dialogs are measured with every
        // tile; "--only Dialogs Hexa" keeps just the tiles whose panel name contains "Hexa".
        var games = only.Where(name => !name.Equals(DialogsCase, StringComparison.OrdinalIgnoreCase)).ToList();
        var tiles = GameTile.All().Where(tile => Discovery.IsWanted(tile.Opens.ToString(), games)).ToList();
        foreach (var path in Enum.GetValues<Path>())
        {
            // Taken anew for each path, so that a ratio compares two windows drawn the same way.
            var floor = MeasureFloor(path);
            Console.WriteLine();
            Console.WriteLine($"The real window at 540x960, {(path == Path.OpenGl ? "through OpenGL" : "on the plain surface")}; "
                + "in brackets as many times the bare window's");
            Console.WriteLine($"  Bare window: worst frame {floor.Worst:F1} ms, moving median {floor.Median:F2} ms and p99 "
                + $"{floor.P99:F2} ms; first frame {floor.FirstFrame:F0} ms; still {floor.Load:P1} of a core, {floor.Megabytes:F0} MB");
            if (!dialogsAlone)
            {
                Report(() => MeasureWholeRun(executable, path, tiles, floor, language));
                Console.WriteLine($"  {"First time, in a new process",-28} opening ms, compiling, collecting   first moves ms, compiling, collecting  median    p99");
                foreach (var tile in tiles)
                {
                    // Reported tile by tile, so a fault in one game costs its own row and not the
                    // rest of the table.
                    Report(() => Console.WriteLine($"  {tile.Opens,-28} {MeasureFirstTime(executable, path, tile, floor, language)}"));
                }
            }

            MeasureDialogs(executable, path, tiles, floor, language);
        }
    }

    // A run whose window and twin went separate ways says so, and the others go on.
    private static void Report(Action measure)
    {
        try
        {
            measure();
        }
        catch (AppFaultException e)
        {
            Console.WriteLine($"  FAILED: {e.Message.ReplaceLineEndings(System.Environment.NewLine + "    ")}");
        }
    }

    /// <summary>
    /// The order matters: home is watched before any game has been opened, memory is read after one
    /// round of games, and the second round comes last. The frames are sorted out after the window
    /// is left, from the stamps kept on the way.
    /// </summary>
    private static void MeasureWholeRun(string executable, Path path, List<GameTile> tiles, Floor floor, LanguageType language)
    {
        using var tour = new Tour(executable, Variables(path), language);
        tour.Arrive();
        Thread.Sleep(SettlingDown);
        var (load, homeMegabytes) = WatchStill(tour.Game.ProcessorTime, () => tour.Game.ProcessorTime, () => tour.Game.ResidentBytes);
        // ToList makes the visits happen here. Left lazy, they would run when the list is first
        // read, after the memory figure that is meant to follow them.
        var firstOpenings = tiles.Select(tile => Visit(tour, tile)).ToList();
        Thread.Sleep(SettlingDown);
        var afterGames = tour.Game.ResidentBytes / Megabyte;

        // Each game again, from a home that has been still long enough to give back what it holds free.
        var laterOpenings = tiles.Select(tile =>
        {
            Thread.Sleep(StillSpell);
            return Visit(tour, tile);
        }).ToList();
        tour.Leave();
        var frames = Frame.Read(tour.Game.FrameTimesFile);
        var firstContent = frames.First(frame => frame.Label == Loading);
        var firstHome = frames.FindIndex(frame => frame.Label == Home);
        // The first home frame is skipped, since its time is reported by itself as the step from
        // the full bar to home.
        var worst = frames.Skip(firstHome + 1).MaxBy(frame => frame.Milliseconds)!;
        Console.WriteLine($"  Loading screen's first content {Ms(firstContent.End - tour.Game.StartedAt):F0} ms after the start; "
            + $"home {frames[firstHome].Milliseconds:F1} ms after the bar is full");

        // Home as it first stands, with nothing asked of it yet: what the runtime or the still home does there on its own.
        var firstTap = firstOpenings.Count > 0 ? firstOpenings[0].From : long.MaxValue;
        var atHome = frames.Skip(firstHome + 1).TakeWhile(frame => frame.Start < firstTap).ToList();
        // MaxBy gives null for an empty list, so the line is left out when no frame was drawn
        // between the first home frame and the first tap.
        if (atHome.MaxBy(frame => frame.Milliseconds) is { } worstAtHome)
        {
            Console.WriteLine($"  Home before the first tap: worst of {atHome.Count} frames {worstAtHome.Milliseconds:F1} ms "
                + $"({worstAtHome.Milliseconds / floor.Worst:F1}x), {Ms(worstAtHome.Start - frames[firstHome].Start):F0} ms after "
                + $"home first showed, {worstAtHome.CompilingMilliseconds:F1} ms of it compiling and {worstAtHome.PausedMilliseconds:F1} collecting");
        }

        Console.WriteLine($"  Still home: {load:P1} of a core ({load / floor.Load:F1}x), {homeMegabytes:F0} MB "
            + $"({homeMegabytes / floor.Megabytes:F2}x); after every game once {afterGames:F0} MB ({afterGames / floor.Megabytes:F2}x)");
        Console.WriteLine($"  Worst frame after the first home frame: {worst.Milliseconds:F1} ms ({worst.Milliseconds / floor.Worst:F1}x), "
            + $"in {worst.Label}, {worst.CompilingMilliseconds:F1} ms of it compiling and {worst.PausedMilliseconds:F1} collecting; "
            + $"{frames.Skip(firstHome + 1).Count(frame => frame.Milliseconds > FrameGoalMs)} frames over {FrameGoalMs} ms");
        Console.WriteLine($"  {"Openings in this run",-28} first time ms, compiling, collecting   again after a still home");
        // Both lists of openings were made from tiles in its order, so one index fits all three.
        for (var i = 0; i < tiles.Count; i++)
        {
            var (first, later) = (Worst(frames, firstOpenings[i]), Worst(frames, laterOpenings[i]));
            Console.WriteLine($"  {tiles[i].Opens,-28} {first.Milliseconds,7:F1} ({first.Milliseconds / floor.Worst,4:F1}x) {first.Cost}  "
                + $"{later.Milliseconds,7:F1} ({later.Milliseconds / floor.Worst,4:F1}x) {later.Cost}");
        }
    }

    /// <summary>From the tap on the tile to the board, and back home; gives when the board was reached.</summary>
    private static (long From, long To) Visit(Tour tour, GameTile tile)
    {
        var opening = Stopwatch.GetTimestamp();
        tour.Open(tile);
        // Stamped before going home, so the way back is not counted as part of the opening.
        var opened = Stopwatch.GetTimestamp();
        tour.GoHome();
        return (opening, opened);
    }

    /// <summary>
    /// A frame belongs to the span in which it starts, the end excluded. For a span from 100 to
    /// 200, a frame that starts at 199 counts with its whole length, and one that starts at 200
    /// does not.
    /// </summary>
    private static Frame Worst(List<Frame> frames, (long From, long To) span) =>
        frames.Where(frame => frame.Start >= span.From && frame.Start < span.To).MaxBy(frame => frame.Milliseconds)!;

    /// <summary>
    /// Starts a process for this tile alone, so that no other game has had code compiled
    /// beforehand. Three stamps split the run into the opening and the moves, and the slowest frame
    /// of each is set against the bare window's worst.
    /// </summary>
    private static string MeasureFirstTime(string executable, Path path, GameTile tile, Floor floor, LanguageType language)
    {
        using var tour = new Tour(executable, Variables(path), language);
        tour.Arrive();
        var opening = Stopwatch.GetTimestamp();
        tour.Open(tile);
        var moving = Stopwatch.GetTimestamp();
        tour.Play(Moving, seed: 1);
        var done = Stopwatch.GetTimestamp();
        tour.Game.Stop();
        var frames = Frame.Read(tour.Game.FrameTimesFile);
        var open = frames.Where(frame => frame.Start >= opening && frame.Start < moving).MaxBy(frame => frame.Milliseconds)!;
        var moved = frames.Where(frame => frame.Start >= moving && frame.Start < done).ToList();
        // Sorted because Percentile picks by position.
        var moves = moved.Select(frame => frame.Milliseconds).Order().ToList();
        var worstMove = moved.MaxBy(frame => frame.Milliseconds)!;
        return $"{open.Milliseconds,7:F1} ({open.Milliseconds / floor.Worst,4:F1}x) {open.Cost}  "
            + $"{worstMove.Milliseconds,7:F1} ({worstMove.Milliseconds / floor.Worst,4:F1}x) {worstMove.Cost} "
            + $"{Percentile(moves, 50),8:F2} {Percentile(moves, 99),6:F2}";
    }

    /// <summary>
    /// Runs the bare window as a command of the tools' own executable, waits out its moving part,
    /// watches it still, then ends it and reads its frames.
    /// </summary>
    private static Floor MeasureFloor(Path path)
    {
        var folder = Directory.CreateTempSubdirectory("kelvo-frames-").FullName;
        var timesFile = System.IO.Path.Combine(folder, "frames.txt");
        var start = new ProcessStartInfo(GameProcess.BuiltWithTheTools.Replace("Kelvo.Desktop", "Kelvo.Tools", StringComparison.Ordinal))
        {
            RedirectStandardOutput = true,
        };
        start.ArgumentList.Add(BareWindow.CommandName);
        if (path == Path.OpenGl)
        {
            start.ArgumentList.Add("--opengl");
        }

        start.Environment[FrameTimes.Variable] = timesFile;
        using var process = Process.Start(start)!;
        // Blocks until the window prints its first line, and takes the last word but one: "41.5"
        // from a line ending in "41.5 ms".
        var firstFrame = double.Parse(process.StandardOutput.ReadLine()!.Split(' ')[^2], CultureInfo.InvariantCulture);
        Thread.Sleep(BareWindow.Moving + SettlingDown);
        var (load, megabytes) = WatchStill(
            process.TotalProcessorTime,
            () => Refreshed(process).TotalProcessorTime,
            () => Refreshed(process).WorkingSet64);
        // TERM lets the window close in its own way, where Process.Kill would end it at once. The
        // file is read only after the exit, when nothing more is written to it.
        Process.Start("kill", ["-TERM", process.Id.ToString(CultureInfo.InvariantCulture)])!.WaitForExit();
        process.WaitForExit();
        var frames = Frame.Read(timesFile);
        Directory.Delete(folder, recursive: true);
        var moves = frames.Where(frame => frame.Label == BareWindow.MovingLabel).Select(frame => frame.Milliseconds).Order().ToList();
        // The very first frame is left out of the worst, as it has a figure of its own.
        return new Floor(frames.Skip(1).Max(frame => frame.Milliseconds), Percentile(moves, 50), Percentile(moves, 99), firstFrame, load, megabytes);

        static Process Refreshed(Process process)
        {
            // Process keeps the figures it has read until Refresh; without this the load would
            // come from stale times.
            process.Refresh();
            return process;
        }
    }

    /// <summary>
    /// Load is processor time over elapsed time: 0.25 s of work in the 5 s watched gives 0.05,
    /// printed as 5% of a core. Several busy threads can take it above 1.
    /// </summary>
    private static (double Load, double Megabytes) WatchStill(TimeSpan busyBefore, Func<TimeSpan> busy, Func<long> resident)
    {
        busyBefore = busy();
        Thread.Sleep(Watched);
        return ((busy() - busyBefore) / Watched, resident() / Megabyte);
    }

    // A player hears the music, so its mixing counts in a still screen: with no sound device named, SDL's silent one,
    // which takes the samples in real time as a card does.
    private static Dictionary<string, string> Variables(Path path) => new()
    {
        ["KELVO_Graphics"] = path.ToString(),
        ["SDL_AUDIO_DRIVER"] = Environment.GetEnvironmentVariable("SDL_AUDIO_DRIVER") ?? "dummy",
    };

    /// <summary>
    /// Needs an ascending list, and rounds the position down: of 200 values the 99th percentile is
    /// at 199 * 99 / 100 = 197.01, so index 197. An empty list gives 0.
    /// </summary>
    private static double Percentile(List<double> ordered, double percent) =>
        ordered.Count == 0 ? 0 : ordered[(int)((ordered.Count - 1) * percent / 100)];

    /// <summary>
    /// Multiplying by a double keeps the fraction, which whole-number division would drop.
    /// </summary>
    private static double Ms(long ticks) => ticks * 1000.0 / Stopwatch.Frequency;

    /// <summary>
    /// Times are in milliseconds, and Load is a fraction of one core.
    /// </summary>
    private sealed record Floor(double Worst, double Median, double P99, double FirstFrame, double Load, double Megabytes);

    /// <summary>
    /// Start, Length, Compiling and Paused are Stopwatch ticks, turned into milliseconds by the
    /// properties.
    /// </summary>
    private sealed record Frame(long Start, long Length, string Label, long Compiling, long Paused)
    {
        public long End => Start + Length;

        public double Milliseconds => Ms(Length);

        public double CompilingMilliseconds => Ms(Compiling);

        public double PausedMilliseconds => Ms(Paused);

        /// <summary>What of it was not the frame's own work: compiling, and the collector's pauses.</summary>
        public string Cost => $"{CompilingMilliseconds,5:F1} {PausedMilliseconds,5:F1}";

        /// <summary>
        /// A line holds start, length, label, compiling and paused, parted by single spaces, so a
        /// label with a space in it would shift the numbers after it. The file's order is kept, and
        /// callers that look for the first home frame or stop at the first tap rely on it being the
        /// order in time.
        /// </summary>
        public static List<Frame> Read(string file) =>
        [
            .. File.ReadLines(file).Select(line => line.Split(' ')).Select(parts => new Frame(
                long.Parse(parts[0], CultureInfo.InvariantCulture),
                long.Parse(parts[1], CultureInfo.InvariantCulture),
                parts[2],
                long.Parse(parts[3], CultureInfo.InvariantCulture),
                long.Parse(parts[4], CultureInfo.InvariantCulture))),
        ];
    }
}
