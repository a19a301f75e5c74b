/*
 * Keys ThemeData's rows; Default is also the enum's zero value.
 */
namespace Kelvo.Framework;

public enum ThemeType
{
    Default,
    Black,
    Star,
    Blue,
    Green,
    Gray,
    Yellow,
    Purple,
}
