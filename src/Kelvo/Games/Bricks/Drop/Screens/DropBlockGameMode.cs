/*
 * Saves the chosen mode and loads the scene that belongs to it. The mode itself lives in
 * DropBlockDataManager; UpdateModes sets the check marks and the saved value together, so that
 * they agree. OnNextClick and OnPrevClick are passed on to the difficulty picker, and do nothing
 * in challenge mode.
 */
namespace Kelvo.Games.Bricks.Drop;

/// <summary>Names the two modes, and is a compact choice between them for a template to carry.</summary>
public sealed class DropBlockGameMode : Stack
{
    public const int CLASSIC_MODE = 0;
    public const int CHALLENGE_MODE = 1;

    private readonly Image _classicMark = Icon("check", 44, Palette.Green);
    private readonly Image _challengeMark = Icon("check", 44, Palette.Green);
    private readonly DifficultyPicker _difficulty = new();

    public DropBlockGameMode() : base(Axis.Vertical, Metrics.Gap)
    {
        this.AsCard().Padded(36).Wide(Metrics.ContentWidth).With(
            Row(
                QuietButton("DropBlock.Classic", () => OnSelectMode(CLASSIC_MODE)).With(_classicMark),
                QuietButton("Common.Levels", () => OnSelectMode(CHALLENGE_MODE)).With(_challengeMark)),
            _difficulty);
        // Shows the saved mode from the start; the value written back is the one just read.
        UpdateModes(DropBlockDataManager.Instance.GetGameMode());
    }

    public static bool IsClassicMode() => DropBlockDataManager.Instance.GetGameMode() == CLASSIC_MODE;

    public void OnSelectMode(int index)
    {
        // Has to come first: it saves the index that IsClassicMode reads back to choose the scene.
        UpdateModes(index);
        CUtils.LoadScene(IsClassicMode() ? GameScenes.DropBlockGame : GameScenes.DropBlockLevels);
    }

    public void OnNextClick()
    {
        if (IsClassicMode())
        {
            _difficulty.OnRightButtonClick();
        }
    }

    public void OnPrevClick()
    {
        if (IsClassicMode())
        {
            _difficulty.OnLeftButtonClick();
        }
    }

    private void UpdateModes(int index)
    {
        _classicMark.Active = _difficulty.Interactable = index == CLASSIC_MODE;
        _challengeMark.Active = index == CHALLENGE_MODE;
        DropBlockDataManager.Instance.SetGameMode(index);
    }
}
