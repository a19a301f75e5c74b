/*
 * Visits each game's board in turn and records what the first Escape does there. A Wayfinder takes
 * the app home and on to the board, any cards over the board are closed, and the outcome is noted
 * as one line of text. The whole list is compared at the end, so one failure shows the outcome for
 * all the games.
 */
using Kelvo.Games.Bricks.Drop;
using Kelvo.Tools;

namespace Kelvo.Tests.Shell;

/// <summary>What Escape does on each game's board, as the README's table of games says.</summary>
public sealed class EscapeTests
{
    [Fact]
    public void Escape_on_a_board_opens_the_games_menu_but_leaves_Exit_and_Daily_and_pauses_Drop_Bricks()
    {
        using var app = TestApp.AtHome();
        var way = new Wayfinder(app, point => app.Tap(point).Settle());
        var found = new List<string>();
        foreach (var tile in GameTile.All())
        {
            way.GoHome();
            tile.EnterFromHome(app);
            way.GoToBoard();
            // A card over the board the first time, such as the rules, is the front dialog that Escape closes.
            for (var cards = 0; cards < 3 && !Wayfinder.IsBoard(app.Settle().Front); cards++)
            {
                // Each Escape has to change the front panel, so a card that ignores the key fails
                // here and not later as a wrong outcome.
                var card = app.Front;
                Assert.NotEqual(card, app.Press(Key.Escape).Settle().Front);
            }

            var board = app.Front;
            app.Press(Key.Escape).Settle();
            // Anything but a menu or a paused Drop Bricks is recorded by the name of the front
            // panel. A board that ignored Escape would show up as its own name twice.
            found.Add(
                app.Front == UIID.MenuDialog ? $"{board}: menu"
                : app.Front == board && board == UIID.DropBlockGameUI && DropBlockGameManager.Instance.IsPaused() ? $"{board}: paused"
                : $"{board}: {app.Front}");
            app.Press(Key.Escape).Settle();
        }

        // The comparison is by order as well as by content, so these entries must follow the order
        // of GameTile.All().
        Assert.Equal(
        [
            "Block1010GameUI: menu", "HexaBlockGameUI: menu", "ZinniaGameUI: menu", "NumberBlockGameUI: menu",
            "Classic2048GameUI: menu", "Unblock1GameUI: Unblock1LevelUI", "Unblock2GameUI: TodayChallengeUI", "SudokuGameUI: menu",
            "MinesweeperGameUI: menu", "HanoiTowerGameUI: menu", "JigsawMainUI: menu", "SlideBlockGameUI: menu",
            "DropBlockGameUI: paused", "AnimalJumpGameUI: menu", "BallxGameUI: menu", "SnakeGameUI: menu",
        ], found);
    }
}
