namespace Kelvo.Framework;

/// <summary>The day keys of daily state, on the local clock, and texts for a number of seconds.</summary>
public static class TimeUtils
{
    /// <summary>The day of the month.</summary>
    public static int GetTodayDay() => Runtime.Current.Now.Day;

    /// <summary>The date as the number yyyymmdd.</summary>
    public static int GetTodayInt()
    {
        var now = Runtime.Current.Now;
        return now.Year * 10000 + now.Month * 100 + now.Day;
    }

    public static string GetHMSTime(float time)
    {
        var seconds = (int)time;
        return $"{seconds / 3600:00}:{seconds / 60 % 60:00}:{seconds % 60:00}";
    }

    public static string GetMSTime(float time)
    {
        var (minutes, seconds) = Math.DivRem((int)time, 60);
        return $"{minutes:00}:{seconds:00}";
    }

    /// <summary>Minutes, when there are any, and seconds, each followed by its localised unit.</summary>
    public static string GetMSTime2(float time)
    {
        var (minutes, seconds) = Math.DivRem((int)time, 60);
        var secondsText = seconds + Localization.GetString("second");
        return minutes > 0 ? minutes + Localization.GetString("minute") + secondsText : secondsText;
    }
}
