/*
 * Turns a countdown into a bar length, a colour and a text, and rewrites the text only when the
 * whole second changes, so Show suits a call on every frame.
 */
namespace Kelvo.Games.Blocks.Block1010;

/// <summary>Shows a countdown as a bar, which turns red towards the end, and in figures.</summary>
public sealed class TimerBar : Slider
{
    private const float FullWidth = 555;
    private const float UrgentWidth = 150;

    private readonly Label _figures;
    /// <summary>
    /// Starts at -1, so that even a countdown at 0 gets its text on the first Show.
    /// </summary>
    private int _shownSeconds = -1;

    public TimerBar(Label figures) : base(Palette.Empty, Palette.Green)
    {
        _figures = figures;
        this.Sized(FullWidth, 18);
    }

    public void Show(Countdown countdown)
    {
        Value = countdown.Left / Countdown.TotalTimerValue;
        FillColor = Value * FullWidth <= UrgentWidth ? Palette.Red : Palette.Green;
        if (_shownSeconds != countdown.TimerValue)
        {
            _shownSeconds = countdown.TimerValue;
            // 65 seconds read 1:05.
            _figures.Text = $"{_shownSeconds / 60}:{_shownSeconds % 60:00}";
        }
    }
}
