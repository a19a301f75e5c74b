namespace Kelvo.Games.Arcade.Ballx;

/// <summary>The tags by which a ball knows what it has met.</summary>
public static class BallxBallxConstants
{
    public const string BallxBall_TAG = "Ball";
    public const string FLOOR_TAG = "Floor";
    public const string HITABLE_TAG = "Hitable";
    public const string PICKABLE_TAG = "Pickable";
}
