/*
 * Lays out what block game screens have in common and keeps the nodes that the frame loop updates.
 * GameLayout also connects the play area to the move and tap handlers, so a subclass has to build
 * its screen through it.
 */
namespace Kelvo.Games.Blocks;

public abstract partial class BlockGameScreen
{
    private ItemButton _hammer = null!;
    private Button _offer = null!;

    protected TimerBar Timer { get; } = new();

    protected GameHeader Header { get; private set; } = null!;

    protected ItemButton btnUndo { get; private set; } = null!;

    /// <summary>The template of a block game, with whatever else that game shows.</summary>
    protected Node GameLayout(PlayArea play, params ReadOnlySpan<Node?> extras)
    {
        play.Moved += OnMoved;
        play.CellTapped += OnCellTapped;
        // Play is assigned as the last child is added, after the extras; until then it is null.
        return Screen(
                Header = new GameHeader(MenuButton(OpenMenu)),
                Timer.Pin(Anchor.Top, y: 348),
                ItemBar(
                    btnUndo = new ItemButton(ItemType.Undo, OnUndoButtonPressed),
                    _hammer = new ItemButton(ItemType.Hammer, OnHammerBtnClick)),
                _offer = OfferButton().Pin(Anchor.BottomRight, Metrics.Margin, 82))
            .With(extras)
            .With(Play = play);
    }

    /// <summary>
    /// The price shown is taken from ItemPopup, which the button opens. OnFrame decides when it can
    /// be pressed.
    /// </summary>
    private Button OfferButton() =>
        Pressable(ItemUI)
            .With(Picture("item_hammer", 48), Picture("item_coin", 36), Figure(TextStyles.Heavy(34), $"{ItemPopup.Price}"))
            .Named("Offer").Silent().AsCard(Box.Round).Spaced(6).Padded(new Insets(22, 0)).High(96);
}
