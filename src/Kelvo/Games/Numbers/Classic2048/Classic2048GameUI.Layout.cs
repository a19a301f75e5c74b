/*
 * Builds the widgets of the 2048 screen and ties its buttons to the click handlers. Layout must
 * have run before StartGame or OnFrame, which use the fields it sets.
 */
using Kelvo.Shell;
using static Kelvo.Games.Numbers.NumberWidgets;

namespace Kelvo.Games.Numbers.Classic2048;

public sealed partial class Classic2048GameUI
{
    // Leaves the same gap round the tiles as between them.
    private const float BoardScale = Metrics.BoardWidth / (Grid2048.GRID_SIZE * Board2048View.Pitch + 20);

    private GameHeader _header = null!;
    private ItemButton _undo = null!;
    private ItemButton _hammer = null!;

    protected override Node Layout()
    {
        // Each run of Layout adds a handler to the same Board, so a second run would spend two
        // hammers for one blow.
        Board.HammerUsed += () => ItemUse.Spend(ItemType.Hammer);
        return Screen(
            _header = new GameHeader(MenuButton(OnHomeBtnClick)),
            SettingsButton(OnSettingBtnClick),
            HowToPlay("Classic2048.HowToPlay"),
            ItemBar(
                _undo = new ItemButton(ItemType.Undo, OnUndoBtnClick),
                new ItemButton(ItemType.Shuffle, OnShuffleBtnClick),
                _hammer = new ItemButton(ItemType.Hammer, OnHammerBtnClick)),
            BoardCard().With(Board.Scaled(BoardScale)));
    }
}
