using System.Globalization;

namespace Kelvo.App;

/// <summary>Keeps the dates of the first and the latest launch.</summary>
public sealed class DateTimeManager : Component
{
    private const string FirstOpenedKey = "firstOpenedDate";
    private const string LastOpenedKey = "lastOpenedDate";

    public static DateTimeManager instance => Scene.Persistent<DateTimeManager>();

    /// <summary>Days since the previous launch; 0 when its date is missing or unreadable.</summary>
    public int lastOpenedDays { get; private set; }

    protected override void OnStart()
    {
        var preferences = Preferences.Plain;
        var today = Runtime.Now.Date;
        var todayText = today.ToString(CultureInfo.InvariantCulture);
        if (preferences.GetString(FirstOpenedKey) == "")
        {
            preferences.SetString(FirstOpenedKey, todayText);
        }

        if (DateTime.TryParse(preferences.GetString(LastOpenedKey), CultureInfo.InvariantCulture, out var lastOpened))
        {
            lastOpenedDays = (today - lastOpened).Days;
        }

        preferences.SetString(LastOpenedKey, todayText);
    }
}
