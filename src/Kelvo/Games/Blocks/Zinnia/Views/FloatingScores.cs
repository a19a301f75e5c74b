namespace Kelvo.Games.Blocks.Zinnia;

/// <summary>The points that rise from a removed group and fly to the score. Places are screen points.</summary>
public sealed class FloatingScores(Node score) : Node
{
    private const int FirstShare = 10;
    private const float Rise = 46;

    private bool _isFirstSet;

    /// <summary>The whole sum rises where it was earned, while it flies to the score in two shares.</summary>
    public void TextTweenTotalScore(int points, Vector2 origin)
    {
        Fly(FirstShare, origin, 0.5f);
        Fly(points - FirstShare, origin, 0.8f).Delayed(0.1f);

        _isFirstSet = !_isFirstSet;
        var sum = Tag(points, 56, origin with { X = Math.Clamp(origin.X, 130, Scene.Width - 130) });
        sum.MoveYTo(sum.Y + Rise, 0.8f);
        sum.ScaleTo(1.2f, _isFirstSet ? 0.3f : 0.4f);
        sum.ScaleTo(1, 0.5f).Delayed(0.5f).Then(sum.Destroy);
    }

    public Tween Fly(int points, Vector2 origin, float seconds, float size = 36)
    {
        var tag = Tag(points, size, origin);
        return tag.MoveTo(ToLocal(score.ScreenRect.Center), seconds).Eased(Ease.InOutSine).Then(tag.Destroy);
    }

    private Stack Tag(int points, float size, Vector2 at)
    {
        var tag = Add(Cluster(Figure(TextStyles.Heavy(size, Palette.Orange.Lip()), $"+{Grouped(points)}")));
        tag.AsCard(Box.Round).Padded(new Insets(size / 2, 4)).ScreenPosition = at;
        return tag;
    }
}
