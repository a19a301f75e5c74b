/*
 * Offers the puzzle's modes and sends each card's tap to its screen. Classic, casual and random
 * all pass through Choose, which records the mode and opens the start screen that NumberModes
 * gives. The daily challenge and the seals go straight to their own screens and record no mode
 * here.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The puzzle's menu: its four modes, and the way to the seal collection.</summary>
public sealed class NumberBlockUI : BaseUI
{
    private const float IconSize = 108;

    public override void Open(object?[] args)
    {
        base.Open(args);
        SlideIn(args);
    }

    public void OnClassicClick() => Choose(GameMode.NumberBlockClassic);

    public void OnCasualClick() => Choose(GameMode.NumberBlockCasual);

    public void OnRandomClick() => Choose(GameMode.NumberBlockRandom);

    public void OnTodayChallengeClick() => GoForward(UIID.NumberBlockTodayChallengeUI);

    public void OnBtnSealClick() => GoForward(UIID.SealUI, GameMode.NumberBlock);

    public void OnBackBtnClick() => GoBack(UIID.HomeUI);

    protected override Node Layout() =>
        Screen(
            new TitleBar("NumberBlock", OnBackBtnClick),
            Page(
                Card(new BoardView(330, spacing: 12).SpawnBlocks([1, 2, 3, 4, 5, 6, 7, 0, 8])).Padded(12).Wide(354),
                Choice("Numbers.Classic", "star", Palette.Teal, OnClassicClick),
                Choice("Numbers.Casual", "gift", Palette.Green, OnCasualClick),
                Choice("Numbers.Random", "dice", Palette.Purple, OnRandomClick),
                Choice("Numbers.Daily", "calendar", Palette.Orange, OnTodayChallengeClick),
                Choice("Numbers.Seals", "crown", Palette.Red, OnBtnSealClick)),
            new KeyFocus());

    /// <summary>
    /// One key yields two: "Numbers.Classic" also asks for "Numbers.Classic.Detail", so a new card
    /// needs both.
    /// </summary>
    private static MenuCard Choice(string key, string icon, Color color, Action onClick) =>
        new(Icon(icon, IconSize, color), color, key, $"{key}.Detail", onClick);

    private void Choose(GameMode mode)
    {
        // Stored before the start screen is looked up and opened, so that both steps already see
        // the new mode.
        PlayerData.GameMode = mode;
        GoForward(NumberModes.StartScreen);
    }
}
