using System.Globalization;

namespace Kelvo.Data;

/// <summary>Converts one parsed JSON value by way of its text form, so that 12, 12.0 and "12" all read alike.</summary>
public static class JsonValueExtensions
{
    public static string toStr(this object? value) => Convert.ToString(value, CultureInfo.InvariantCulture) ?? "";

    public static int toInt(this object? value) => value is null ? int.MinValue : ParseOrDefault<int>(value);

    public static long toLong(this object? value) => value is null ? long.MinValue : ParseOrDefault<long>(value);

    public static bool toBool(this object? value) => ParseOrDefault<bool>(value);

    public static float toFloat(this object? value) => ParseOrDefault<float>(value);

    public static double toDouble(this object? value) => ParseOrDefault<double>(value);

    /// <summary>By name in any letter case or by number; the value 0 when it is neither.</summary>
    /// <exception cref="ArgumentNullException">The value is null.</exception>
    public static TEnum toEnum<TEnum>(this object? value)
        where TEnum : struct, Enum => (TEnum)ToEnum(value, typeof(TEnum));

    internal static object ToEnum(object? value, Type enumType)
    {
        ArgumentNullException.ThrowIfNull(value);
        return Enum.TryParse(enumType, value.toStr(), ignoreCase: true, out var parsed) ? parsed : Enum.ToObject(enumType, 0);
    }

    internal static T ParseOrDefault<T>(object? value)
        where T : struct, IParsable<T> =>
        T.TryParse(value.toStr(), CultureInfo.InvariantCulture, out var parsed) ? parsed : default;
}
