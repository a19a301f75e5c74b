using System.Text.Json;

namespace Kelvo.Content;

/// <summary>A line of a source file, written the way compilers do so that editors can jump to it.</summary>
internal readonly record struct Place(string File, long Line = 1)
{
    public override string ToString() => $"{File}({Line})";
}

/// <param name="Area">The folder of <c>content</c> that the file is in.</param>
/// <param name="Relative">Its path from there, with forward slashes.</param>
internal sealed record SourceFile(string FullPath, string Area, string Relative)
{
    public static readonly JsonDocumentOptions LenientJson =
        new() { AllowTrailingCommas = true, CommentHandling = JsonCommentHandling.Skip };

    public string Extension => Path.GetExtension(Relative);

    public string Stem => Path.ChangeExtension(Relative, null);

    public string BundleName => $"{Area}/{Relative}";

    /// <summary>The files by area, in the same order on every system, without hidden files and notes.</summary>
    public static ILookup<string, SourceFile> In(string folder) =>
        Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories)
            .Select(path => (Path: path, Parts: Path.GetRelativePath(folder, path).Replace('\\', '/').Split('/', 2)))
            .Where(file => file.Parts.Length == 2 && !Path.GetFileName(file.Path).StartsWith('.'))
            .Select(file => new SourceFile(file.Path, file.Parts[0], file.Parts[1]))
            .Where(file => file.Extension != ".md")
            .OrderBy(file => file.Relative, StringComparer.Ordinal)
            .ToLookup(file => file.Area);

    public Place At(long line = 1) => new(FullPath, line);

    /// <summary>The text with line feeds and no byte-order mark, however it was checked out.</summary>
    public string ReadText() => File.ReadAllText(FullPath).Replace("\r\n", "\n");
}
