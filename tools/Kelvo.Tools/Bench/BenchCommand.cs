/*
 * Runs the bench command: timed play of each wanted scenario, then the wanted measurements, then
 * the real window. Scenarios joins the marked methods with random play for tiles that have none,
 * and Measure plays each in a fresh app under a FrameMeter. A second meter then watches the same
 * app left alone, once LetShowsEnd has seen it go still or has given up.
 */
using System.CommandLine;

namespace Kelvo.Tools;

/// <summary>Prints each game's frame time and allocation in play, and then the other measurements.</summary>
internal static class BenchCommand
{
    private const int MonkeyFrames = 3000;
    private const int RestSeconds = 4;
    private const int IdleFrames = 240;
    /// <summary>
    /// Unchanged frames needed in a row; a single changed frame starts the count again.
    /// </summary>
    private const int StillFrames = 150;
    private const int MostSettlingFrames = 600;

    public static Command Create()
    {
        var only = Discovery.OnlyOption();
        var game = new Option<string>("--game")
        {
            Description = "The game that the real window runs, such as a published one.",
            DefaultValueFactory = _ => GameProcess.BuiltWithTheTools,
        };
        var language = new Option<LanguageType>("--language")
        {
            Description = "The language of the real window.",
            DefaultValueFactory = _ => LanguageType.English,
        };
        var command = new Command("bench", "Measures speed and memory; build with -c Release.") { only, game, language };
        command.SetAction(parsed =>
            Run(parsed.GetValue(only) ?? [], parsed.GetRequiredValue(game), parsed.GetRequiredValue(language)));
        return command;
    }

    private static void Run(string[] only, string game, LanguageType language)
    {
        Console.WriteLine($"{"At 540x960",-32} frames  median ms  p99 ms  worst ms, compiling, collecting  B/frame | left alone: B/frame  painted");
        foreach (var (name, play) in Scenarios().Where(scenario => Discovery.IsWanted(scenario.Name, only)))
        {
            // The first pass only gets the code compiled, as it already is in a published game.
            Measure(play);
            Console.WriteLine($"{name,-32} {Measure(play)}");
        }

        foreach (var (mark, measure) in Discovery.Find<MeasurementAttribute, Func<string>>())
        {
            if (Discovery.IsWanted(mark.Name, only))
            {
                Console.WriteLine($"{mark.Name}: {measure()}");
            }
        }

        WindowBench.Run(game, only, language);
    }

    /// <summary>
    /// A tile counts as covered when some marked method names the panel it opens, whatever the
    /// variant. The queries are lazy, but filling the list runs them before the app is disposed.
    /// </summary>
    private static List<(string Name, Action<TestApp> Play)> Scenarios()
    {
        var written = Discovery.Find<ScenarioAttribute, Action<TestApp>>().ToList();
        using var app = TestApp.AtHome();
        var others = GameTile.All().Where(tile => !written.Exists(scenario => scenario.Mark.Panel == tile.Opens));
        return
        [
            .. written.Select(scenario => (scenario.Mark.Name, scenario.Method)),
            .. others.Select(tile => (tile.Opens.ToString(), (Action<TestApp>)(playing => PlayAtRandom(playing, tile)))),
        ];
    }

    /// <summary>
    /// The fixed seed gives the monkey the same random numbers on each run. The frame limit is
    /// checked between acts, so the last act may run past it.
    /// </summary>
    private static void PlayAtRandom(TestApp app, GameTile tile)
    {
        var monkey = new Monkey(app, new Random(1));
        for (var end = Time.Frame + MonkeyFrames; Time.Frame < end;)
        {
            tile.EnterFromHome(app);
            monkey.Curiosity = Wayfinder.IsBoard(app.Front) ? Monkey.Playing : Monkey.Exploring;
            monkey.Act();
        }
    }

    private static string Measure(Action<TestApp> play)
    {
        using var app = TestApp.AtHome();
        string inPlay;
        // The inner block detaches this meter before the rest begins, so that quiet frames do not
        // dilute the figures of play.
        using (var meter = new FrameMeter(app))
        {
            play(app);
            inPlay = $"{meter.Frames,6} {meter.Percentile(50),10:F2} {meter.Percentile(99),7:F2} "
                + $"{meter.Percentile(100),9:F1} {meter.WorstCompiling,10:F1} {meter.WorstCollecting,11:F1} {meter.BytesPerFrame,8}";
        }

        // The argument is evaluated first: the rest and the settling are over before the meter
        // exists, and only the idle frames are counted. The painted share is a whole percentage,
        // rounded down: 5 of 240 gives 2%.
        using var idle = new FrameMeter(LetShowsEnd(app.Wait(RestSeconds)));
        app.Frames(IdleFrames);
        return $"{inPlay} | {idle.BytesPerFrame,19} {100 * idle.PaintedFrames / idle.Frames,7}%";
    }

    /// <summary>Lets what the last move set off run out, so that only what goes on for ever counts as left alone.</summary>
    private static TestApp LetShowsEnd(TestApp app)
    {
        var still = 0;
        app.FrameRecorded += Count;
        // A game that never goes still leaves after the frame limit, and its endless animation is
        // then measured as idle cost.
        for (var end = Time.Frame + MostSettlingFrames; still < StillFrames && Time.Frame < end;)
        {
            app.Frames(1);
        }

        app.FrameRecorded -= Count;
        return app;

        void Count(bool changed) => still = changed ? 0 : still + 1;
    }
}
