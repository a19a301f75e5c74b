/*
 * Holds a compile-time constant, so dependent assemblies need rebuilding when it changes.
 */
namespace Kelvo.Framework;

public static class Const
{
    public const float SCALED_TILE = 0.8f;
}
