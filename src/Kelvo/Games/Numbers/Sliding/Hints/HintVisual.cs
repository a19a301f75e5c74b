/*
 * Loops a hand between a tile and the hole to show the hinted move. ShowHintVisual restarts the
 * loop for each new pair of positions, while HideHintVisual only deactivates the node and leaves
 * OnDisabled to end the tweens.
 */
namespace Kelvo.Games.Numbers.Sliding;

/// <summary>The picture of a hint over the board: the hole lit up, and a hand that pushes a tile into it.</summary>
public sealed class HintVisual : Node
{
    private const float PushSeconds = 0.55f;
    private const float RestSeconds = 0.1f;
    private const float ReturnSeconds = 0.35f;

    private readonly Box _blockHintImg = new Box(Palette.Yellow.WithAlpha(0.35f)) { Border = 10, BorderColor = Palette.Yellow }
        .Named("BlockHintImg");

    private readonly Image _hintHandImg = Picture("hand", 150).Named("HintHandImg");

    public HintVisual()
    {
        _hintHandImg.Pivot = Anchor.Top;
        this.With(_blockHintImg, _hintHandImg).Hidden();
    }

    public void ShowHintVisual(Vector2 from, Vector2 to, float cellSize)
    {
        // Ends the loop of the previous hint, which would otherwise go on moving the same hand
        // between its old positions.
        this.KillTweens();
        (Active, _hintHandImg.Position, _blockHintImg.Radius) = (true, from, cellSize * 0.2f);
        _blockHintImg.Sized(cellSize).Position = to;
        // One round takes 0.55 + 0.1 + 0.35 = 1 second and ends where it began, so the loop
        // repeats without a jump.
        this.Sequence()
            .Append(_hintHandImg.MoveTo(to, PushSeconds).Eased(Ease.InOutQuad))
            .Pause(RestSeconds)
            .Append(_hintHandImg.MoveTo(from, ReturnSeconds).Eased(Ease.InOutQuad))
            .Loop();
    }

    public void HideHintVisual() => Active = false;

    protected override void OnDisabled() => this.KillTweens();
}
