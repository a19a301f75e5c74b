namespace Kelvo.Games.Bricks;

/// <summary>Where a game of either brick game stands.</summary>
public enum GAMESTATE
{
    PLAYING,
    PAUSED,
    ENDGAME,
}
