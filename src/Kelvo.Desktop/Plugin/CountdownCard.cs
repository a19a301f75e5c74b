/*
 * Counts down in real time over the app and tells its caller once the wait is over or cancelled.
 * Show, inherited, sets Time.Scale to 0, so the count adds up unscaled frame time. Both ways out
 * go through End.
 */
using static Kelvo.Kit.Widgets;

namespace Kelvo.Desktop;

/// <summary>What plays in place of a rewarded video: a short wait, which the player may cancel for no reward.</summary>
/// <param name="onEnded">Told whether the countdown ran to its end.</param>
public sealed class CountdownCard(Action<bool> onEnded) : PluginCard
{
    public const float Seconds = 3;

    private readonly Label _count = Figure(TextStyles.Heavy(160, Palette.Blue));
    private readonly Slider _progress = ProgressBar(Palette.Blue, 24);
    private float _elapsed;
    private int _shownSeconds;

    protected override DialogCard Layout() =>
        DialogFrame("Plugin.Video.Title", onDismiss: null,
                _count,
                _progress,
                Caption("Plugin.Video.Desc"),
                QuietButton("Common.Cancel", () => End(rewarded: false)).OnEscape())
            .Medallion(new Image(Art("gift_video")));

    protected override void OnEnabled() => ShowTimeLeft();

    protected override double IdleFor => 0;

    protected override void OnFrame()
    {
        _elapsed += Time.UnscaledDelta;
        if (_elapsed >= Seconds)
        {
            End(rewarded: true);
        }
        else
        {
            ShowTimeLeft();
        }
    }

    /// <summary>
    /// Rounds up, so 1.2 seconds in, 1.8 remain and the figure reads 2. It starts from
    /// _shownSeconds 0, which makes the first call write 3.
    /// </summary>
    private void ShowTimeLeft()
    {
        _progress.Value = _elapsed / Seconds;
        var left = (int)MathF.Ceiling(Seconds - _elapsed);
        if (left != _shownSeconds)
        {
            _shownSeconds = left;
            _count.Text = Grouped(left);
            _count.Pulse();
        }
    }

    private void End(bool rewarded)
    {
        // Dismissing first releases the hold on game time and frees the place for another such
        // card before the callback runs.
        Dismiss();
        onEnded(rewarded);
    }
}
