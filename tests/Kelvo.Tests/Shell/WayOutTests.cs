/*
 * Enters each game's board, leaves it once by the menu and once by the result, and compares the
 * button's words with the screen that follows. WaysOut turns a game into one or two lines of text,
 * EnterBoard gets past whatever covers the board, and LeaveBy presses the way out. One app serves
 * the whole list, so every game starts from where the one before it ended.
 */
using Kelvo.Shell;
using Kelvo.Tools;

namespace Kelvo.Tests.Shell;

/// <summary>The way out of the menu and of the result says where it leads, in every game.</summary>
public sealed class WayOutTests
{
    [Fact]
    public void The_way_out_of_the_menu_and_the_result_says_Home_only_where_it_leads_home()
    {
        using var app = TestApp.AtHome();

        // WaysOut is lazy and drives the app as it is read; ToList plays the games through once,
        // in the order of the tiles. The expected list depends on that order too.
        var found = GameTile.All().SelectMany(tile => WaysOut(app, tile)).ToList();

        Assert.Equal(
        [
            "Block1010GameUI: menu Home to HomeUI", "Block1010GameUI: result Home to HomeUI",
            "HexaBlockGameUI: menu Home to HomeUI", "HexaBlockGameUI: result Home to HomeUI",
            "ZinniaGameUI: menu Home to HomeUI", "ZinniaGameUI: result Home to HomeUI",
            "NumberBlockGameUI: menu Back to NumberBlockLevelUI", "NumberBlockGameUI: result Back to NumberBlockLevelUI",
            "Classic2048GameUI: menu Home to HomeUI", "Classic2048GameUI: result Home to HomeUI",
            "Unblock1GameUI: no menu", "Unblock2GameUI: no menu",
            "SudokuGameUI: menu Home to HomeUI", "SudokuGameUI: result Home to HomeUI",
            "MinesweeperGameUI: menu Home to HomeUI", "MinesweeperGameUI: result Home to HomeUI",
            "HanoiTowerGameUI: menu Home to HomeUI", "HanoiTowerGameUI: result Home to HomeUI",
            "JigsawMainUI: menu Home to HomeUI", "JigsawMainUI: result Home to HomeUI",
            "SlideBlockGameUI: menu Home to HomeUI", "SlideBlockGameUI: result Home to HomeUI",
            "DropBlockGameUI: menu Home to HomeUI", "DropBlockGameUI: result Home to HomeUI",
            "AnimalJumpGameUI: menu Back to AnimalJumpHomeUI", "AnimalJumpGameUI: result Back to AnimalJumpHomeUI",
            "BallxGameUI: menu Home to HomeUI", "BallxGameUI: result Home to HomeUI",
            "SnakeGameUI: menu Home to HomeUI", "SnakeGameUI: result Home to HomeUI",
        ], found);
    }

    [Theory]
    [InlineData("Random", UIID.NumberBlockRandomUI)]
    [InlineData("Daily", UIID.NumberBlockTodayChallengeUI)]
    public void A_drawn_number_slide_goes_back_to_the_screen_it_was_drawn_on(string mode, UIID start)
    {
        using var app = TestApp.AtHome().EnterNumbers(mode).Tap("Numbers.Start").Tap("Numbers.Start");

        Assert.Equal($"Back to {start}", LeaveBy(app.Tap("Menu").Settle()));
    }

    /// <summary>Where the menu's way out and the result's lead from the game's board, or that it has no menu.</summary>
    private static IEnumerable<string> WaysOut(TestApp app, GameTile tile)
    {
        var way = new Wayfinder(app, point => app.Tap(point).Settle());
        var board = EnterBoard(app, way, tile);
        // Without a menu the game is left on its board, and its result is not tried.
        if (app.Control("Menu") is null)
        {
            yield return $"{board}: no menu";
            yield break;
        }

        yield return $"{board}: menu {LeaveBy(app.Tap("Menu").Settle())}";
        // The menu's way out has just left the board, so it must be entered again before the
        // result can be shown over it.
        EnterBoard(app, way, tile);
        // The result is shown directly, which spares playing the game to its end.
        GameOverDialog.Show(new GameOverData { gameOverType = GameOverType.Score, score = 10, coins = 1 });
        yield return $"{board}: result {LeaveBy(app.Settle())}";
    }

    private static UIID EnterBoard(TestApp app, Wayfinder way, GameTile tile)
    {
        way.EnterBoard(tile);
        // Up to three cards may cover the board, and Escape closes one at a time. The screen
        // settles before each look. If the board is still covered after the third, the front
        // screen's own name is returned and shows up in the compared list.
        for (var cards = 0; cards < 3 && !Wayfinder.IsBoard(app.Settle().Front); cards++)
        {
            app.Press(Key.Escape);
        }

        return app.Front;
    }

    /// <summary>The words on the front dialog's way out, and the screen in front once it is pressed.</summary>
    private static string LeaveBy(TestApp app)
    {
        // Home is looked for first, and Back is used where there is none. A dialog with neither
        // fails on the next line.
        var button = (TextButton)(app.Control("Common.Home") ?? app.Control("Common.Back"))!;
        // Read before the tap, while the dialog is still open. The result reads like "Back to
        // NumberBlockLevelUI".
        var words = button.Label.Text;
        app.Tap(button.ScreenPosition).Wait(1);
        return $"{words} to {app.Front}";
    }
}
