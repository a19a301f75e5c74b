namespace Kelvo.Games.Blocks;

/// <summary>The time left in the timer mode, in seconds.</summary>
public sealed class Countdown
{
    public const int TotalTimerValue = 120;
    public const int LineBonus = 5;
    public const int UndoBonus = 60;

    public float Left { get; private set; } = TotalTimerValue;

    /// <summary>Whole seconds, rounded up so that 0 means the time has run out.</summary>
    public int TimerValue => (int)MathF.Ceiling(Left);

    /// <summary>Adds time, or takes it away.</summary>
    public void SetTimer(float seconds) => RestartTimer(Left + seconds);

    public void RestartTimer(float seconds) => Left = Math.Clamp(seconds, 0, TotalTimerValue);
}
