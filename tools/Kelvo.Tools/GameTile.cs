namespace Kelvo.Tools;

/// <summary>A game as the home screen lists it.</summary>
/// <param name="Name">The name of its tile's button.</param>
/// <param name="Opens">The panel that the tile leads to.</param>
internal sealed record GameTile(string Name, UIID Opens)
{
    private const string GamesTab = "Home.Games";

    /// <summary>The tiles of the current app, from the games table.</summary>
    public static List<GameTile> All() =>
        [.. ConfigGame.datas.Where(row => row.IsShow != 0).Select(row => new GameTile(row.Name, row.OpenUI))];

    /// <summary>Taps the tile if the home screen, on any of its pages, is in front and stays there.</summary>
    public bool EnterFromHome(TestApp app)
    {
        if (app.Front != UIID.HomeUI || app.Wait(1).Front != UIID.HomeUI || app.Control(GamesTab) is null)
        {
            return false;
        }

        app.Tap(GamesTab).Tap(Name);
        return true;
    }
}
