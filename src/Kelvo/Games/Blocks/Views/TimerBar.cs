namespace Kelvo.Games.Blocks;

/// <summary>Shows a countdown as a bar, which turns red towards the end.</summary>
public sealed class TimerBar : Slider
{
    private const float FullWidth = 555;
    private const float UrgentWidth = 150;

    private static readonly Color Calm = Color.Hex(0x3C9C0F);
    private static readonly Color Urgent = Color.Hex(0xDA2E2E);

    private int _shownSeconds = -1;

    public TimerBar() : base(Palette.Empty, Calm) => this.Sized(FullWidth, 18);

    /// <summary>The same time in figures, for the screen to place. They beat when time is won.</summary>
    public Label Figures { get; } = Figure(TextStyles.Heavy(42)).Wide(96);

    public bool IsUrgent => Value * FullWidth <= UrgentWidth;

    /// <summary>With no countdown the bar is hidden.</summary>
    public void BarProgress(Countdown? countdown)
    {
        Active = countdown is not null;
        if (countdown is null)
        {
            return;
        }

        Value = countdown.Left / Countdown.TotalTimerValue;
        FillColor = IsUrgent ? Urgent : Calm;
        if (_shownSeconds != countdown.TimerValue)
        {
            ShowFigures(countdown.TimerValue);
        }
    }

    private void ShowFigures(int seconds)
    {
        if (seconds > _shownSeconds)
        {
            Figures.Pulse(1.3f);
        }

        _shownSeconds = seconds;
        (Figures.Text, Figures.Color) = ($"{seconds / 60}:{seconds % 60:00}", IsUrgent ? Urgent : Palette.Ink);
    }
}
