namespace Kelvo.Tools;

/// <summary>A game as the home screen lists it.</summary>
/// <param name="Title">The words on its tile.</param>
/// <param name="Opens">The panel that the tile leads to.</param>
internal sealed record GameTile(string Title, UIID Opens)
{
    /// <summary>The tiles of the current app, from the games table.</summary>
    public static List<GameTile> All() =>
        [.. ConfigGame.datas.Where(row => row.IsShow != 0).Select(row => new GameTile(Localization.GetString(row.Name), row.OpenUI))];

    /// <summary>Taps the tile, first dismissing whatever dialog lies over the home screen.</summary>
    public void Enter(TestApp app)
    {
        const int MostDialogs = 5;
        for (var i = 0; i < MostDialogs && app.Front != UIID.HomeUI; i++)
        {
            app.Press(Key.Escape).Settle();
        }

        app.Tap(Title);
    }
}
