/*
 * Measures what spans the whole app: scrolling the home screen, memory after many openings or
 * restarts, and the cost of shaping text. Both memory figures compare a state already warmed up
 * with the same state after repetition, so that a rise points to something kept. The measurements
 * start their own app, while the scrolling scenario is handed one.
 */
using System.Diagnostics;

namespace Kelvo.Tools;

/// <summary>The figures that belong to no single game.</summary>
internal static class WholeAppBench
{
    private const int Openings = 200;
    private const int Restarts = 40;
    private const double Megabyte = 1024 * 1024;

    [Scenario(UIID.HomeUI)]
    private static void ScrollTheGames(TestApp app)
    {
        for (var turn = 0; turn < 12; turn++)
        {
            // Turns go in fours, two wheel steps of -4 and two of 4, so the twelve turns add up to
            // zero.
            app.Send(InputEvent.Wheel(Scene.Size / 2, turn % 4 < 2 ? -4 : 4)).Wait(1);
        }
    }

    [Measurement("Memory")]
    private static string MemoryOverManyOpenings()
    {
        using var app = TestApp.AtHome();
        var tiles = GameTile.All();
        var way = new Wayfinder(app, point => app.Tap(point).Settle());
        // Visits each game once before the first reading, which leaves first-time loading out of
        // the growth.
        tiles.ForEach(Visit);
        var before = GC.GetTotalMemory(forceFullCollection: true);
        for (var i = 0; i < Openings; i++)
        {
            Visit(tiles[i % tiles.Count]);
        }

        var after = GC.GetTotalMemory(forceFullCollection: true);
        return $"{before / Megabyte:F1} MB managed after each game once, {after / Megabyte:F1} MB {Openings} openings later";

        void Visit(GameTile tile)
        {
            tile.EnterFromHome(app);
            way.GoToBoard();
            way.GoHome();
            // The app's log would otherwise grow with each visit and be counted as memory kept by
            // the games.
            app.Logged.Clear();
        }
    }

    /// <summary>Each restart makes a new runtime in the same process, as tests and tools do, and draws Chinese text.</summary>
    [Measurement("Restarts")]
    private static string MemoryOverManyRestarts()
    {
        using var app = TestApp.AtHome(language: LanguageType.ChineseSimplified);
        // Draws once before the first reading, so that both readings follow a start and a picture.
        app.Runtime.Renderer.CapturePng(540, 960);
        var (residentBefore, managedBefore) = Settled();
        for (var i = 0; i < Restarts; i++)
        {
            app.Restart().Runtime.Renderer.CapturePng(540, 960);
        }

        var (residentAfter, managedAfter) = Settled();
        return $"{residentBefore / Megabyte:F0} MB resident ({managedBefore / Megabyte:F1} MB managed) after one start in "
            + $"Chinese, {residentAfter / Megabyte:F0} MB ({managedAfter / Megabyte:F1} MB) {Restarts} restarts later";

        static (long Resident, long Managed) Settled()
        {
            var managed = GC.GetTotalMemory(forceFullCollection: true);
            // Finalizers may free native memory, so they finish before the resident size is read.
            GC.WaitForPendingFinalizers();
            using var process = Process.GetCurrentProcess();
            return (process.WorkingSet64, managed);
        }
    }

    /// <summary>What a label pays for text that changes: every new string is shaped once, then found again.</summary>
    [Measurement("Text")]
    private static string Shaping()
    {
        const int Lines = 2000;
        using var app = TestApp.AtHome();
        var font = TextStyles.Body.Font;
        // The order matters: the first timing already measures "Score 000000", so the last one
        // meets only a known line. Both kinds of new line have 12 characters, digits included.
        return $"a new line of 12 Latin letters is shaped in {Time(i => $"Score {i:D6}")}, "
            + $"of 12 Chinese characters in {Time(i => $"得分{i:D6}一二三四")}; "
            + $"a line met again is found in {Time(_ => "Score 000000")}";

        string Time(Func<int, string> text)
        {
            // The strings are built before the clock starts, so only measuring them is timed. A
            // total of 5 ms over 2000 lines prints as 2.5 µs.
            var lines = Enumerable.Range(0, Lines).Select(text).ToArray();
            var started = Stopwatch.GetTimestamp();
            foreach (var line in lines)
            {
                font.Measure(line);
            }

            return $"{Stopwatch.GetElapsedTime(started).TotalMicroseconds / Lines:F1} µs";
        }
    }
}
