/*
 * Writes source files into a sandbox's in folder, runs the content builder on them as a separate
 * process, and checks its error lines or what the app loads from out. Build does the writing and
 * the running, and an empty result from it means success. The sandbox points ContentFolder at out,
 * so the app's own loaders read the fresh build. Several tests change files in out between
 * building and loading, to see damage noticed.
 */
using System.Diagnostics;
using System.Reflection;

namespace Kelvo.Tests.Content;

/// <summary>Runs the real content build on a few files and reads the result back as the app does.</summary>
// Takes turns with the tests of the data folder's lock: a process being started holds a copy of the lock for a moment.
[Collection("Starts processes")]
public sealed class ContentBuildTests : IDisposable
{
    private const string Header = "Key,English,ChineseSimplified,ChineseTraditional\n";
    private const string Configs = "Assets/HotAssets/Configs/";
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' width='4' height='4'/>";

    private readonly Sandbox _box = new(options => options with { ContentFolder = Path.Combine(options.DataFolder, "out") });

    public void Dispose() => _box.Dispose();

    [Fact]
    public void Texts_come_back_as_they_were_written()
    {
        string[] texts = ["a, b", "ends,", ",starts", "1,,2", "say \"hi\", then \"a\",\"b\"", "\"\"", "two\nlines"];
        // Quotes are doubled inside a quoted field, as CSV asks: "" is written as """""".
        var rows = texts.Select((text, i) => $"k{i},\"{text.Replace("\"", "\"\"")}\",简,繁\n");
        // The byte order mark, the note, the blank line and the CRLF ends must all leave no trace.
        // The line break inside the last text also goes in as CRLF and must come back as a bare
        // line feed.
        Assert.Empty(Build(("texts/a.csv", ("\uFEFF" + Header + "# note\n\n" + string.Concat(rows)).Replace("\n", "\r\n"))));

        Assert.Equal(texts, texts.Select((_, i) => Localization.GetString($"k{i}")));
    }

    [Fact]
    public void A_table_is_joined_in_name_order_and_signed()
    {
        // Passed in with 02 before 01, so only sorting by name can put Id 2 first.
        Assert.Empty(Build(
            ("tables/ConfigX/02-b.json", "[\r\n  { \"Id\": 1, \"Name\": \"棋\" }, // last\r\n]\r\n"),
            ("tables/ConfigX/01-a.json", "[{ \"Id\": 2 }]")));

        const string Json = """[{"Id":2},{"Id":1,"Name":"棋"}]""";
        // The hash covers the compact JSON with the secret after it, so a stray space or an
        // escaped 棋 would change it.
        Assert.Equal($"{Utils.GetMD5Hash(Json + AppSettings.Current.ProfileSecret)}:::{Json}", Text("ConfigX"));
    }

    [Fact]
    public void Levels_are_found_by_name_or_path_with_or_without_extension()
    {
        Assert.Empty(Build(
            ("levels/Exit/Easy.txt", "a\r\nb"),
            ("levels/Drop/worlds.pack", "# note\nWorld_1/level_1 {\"n\":1}\nWorld_2/level_1 {\"n\":2}\nWorld_2/boss 棋 盘\n")));

        string[] locations = ["Easy", "Easy.txt", Configs + "Exit/Easy", Configs + "Exit/Easy.asset"];
        Assert.All(locations, location => Assert.Equal("a\nb", Text(location)));
        Assert.Equal("{\"n\":2}", Text(Configs + "Drop/World_2/level_1"));
        // In a pack the name ends at the first space and the rest of the line is the content,
        // further spaces included.
        Assert.Equal("棋 盘", Text("boss"));
        // Both worlds have a level_1, so the bare name is ambiguous and finds nothing; boss occurs
        // once and is found.
        Assert.False(AssetsManager.Instance.Exists("level_1"));
        Assert.Equal(2, AssetsManager.Instance.ListAssets(Configs + "Drop/World_2").Count);
    }

    [Fact]
    public void Of_the_files_read_only_one_that_holds_other_assets_is_kept()
    {
        Assert.Empty(Build(
            ("levels/a/coin.txt", "text"),
            ("levels/Drop/worlds.pack", "World_1/level_1 {\"n\":1}\nWorld_2/level_1 {\"n\":2}\n")));
        PackageManager.OpenContent();
        var files = Engine.WatchedFiles.OfDefaultPackage();

        Assert.Equal("text", Text("coin"));
        Assert.Equal("{\"n\":1}", Text(Configs + "Drop/World_1/level_1"));
        Assert.Equal("{\"n\":2}", Text(Configs + "Drop/World_2/level_1"));

        // coin.txt is let go after its one asset is read. The pack stays, as other levels may be
        // wanted from it, and so two levels cost one read.
        Assert.Equal(["levels/Drop/worlds.pack"], files.Held());
        Assert.Equal(1, files.Reads("levels/Drop/worlds.pack"));
    }

    [Fact]
    public void A_missing_mistyped_or_damaged_asset_is_null_and_a_fault()
    {
        Assert.Empty(Build(("art/a/coin.svg", Svg), ("art/a/gem.svg", Svg), ("levels/a/coin.txt", "text")));
        File.AppendAllText(_box.PathOf("out/art/a/gem.svg"), " ");
        var assets = AssetsManager.Instance;

        // The extension in a path need not match the source, and both ways of asking give the same
        // object.
        Assert.Same(assets.LoadSprite("coin"), assets.LoadObjectByName<Sprite>("Assets/HotAssets/Art/a/coin.png"));
        Assert.Equal("text", Text("coin"));
        // Nothing is logged so far, so the three faults counted below belong to the three loads
        // that follow.
        Assert.Empty(_box.Log);

        Assert.Null(assets.LoadSprite("nothing"));
        // There is a coin as sprite and as text, but none as sound: the type asked for counts as
        // well as the name.
        Assert.Null(assets.LoadObjectByName<AudioClip>("coin"));
        Assert.Null(assets.LoadSprite("gem"));
        Assert.Equal(3, _box.Log.Count(entry => entry.Level == LogLevel.Fault));
    }

    [Fact]
    public void A_handle_finishes_on_the_next_frame_and_resources_are_found_by_path_alone()
    {
        Assert.Empty(Build(("art/a/coin.svg", Svg), ("resources/SpriteAtlas/UISpriteAtlas/bell.svg", Svg)));
        var assets = AssetsManager.Instance;
        AssetHandle[] handles = [assets.LoadResByPath_Async<Sprite>("coin"), assets.LoadResByPath_Async<Sprite>("bell")];
        // Even the load that is going to fail reports nothing before the next frame.
        Assert.All(handles, handle => Assert.Equal(OperationStatus.Processing, handle.Status));

        _box.Runtime.Step(0.01f);

        Assert.Equal([OperationStatus.Succeed, OperationStatus.Failed], handles.Select(handle => handle.Status));
        Assert.Equal("bell", SpriteAtlasLoad.Instance.CommonIcon("bell")?.Name);
        Assert.Equal("", assets.LoadRawFilePath("coin"));
    }

    [Fact]
    public void Bundles_named_lua_are_stored_encrypted()
    {
        // The rule ignores case and looks anywhere in the name, so evaLUAte falls under it too.
        Assert.Empty(Build(("levels/a/evaLUAte.txt", "secret"), ("levels/a/cut_lua.txt", "secret")));
        File.AppendAllText(_box.PathOf("out/levels/a/cut_lua.txt"), "x");

        Assert.DoesNotContain("secret", File.ReadAllText(_box.PathOf("out/levels/a/evaLUAte.txt")));
        Assert.Equal("secret", Text("evaLUAte"));
        Assert.Null(Text("cut_lua"));
        Assert.Contains(_box.Log, entry => entry.Text.StartsWith("Lua Bundle 加载失败: levels/a/cut_lua.txt"));
    }

    [Fact]
    public void The_output_holds_no_sources_and_nothing_deleted()
    {
        Build(("art/a/old.svg", Svg), ("audio/scores/tune.mid", ""), ("levels/README.md", ""), ("fonts/LICENSE.txt", ""));
        File.Delete(_box.PathOf("in/art/a/old.svg"));
        // Builds again from what is left in the in folder; old.svg, shipped by the first build,
        // must now go from out.
        Assert.Empty(Build());

        var shipped = Directory.GetFiles(_box.PathOf("out"), "*", SearchOption.AllDirectories).Select(Path.GetFileName).ToList();
        Assert.Contains("LICENSE.txt", shipped);
        Assert.Empty(shipped.Intersect(["old.svg", "tune.mid", "README.md"]));
    }

    [Fact]
    public void Every_mistake_is_reported_with_its_file_and_line()
    {
        var errors = Build(
            ("texts/a.csv", Header + "ok,\"two\nlines\",b,c\nmissing,a,,c\nholes,{0} {1},{0},{1}{0}\ncomma,a, b,c,d\n"),
            ("texts/b.csv", Header + "ok,a,b,c\nfine,{0:N0} {{1}},{0},{0}\nopen,a,b,\"c\n"),
            ("tables/ConfigA.json", "[\n{\"Id\":1},\n{\"Id\":1}]"),
            ("tables/ConfigB.json", "[\n{\"Id\":1}\n{\"Id\":2}]"),
            ("levels/a/p.pack", "one {}\ntwo {\none {}\nthree"),
            ("art/a/coin.svg", Svg),
            ("art/b/coin.svg", Svg));

        string[] expected =
        [
            "ConfigA.json(3)", "ConfigB.json(3)", "a.csv(4)", "a.csv(5)", "a.csv(6)", "b.csv(2)", "b.csv(4)",
            "p.pack(2)", "p.pack(4)", "p.pack(3)", "coin.svg(1)",
        ];
        Assert.Equal(expected, errors.Select(error => Path.GetFileName(error.Split(": error")[0])));
    }

    [Fact]
    public void Start_up_goes_on_without_a_manifest()
    {
        // No build has run, so there is no manifest to find. The failure is logged, and a text
        // that is not known comes back as its key.
        Scene.Ui.StartRoutine(PackageManager.InitPackage(PackageList.DefaultPackage));

        Assert.Contains(_box.Log, entry => entry.Text.StartsWith("packageName:DefaultPackage UpdatePackageManifestAsync Error:"));
        Assert.Equal("key", Localization.GetString("key", 1));
    }

    [Fact]
    public void A_manifest_cut_short_anywhere_is_refused_at_start_and_a_whole_one_is_not()
    {
        Assert.Empty(Build(("art/a/coin.svg", Svg), ("art/b/gem.svg", Svg), ("levels/a/coin.txt", "text")));
        var manifest = Directory.GetFiles(_box.PathOf("out"), "*.manifest").Single();
        var whole = File.ReadAllText(manifest);

        // Goes from an empty file to one that lacks only its last character.
        foreach (var length in Enumerable.Range(0, whole.Length))
        {
            File.WriteAllText(manifest, whole[..length]);
            var refusal = Record.Exception(PackageManager.OpenContent);
            Assert.True(refusal is StartupException, $"{length} of {whole.Length}: {whole[..length]}");
            Assert.StartsWith("The game's content is damaged", refusal.Message);
        }

        // The whole text, written back the same way, must open; this shows that the cut caused the
        // refusals.
        File.WriteAllText(manifest, whole);
        PackageManager.OpenContent();
        Assert.Equal("text", Text("coin"));
    }

    private static string? Text(string location) => AssetsManager.Instance.LoadObjectByName<TextAsset>(location)?.Text;

    /// <returns>The build's error lines.</returns>
    private string[] Build(params (string Name, string Text)[] files)
    {
        foreach (var (name, text) in files)
        {
            // GetBytes adds no byte order mark, so a test that wants one puts it in its text.
            AtomicFile.Write(_box.PathOf("in/" + name), System.Text.Encoding.UTF8.GetBytes(text));
        }

        // The builder's path is stored in the test assembly's metadata; Single throws if the entry
        // is missing or there twice.
        var builder = Assembly.GetExecutingAssembly().GetCustomAttributes<AssemblyMetadataAttribute>()
            .Single(attribute => attribute.Key == "ContentBuilder").Value!;
        var settings = Path.Combine(AppContext.BaseDirectory, "appsettings.json");
        var start = new ProcessStartInfo(
            Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet",
            [builder, _box.PathOf("in"), _box.PathOf("out"), settings, GameConfig.Version])
        {
            RedirectStandardError = true,
        };
        using var process = Process.Start(start)!;
        // Read to the end before waiting: a builder that filled the pipe would otherwise block
        // while the test waited for it to exit.
        var errors = process.StandardError.ReadToEnd().Split(Environment.NewLine, StringSplitOptions.RemoveEmptyEntries);
        process.WaitForExit();
        // Holds for every build: the exit code is zero exactly when no error line was written.
        Assert.Equal(errors.Length == 0, process.ExitCode == 0);
        return errors;
    }
}
