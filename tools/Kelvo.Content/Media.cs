/*
 * Sorts source files by extension into kinds of asset and adds each as a bundle of its own. Files
 * of no known kind are passed over, except the fonts' .txt licences, which ship as plain files
 * outside the manifest's assets.
 */
using System.Text;

namespace Kelvo.Content;

/// <summary>Pictures, sounds and fonts, shipped as they are. Other files beside them, such as scores, are sources only.</summary>
internal static class Media
{
    public static void Build(ILookup<string, SourceFile> files, Package package)
    {
        // Art, audio and fonts can be asked for by bare name, so the package reports two of a kind
        // that share one. Resources answer to their full path alone. A group without files is
        // simply empty in a lookup.
        Add(files["art"], Package.Root + "Art/", BareName.Unique, package);
        Add(files["audio"], Package.Root + "Audio/", BareName.Unique, package);
        Add(files["fonts"], Package.Root + "Fonts/", BareName.Unique, package);
        Add(files["resources"], "Assets/Resources/", BareName.Never, package);
        foreach (var licence in files["fonts"].Where(file => file.Extension == ".txt"))
        {
            package.AddFile(licence.BundleName, File.ReadAllBytes(licence.FullPath));
        }
    }

    private static void Add(IEnumerable<SourceFile> files, string root, BareName naming, Package package)
    {
        foreach (var file in files)
        {
            if (KindOf(file) is { } kind)
            {
                // These two kinds are text and are written out again as UTF-8; sounds and font
                // faces keep their exact bytes.
                var isText = kind is AssetKind.Sprite or AssetKind.Font;
                var bytes = isText ? Encoding.UTF8.GetBytes(file.ReadText()) : File.ReadAllBytes(file.FullPath);
                package.AddBundle(file.BundleName, naming, new Asset(kind, root + file.Stem, bytes, file.At()));
            }
        }
    }

    private static AssetKind? KindOf(SourceFile file) => file.Extension switch
    {
        ".svg" => AssetKind.Sprite,
        ".ogg" => AssetKind.Audio,
        ".font" => AssetKind.Font,
        ".ttf" or ".otf" or ".ttc" => AssetKind.FontFace,
        _ => null,
    };
}
