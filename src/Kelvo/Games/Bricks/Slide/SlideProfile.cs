namespace Kelvo.Games.Bricks.Slide;

/// <summary>Offers the best score on the profile, which itself knows no game.</summary>
public static class SlideProfile
{
    extension(PlayerInfo player)
    {
        /// <inheritdoc cref="SlideBlockDataManager.HighScore"/>
        public int SlideHighScore
        {
            get => SlideBlockDataManager.Instance.HighScore;
            set => SlideBlockDataManager.Instance.HighScore = value;
        }
    }
}
