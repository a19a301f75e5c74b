/*
 * Marks the column of a dragged bar with a shadow, hints at a possible move when the player is
 * idle, and pops up tips after a clear. Brick takes and releases the single drag through StartDrag
 * and EndDrag, while OnLateFrame either moves the shadow or checks the idle time. ClearRows has to
 * set _clearRow before it shows a tip, since ShowTip derives the height from it.
 */
namespace Kelvo.Games.Bricks.Slide;

// What the screen shows besides the bars: the column of a drag, the idle hint and the rising tips.
public sealed partial class GamePlaySlideUI
{
    private const float IdleSeconds = 5;
    private const float HandTravel = 30;
    private const float TipRise = 50;

    // The tips of a clear further up would leave the well.
    private const int HighestTipRow = 5;

    /// <summary>
    /// Unscaled time of the last drag's end or the last hint. StartBoard sets negative infinity for
    /// the guide, which makes a hint due at once.
    /// </summary>
    private double _inputDateTime;
    private Brick? _nudged;
    private int _clearRow;

    public Brick? CurrentInputBrick { get; private set; }

    public Brick ViewOf(Bar bar) => _views[bar];

    internal void StartDrag(Brick brick)
    {
        // Brick reads its X for the drag offset right after this call, so a nudge still under way
        // has to end first.
        StopHint();
        CurrentInputBrick = brick;
        (_shadowBrick.Active, _shadowBrick.Width, _shadowBrick.Color) = (true, brick.Width, brick.Color.WithAlpha(0.2f));
    }

    internal void EndDrag() => (CurrentInputBrick, _shadowBrick.Active, _inputDateTime) = (null, false, Time.UnscaledNow);

    protected override double IdleFor => 0;

    protected override void OnLateFrame()
    {
        if (CurrentInputBrick is { } dragged)
        {
            _shadowBrick.X = dragged.X;
        }
        else if (Time.UnscaledNow - _inputDateTime > IdleSeconds)
        {
            // Restarted even when no bar can move, so the search runs once in five seconds and not
            // in every frame.
            _inputDateTime = Time.UnscaledNow;
            playBrickMoveAmin();
        }
    }

    private void playBrickMoveAmin()
    {
        EngineLog.Info(nameof(playBrickMoveAmin));
        if (Well.GetMoveLeftOrRightBrick() is not { } bar)
        {
            return;
        }

        var isLeftMove = Well.CanMoveLeftBrick(bar);
        _nudged = ViewOf(bar);
        _nudged.EnableBrickAnim(moveRight: !isLeftMove);
        if (!IsGuideDone)
        {
            PlayGuidAnimation(_nudged.Position, isLeftMove);
        }
    }

    private void PlayGuidAnimation(Vector2 barCorner, bool isLeftMove)
    {
        // Half a cell is the middle of a guide bar, which is one cell wide.
        _guidTip1.Shown(true).Position = barCorner + new Vector2(Brick.BRICK_SIZE / 2, 20);
        _guidTip1.MoveXTo(_guidTip1.X + (isLeftMove ? -HandTravel : HandTravel), 0.5f).PingPong(2).Then(() => _guidTip1.Hidden());
    }

    private void StopHint()
    {
        _nudged?.StopNudge();
        _guidTip1.KillTweens(complete: true);
    }

    private void ShowTipNum(int score) => ShowTip(_txtTipNum, $"{score}", height: 100, seconds: 0.8f);

    private void ShowComboTip(int combo) =>
        ShowTip(_comboTipNum, Localization.GetString("ingame.comb.tip", combo), height: 350, seconds: 0.8f);

    private void ShowLevelTip(int level) =>
        ShowTip(_levelTipNum, Localization.GetString("ingame.level.tip", level), height: 500, seconds: 1.2f);

    /// <summary>
    /// A clear in row 8 counts as row 5, so its points tip starts at 5 * 60 + 100 = 400 and rises
    /// to 450.
    /// </summary>
    private void ShowTip(FloatingTip tip, string text, float height, float seconds)
    {
        var y = Math.Min(_clearRow, HighestTipRow) * Brick.BRICK_SIZE + height;
        tip.Show(text, new Vector2(_brickRegion.Width / 2, y), TipRise, seconds);
    }
}
