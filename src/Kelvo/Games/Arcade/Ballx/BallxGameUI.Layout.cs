/*
 * Builds the node tree of the game screen and wires swipes to the launcher. While a swipe lasts
 * its point goes to OnAim, its end starts the volley, and a cancelled swipe turns the dots
 * straight up again. The header, tip and buttons stored here are used by the other half of the
 * class, so Layout must have run before Open or RefreshButtons touches them.
 */
namespace Kelvo.Games.Arcade.Ballx;

public sealed partial class BallxGameUI
{
    /// <summary>
    /// Two offers and the gap between them add up to the width of the board.
    /// </summary>
    private const float OfferWidth = (Metrics.BoardWidth - Metrics.Gap) / 2;

    private GameHeader _header = null!;
    private Node _inputTip = null!;
    private TextButton _addBallsButton = null!;
    private TextButton _addFreeBallsButton = null!;

    protected override Node Layout()
    {
        var field = new BallxFieldView(Game);
        var aiming = new BallxBallxInputManager(field);
        aiming.OnSwipeStarted += OnAim;
        aiming.OnSwipe += OnAim;
        // EndFiring does nothing unless the launcher is ready, so a swipe that ends during a
        // volley starts no second one.
        aiming.OnSwipeEnded += target => Game.player.EndFiring(target);
        aiming.OnSwipeCancelled += () => Game.player.ShowReadyTrajectory();
        Game.ScoreChanged += RefreshScore;

        _addBallsButton = VideoButton(null, OnAddBallxBallsButton).Named("DailyBalls");
        _addBallsButton.Label.Localize("Ballx.DailyBalls", BallxGameManager.DailyBalls);
        _addFreeBallsButton = ColorButton(null, OnAddFreeBallsButtonClick, Palette.Teal).Named("BuyBalls")
            .With(PriceTag(new Image(Art("item_coin")), Figure(TextStyles.Button, Grouped(freeBallsCost))));
        _addFreeBallsButton.Label.Localize("Ballx.BuyBalls", freeBallsCount);
        _addBallsButton.Label.FontSize = _addFreeBallsButton.Label.FontSize = 44;

        // Each offer keeps its side when the other goes, so that a second click never lands on the wrong one.
        var card = BallxBounds.Background.Size * BallxFieldView.Zoom;
        return Screen(
            aiming,
            _header = new GameHeader(MenuButton(OnHomeButtonClick)),
            BoardCard(card.X, card.Y).With(
                field,
                _inputTip = Card(Heading("Ballx.Tip").OneLine(), Caption("Ballx.TipDetail")).Spaced(4).Wide(860).At(0, 300)),
            _addBallsButton.Wide(OfferWidth).Pin(Anchor.BottomLeft, 36, 52),
            _addFreeBallsButton.Wide(OfferWidth).Pin(Anchor.BottomRight, 36, 52));
    }
}
