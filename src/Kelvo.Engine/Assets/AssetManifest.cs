using System.Globalization;

namespace Kelvo.Engine;

public enum AssetKind
{
    Text,
    Sprite,
    Audio,
    Font,
    FontFace,
}

/// <summary>A stored file. It holds one asset, or many laid end to end.</summary>
/// <param name="Name">Its path inside the package's folder.</param>
/// <param name="Crc">The checksum of its content before any encryption.</param>
public sealed record BundleInfo(string Name, uint Crc);

/// <summary>Where an asset is stored, and the two locations it answers to.</summary>
/// <param name="Path">The full location, without an extension.</param>
/// <param name="Name">The bare location; empty for an asset that is found by its path alone.</param>
public sealed record AssetInfo(AssetKind Kind, string Path, string Name, BundleInfo Bundle, int Offset, int Length);

/// <summary>
/// The list of a package's assets, written by the content build and read by the engine. It has a line for each bundle,
/// followed by an indented line for each asset in it; fields are separated by tabs. The last line is the number of
/// assets, so that a file cut short anywhere is told from a whole one.
/// </summary>
public static class AssetManifest
{
    private const char Tab = '\t';

    public static string FileName(string package, string version) => $"{package}_{version}.manifest";

    public static IEnumerable<string> Write(IEnumerable<AssetInfo> assets)
    {
        var count = 0;
        foreach (var bundle in assets.GroupBy(asset => asset.Bundle))
        {
            yield return string.Join(Tab, bundle.Key.Name, bundle.Key.Crc);
            foreach (var asset in bundle)
            {
                count++;
                yield return string.Join(Tab, "", (int)asset.Kind, asset.Path, asset.Name, asset.Offset, asset.Length);
            }
        }

        yield return count.ToString(CultureInfo.InvariantCulture);
    }

    /// <exception cref="FormatException">A line is neither a bundle's nor an asset's, or the file is cut short.</exception>
    public static IReadOnlyList<AssetInfo> Read(IReadOnlyList<string> lines)
    {
        var assets = new List<AssetInfo>(lines.Count);
        BundleInfo? bundle = null;
        foreach (var line in lines.Take(lines.Count - 1))
        {
            switch (line.Split(Tab))
            {
                case [var name, var crc]:
                    bundle = new BundleInfo(name, uint.Parse(crc, CultureInfo.InvariantCulture));
                    break;
                case ["", var kind, var path, var name, var offset, var length] when bundle is not null:
                    assets.Add(new AssetInfo((AssetKind)Number(kind), path, name, bundle, Number(offset), Number(length)));
                    break;
                default:
                    throw new FormatException($"The manifest has a damaged line: {line}");
            }
        }

        var isWhole = lines is [.., var last]
            && int.TryParse(last, NumberStyles.None, CultureInfo.InvariantCulture, out var count) && count == assets.Count;
        return isWhole
            ? assets
            : throw new FormatException($"The manifest is cut short after {assets.Count} assets.");
    }

    private static int Number(string text) => int.Parse(text, CultureInfo.InvariantCulture);
}
