using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Kelvo.Framework;

/// <summary>Small functions that every part of the app shares.</summary>
public static partial class Utils
{
    /// <summary>The MD5 of the text's UTF-8 bytes, in lower-case hexadecimal.</summary>
    public static string GetMD5Hash(string unhashed) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(unhashed)));

    public static string GetDataPath() => Runtime.Current.DataFolder;

    public static string GetHMSTime(float time) => TimeUtils.GetHMSTime(time);

    public static string GetMSTime(float time) => TimeUtils.GetMSTime(time);

    public static string GetMSTime2(float time) => TimeUtils.GetMSTime2(time);

    /// <summary>"h:m" without leading zeros. Minutes count from 61 seconds on and hours from 61 minutes on.</summary>
    public static string SecondToTimeStr(int seconds)
    {
        var minutes = seconds > 60 ? seconds / 60 : 0;
        return minutes > 60 ? $"{minutes / 60}:{minutes % 60}" : $"0:{minutes}";
    }

    /// <summary>The local date and time of a Unix time in seconds.</summary>
    public static DateTime GetTime(string timeStamp) =>
        TimeZoneInfo.ConvertTime(
            DateTimeOffset.FromUnixTimeSeconds(long.Parse(timeStamp, CultureInfo.InvariantCulture)),
            Runtime.Current.Clock.LocalTimeZone).DateTime;

    public static string StringK(long num) => Thousands(num, "f1");

    public static string StringK2(long num) => Thousands(num, "f2");

    public static string StringPer(float num) => Invariant(num * 100.0, "f1") + "%";

    public static string StringPer2(float num) => Invariant(num * 100.0, "f2") + "%";

    /// <summary>Rounds to even at <paramref name="digit"/> decimals, showing two at most and no trailing zeros.</summary>
    public static string FormatDecimal(double value, int digit) =>
        Invariant(Math.Round(value, digit, MidpointRounding.ToEven), digit > 1 ? "0.##" : "0.#");

    private static string Thousands(long num, string format) =>
        num < 1000 ? Invariant(num, "0") : Invariant(num / 1000.0, format) + "K";

    private static string Invariant(double value, string format) => value.ToString(format, CultureInfo.InvariantCulture);
}
