namespace Kelvo.Tools;

/// <summary>The figures that belong to no single game.</summary>
internal static class WholeAppBench
{
    private const int Openings = 200;
    private const double Megabyte = 1024 * 1024;

    [Scenario(UIID.HomeUI)]
    private static void ScrollTheGames(TestApp app)
    {
        for (var turn = 0; turn < 12; turn++)
        {
            app.Send(InputEvent.Wheel(Scene.Size / 2, turn % 4 < 2 ? -4 : 4)).Wait(1);
        }
    }

    [Measurement("Memory")]
    private static string MemoryOverManyOpenings()
    {
        using var app = TestApp.AtHome();
        var tiles = GameTile.All();
        var way = new Wayfinder(app, point => app.Tap(point).Settle());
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
            app.Logged.Clear();
        }
    }
}
