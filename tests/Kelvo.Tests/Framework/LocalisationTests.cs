/*
 * Checks the path from a language table to the text on screen: choosing the language, parsing the
 * table, looking up and formatting a text, and showing it in components. Each test builds its own
 * Sandbox, whose Culture option stands for the system's language, before it touches the
 * localisation classes, because these work on the current runtime. The sandbox's log shows which
 * irregularities are reported and which pass in silence.
 */
using System.Text;

namespace Kelvo.Tests.Framework;

public class LocalisationTests
{
    /// <summary>
    /// A script in the culture's name outranks its region: zh-Hant-CN reads as traditional and
    /// zh-Hans-HK as simplified. Bare zh is simplified, the underscore form is understood too, and
    /// a language without a table falls back to English.
    /// </summary>
    [Theory]
    [InlineData("ja-JP", null, "Select")]
    [InlineData("", null, "Select")]
    [InlineData("zh", null, "选择")]
    [InlineData("zh-Hans-HK", null, "选择")]
    [InlineData("zh_TW.UTF-8", null, "選擇")]
    [InlineData("zh-Hant-CN", null, "選擇")]
    [InlineData("zh-CN", "English", "Select")]
    public void Texts_follow_the_system_unless_the_setting_names_a_language(string culture, string? setting, string expected)
    {
        using var box = new Sandbox(options => options with { Culture = culture });
        box.Runtime.Set(AppSettings.Load([new("Language", setting ?? "")]));

        Assert.Equal(expected, Localization.GetString("select"));
    }

    /// <summary>
    /// A comma ends the text only when a further column follows directly: it stays before a space
    /// and at the end of the row. Rows are split at the line feed alone, so a carriage return stays
    /// in the text. In the last case the rows without a key, with the comment mark and without
    /// content are skipped; had "no" been taken, "yes" would be a repeat and be logged.
    /// </summary>
    [Theory]
    [InlineData("k,one\",\"two", "one,two")]
    [InlineData("k,say \"\"hi\"\", then go", "say \"hi\", then go")]
    [InlineData("k,text,", "text,")]
    [InlineData("k,text,third", "text")]
    [InlineData("k,a%tag_line%b%tag_user%", "a\nb%tag_user%")]
    [InlineData("k,text\r\n", "text\r")]
    [InlineData(",skipped\nk,no,[@comment]\n\nk,yes", "yes")]
    public void The_table_grammar(string table, string expected)
    {
        using var box = new Sandbox();

        Assert.Equal([new("k", expected)], LocalizationManager.ParseTable(table));
        Assert.Empty(box.Log);
    }

    [Fact]
    public void A_repeated_key_keeps_its_first_text_and_an_empty_one_is_left_out()
    {
        using var box = new Sandbox();

        Assert.Equal([new("k", "first")], LocalizationManager.ParseTable("k,first\nk,second\nbare"));
        Assert.Equal(["KEY ALLREADY EXISTS = k", "Null ref in key : bare"], box.Log.Select(entry => entry.Text));
    }

    [Fact]
    public void A_missing_key_or_value_gives_a_readable_text_and_a_fault()
    {
        using var box = new Sandbox();
        var (key, text) = LocalizationManager.Instance.AllTexts.First(entry => entry.Value.Contains("{1}"));

        // An unknown key comes back as the text itself, with its written \n turned into a line
        // break and {0} left unfilled although a value was given.
        Assert.Equal("no {0}\nkey", Localization.GetString(@"no {0}\nkey", 1));
        // This text needs a value for {1} and gets only one value, so it is returned unformatted.
        // Each of the two calls logs one fault.
        Assert.Equal(Utils.ReplaceStr(text), Localization.GetString(key, 1));
        Assert.Equal([LogLevel.Fault, LogLevel.Fault], box.Log.Select(entry => entry.Level));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("zh-CN")]
    [InlineData("zh-TW")]
    public void The_font_can_draw_every_text(string culture)
    {
        using var box = new Sandbox(options => options with { Culture = culture });
        var manager = LocalizationManager.Instance;
        manager.Init();

        Assert.DoesNotContain(
            manager.AllTexts,
            entry => entry.Value.EnumerateRunes().Any(rune => !Rune.IsControl(rune) && !manager.currentFont!.CanDraw(rune)));
    }

    [Fact]
    public void Components_show_the_text_and_logo_of_the_language()
    {
        using var box = new Sandbox(options => options with { Culture = "zh-TW" });
        LocalizationManager.Instance.Init();
        var heavy = AssetsManager.Instance.LoadObjectByName<Font>("Font_Heavy")!;
        var label = new Label("", new TextStyle(heavy, 40, Color.Black)).With(new UIText("select"));
        Node[] logos = [new(), new(), new()];
        Scene.Ui.Add(new Node(logos).With(new SettingLogScript(logos[0], logos[1], logos[2])));
        // The label starts empty and in the heavy font; after this step the component has given it
        // both the text and the font of the language.
        box.Runtime.Step(0.01f);

        Assert.Equal(("選擇", Localization.CurrentFont), (label.Text, label.Font));
        Assert.Equal([false, false, true], logos.Select(logo => logo.Active));
    }
}
