/*
 * Shows one kind of challenge with a picture and colour chosen by its game mode, and on a click
 * hands its row to the screen given in Init.
 */
namespace Kelvo.Games.Unblock.Daily;

/// <summary>A kind of daily challenge: fewest moves, or fastest.</summary>
public sealed class TodayChallengeItem : ModeCard
{
    private const float PictureHeight = 556;

    private ConfigTodayChallengeBase _config = null!;
    private TodayChallengeUI _panel = null!;

    /// <summary>
    /// Subscribed in the body because a base constructor call cannot refer to an instance method.
    /// </summary>
    public TodayChallengeItem() : base(onClick: null, PictureHeight) => Clicked += OnClickItem;

    public void Init(ConfigTodayChallengeBase config, TodayChallengeUI panel)
    {
        (_config, _panel) = (config, panel);
        var (sprite, color) =
            config.GameMode == GameMode.StepChallenge ? ("daily_moves", Palette.Green) : ("daily_time", Palette.Orange);
        Showing(sprite, color, config.Name, config.Desc);
    }

    public void OnClickItem() => _panel.OnChallengeItemClick(_config);
}
