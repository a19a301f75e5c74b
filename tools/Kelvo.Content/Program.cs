/*
 * Packs a content folder into an output folder: it reads two settings, lets a builder for each
 * area add to one shared package, and writes that package only if no problem was reported. The
 * exit code is 0 on success, 1 for bad content or settings and 2 for a wrong number of arguments.
 */
using System.Text.Json;
using Kelvo.Content;

if (args is not [var source, var output, var settingsFile, var version])
{
    Console.Error.WriteLine("Usage: Kelvo.Content <content folder> <output folder> <appsettings.json> <version>");
    return 2;
}

using var settings = JsonDocument.Parse(File.ReadAllText(settingsFile), SourceFile.LenientJson);
var package = new Package(Setting("BundleKey", 16));
var files = SourceFile.In(source);
Tables.Build(files["tables"], package, Setting("ProfileSecret", 32));
Texts.Build(files["texts"], package);
Levels.Build(files["levels"], package);
Media.Build(files, package);

if (package.Problems.Count > 0)
{
    Console.Error.WriteLine(string.Join(Environment.NewLine, package.Problems));
    return 1;
}

package.WriteTo(output, version);
return 0;

string Setting(string name, int length)
{
    // The environment variable wins over the settings file.
    var value = Environment.GetEnvironmentVariable("KELVO_" + name)
        ?? (settings.RootElement.TryGetProperty(name, out var member) ? member.ToString() : "");
    if (value.Length != length || !System.Text.Ascii.IsValid(value))
    {
        Console.Error.WriteLine($"{settingsFile}: error CONTENT: {name} must be exactly {length} ASCII characters long.");
        Environment.Exit(1);
    }

    return value;
}
