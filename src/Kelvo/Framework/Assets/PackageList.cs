/*
 * Names asset packages for PackageManager to open.
 */
namespace Kelvo.Framework;

public static class PackageList
{
    public const string DefaultPackage = "DefaultPackage";
    /// <summary>
    /// Unlike the other two, opening this leaves the default package unchanged.
    /// </summary>
    public const string RawPackage = "RawPackage";
    public const string EditorStroyPackage = "EditorStroyPackage";
}
