using System.Globalization;

namespace Kelvo.Data;

/// <summary>Local dates as saved text, "yyyy-MM-dd" whatever the culture and its calendar.</summary>
public static class SavedDate
{
    private const string Format = "yyyy-MM-dd";

    public static string Today => Runtime.Current.Now.ToString(Format, CultureInfo.InvariantCulture);

    /// <summary>False for a text that is not such a date.</summary>
    public static bool IsTodayOrLater(string? text) =>
        DateTime.TryParseExact(text, Format, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date)
        && Runtime.Current.Now.Date <= date;
}
