/*
 * Opens dialogs directly by id over a prepared game, taps their buttons and checks what was paid,
 * which panel is in front and what state the game is left in. The prepared score, board and purse
 * are chosen so that one price or rule decides the outcome, such as 19 gems against a price of 20.
 * Where storing matters, the app is restarted and the game entered again before the comparison.
 */
using Kelvo.Desktop;
using Kelvo.Games.Blocks.Block1010;
using Kelvo.Games.Blocks.Falling;
using Kelvo.Games.Blocks.Zinnia;
using Kelvo.Tools;
using static Kelvo.Tools.BlockPlaying;

namespace Kelvo.Tests.Games.Blocks;

/// <summary>The block games' panels that no screen leads to, opened by their ids.</summary>
public sealed class SeparatePanelTests
{
    private static PlayerInfo Player => PlayerInfo.Instance;

    [Fact]
    public void A_coin_revive_takes_back_a_move_and_costs_more_the_next_time()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position("R")).DropPiece(0, 5, 5);
        Player.Coin = 250;

        // The double tap must be charged once: 250 less 100 leaves 150, and a second charge would
        // leave less. The dropped piece is gone and the saved cell remains.
        app.Open(UIID.Block1010ReviveDialog).DoubleTap("Revive");
        Assert.Equal((150, "#"), (Player.Coin, app.BlockGame.Board.Picture()));
        app.Open(UIID.Block1010ReviveDialog).Tap("Revive");

        // The second revive costs more than the 150 left, so nothing is taken and the coin popup
        // opens above a revive dialog that stays open.
        Assert.Equal((150, UIID.CoinPopup, true), (Player.Coin, app.Front, app.IsOpen(UIID.Block1010ReviveDialog)));
    }

    [Fact]
    public void A_hexagon_revive_waits_for_its_twenty_gems()
    {
        using var app = TestApp.AtHome().EnterHexagons(Position("RR", score: 90));
        Player.Gem = 19;

        app.Open(UIID.HexaBlockReviveDialog).Tap("Revive");
        Assert.Equal((19, UIID.BuyGemDialog), (Player.Gem, app.Front));
        Player.Gem = 25;
        // Escape closes only the gem shop, so the same revive dialog can be tapped again; 25 gems
        // less 20 leaves 5.
        app.Press(Key.Escape).Settle().Tap("Revive");

        Assert.Equal((5, UIID.HexaBlockGameUI), (Player.Gem, app.Front));
    }

    [Fact]
    public void Zinnias_revives_count_until_its_own_game_is_over()
    {
        using var app = TestApp.AtHome().EnterZinnia("0011", level: 2, score: 1200);
        Player.Gem = 20;

        app.Open(UIID.ZinniaReviveDialog).Tap("Revive");
        // The score is set, not raised: level 2 restarts from the 1000 of level 1 plus a head
        // start of 250. The gem price doubles from 20 to 40.
        Assert.Equal((0, 1250, 40), (Player.Gem, ZinniaDataManager.Instance.curScore, GemRevives.Instance.ReviveGem()));
        // Once a video has paid for a revive, the dialog opened next no longer offers one.
        app.Open(UIID.ZinniaReviveDialog).Tap("BuyItem.Video").Wait(CountdownCard.Seconds).Settle().Open(UIID.ZinniaReviveDialog);
        Assert.Null(app.Control("BuyItem.Video"));
        app.Tap("Revive.Decline").WaitFor(UIID.GameOverDialog);

        // Ending the game brings the price back to 20, so the count of revives does not reach the
        // next game.
        Assert.Equal((1250, 20), (ZinniaDataManager.Instance.HighScore, GemRevives.Instance.ReviveGem()));
    }

    [Fact]
    public void The_10x10_result_stores_no_game_and_pays_for_a_video()
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position("RR", score: 740));
        var (coins, plays) = (Player.Coin, Player.PlayTimes);

        app.Open(UIID.Block1010GameOverDialog, "Out of room");
        Assert.True(app.Shows("Out of room") && app.Shows("Best 740"));
        // The restart shows that the finished game was not stored: entering again gives score 0
        // and an empty board, while the 20 coins and the counted play remain.
        app.Tap("GameOver.Bonus").Wait(CountdownCard.Seconds).Settle().Restart().EnterBlocks();

        Assert.Equal((0, ""), (app.BlockGame.Score, app.BlockGame.Board.Picture()));
        Assert.Equal((coins + 20, plays + 1), (Player.Coin, Player.PlayTimes));
    }

    /// <summary>
    /// The second case opens the 10x10 result over a hexagon game. Retry has to restart the game in
    /// play, not the one the dialog is named after.
    /// </summary>
    [Theory]
    [InlineData(UIID.HexaBlockGameOverDialog)]
    [InlineData(UIID.Block1010GameOverDialog)]
    [InlineData(UIID.HexaBlockPauseDialog)]
    public void Retry_starts_the_hexagon_game_afresh(UIID dialog)
    {
        using var app = TestApp.AtHome().EnterHexagons(Position("RR", score: 90)).Open(dialog).Tap("Common.Retry");

        Assert.Equal((UIID.HexaBlockGameUI, 0, ""), (app.Front, app.BlockGame.Score, app.BlockGame.Board.Picture()));
    }

    /// <summary>
    /// Help and pause leave a game that can be continued, so its 1200 points stay; the game over
    /// dialog ends it and the score falls to 0.
    /// </summary>
    [Theory]
    [InlineData(UIID.ZinniaHelpUI, 1200)]
    [InlineData(UIID.PauseUI, 1200)]
    [InlineData(UIID.ZinniaGameOverDialog, 0)]
    public void Home_leaves_nothing_of_Zinnia_open(UIID dialog, int scoreKept)
    {
        using var app = TestApp.AtHome().EnterZinnia("0011", level: 2, score: 1200).Open(dialog).Tap("Common.Home");

        Assert.Equal([UIID.HomeUI], UIManager.Instance.OpenedUIs.Select(panel => panel.ID));
        Assert.Equal(scoreKept, ZinniaDataManager.Instance.curScore);
    }

    [Theory]
    [InlineData(UIID.QuitConfirmGamePopup, "Common.OK")]
    [InlineData(UIID.QuitConfirmPlayPopup, "Common.Yes")]
    public void Quitting_stores_the_board_in_play(UIID popup, string answer)
    {
        using var app = TestApp.AtHome().EnterBlocks(saved: Position("R")).DropPiece(0, 0, 1);
        var played = app.BlockGame.ToDocument().ToString();

        app.Open(popup).Tap(answer);
        // Only the first popup asks the app to quit; the second leaves the game alone. Both must
        // have stored the dropped piece by then.
        Assert.Equal(popup == UIID.QuitConfirmGamePopup, app.Runtime.QuitRequested);

        Assert.Equal(played, app.Restart().EnterBlocks().BlockGame.ToDocument().ToString());
    }

    [Fact]
    public void The_falling_screens_follow_their_model_and_the_chosen_keys()
    {
        using var app = TestApp.AtHome().Open(UIID.InGameUI).Tap("Menu").Tap("toggleB").Tap("Continue");
        var game = UIGameFalling.Instance;
        Assert.Equal((1, UIID.InGameUI), (Player.OperatorType, app.Front));
        Assert.NotNull(app.Control("OperatorLeft"));

        app.PointerDown(app.Control("left")!.ScreenPosition);
        // The values are written straight into the model and its events are then raised by hand.
        // Adding the delegates makes one call that runs the handlers for score, speed and level in
        // that order.
        Assert.True(game.isDoubleLeft);
        (game.Score, game.Speed, game.CurrentLevel.level.level) = (120, 2, 3);
        (game.UpdateScoreEvent + game.UpdateSpeedEvent + game.UpdateLevelEvent)!();
        app.PointerUp().Wait(4.6f);

        Assert.False(game.isDoubleLeft);
        Assert.All(["120", "X 2", "Level 3!"], text => Assert.Contains(text, app.Texts));
    }

    [Fact]
    public void A_held_key_acts_at_once_and_then_at_its_interval()
    {
        using var app = TestApp.AtHome();
        var moves = 0;
        var key = Scene.Ui.Add(new Button().Sized(200).With(new HoldRepeat(0.088f, () => moves++, _ => { })));

        app.Tap(key);
        Assert.Equal(1, moves);
        // At 60 frames a second, 14 frames last 0.233 seconds: the key acts at the press, at 0.088
        // and at 0.176. With the earlier tap that makes 4, and settling after the release must add
        // none.
        app.PointerDown(key.ScreenPosition).Frames(14).PointerUp().Settle();

        Assert.Equal(4, moves);
    }
}
