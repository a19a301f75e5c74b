/*
 * Covers the way from a table's text to its rows: CheckAndReturn compares the digest, ConfigRows
 * turns the JSON into rows, and ConfigItem loads on first use. The Sandbox supplies the settings
 * and the log that the last test changes and reads.
 */
namespace Kelvo.Tests.Data;

public sealed class TableLoaderTests : IDisposable
{
    /// <summary>
    /// The name holds the separator itself, so the text must be cut at the first one, not the last.
    /// </summary>
    private const string Json = """[{"Name":"a:::b"}]""";

    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Only_a_text_with_its_exact_digest_passes()
    {
        var digest = PlayerInfo.getCheckSum(Json);
        // A byte order mark and a note may stand before the digest, and one line break may follow
        // the JSON. A second break, or a space before the JSON, is refused below.
        string[] sound = [$"{digest}:::{Json}", $"\uFEFF# note {digest}:::{Json}\n", $"{digest}:::{Json}\r\n"];
        string[] altered =
        [
            Json,
            $"{digest.ToUpperInvariant()}:::{Json}",
            $"{digest[1..]}:::{Json}",
            $"{digest}::: {Json}",
            $"{digest}:::{Json}\r\n\r\n",
            $"{PlayerInfo.GetMD5Hash(Json)}:::{Json}",
        ];

        Assert.All(sound, text => Assert.Equal(Json, ConfigBase.CheckAndReturn(text)));
        Assert.All(altered, text => Assert.Null(ConfigBase.CheckAndReturn(text)));
    }

    [Fact]
    public void Numbers_and_texts_are_read_leniently()
    {
        // The text "7" is read as a number, but 7.5 gives 0. Column names heed case, so "level" is
        // passed over, while enumeration names don't. Null becomes an empty text.
        var rows = ConfigRows<ConfigAchievement>.FromJson("""
            [{"Id":"7","Level":7.5,"GameMode":"HEXA","Reward":12}, {"Id":2,"level":3,"GameMode":10001,"Reward":null}]
            """);

        Assert.Equal(
            [(7, 0, GameMode.hexa, "12"), (2, 0, GameMode.UnBlock1, "")],
            rows.InOrder.Select(row => (row.Id, row.Level, row.GameMode, row.Reward)));
    }

    [Theory]
    [InlineData("""{"Id":1}""", "not an array")]
    [InlineData("[1]", "not an object")]
    [InlineData("""[{"Id":1}]""", "row 1 has no GameMode")]
    [InlineData("""[{"Id":1,"GameMode":null}]""", "row 1 has no GameMode")]
    [InlineData("""[{"Id":1,"GameMode":0},{"Id":1,"GameMode":0}]""", "two rows have the Id 1")]
    public void A_malformed_table_is_refused_with_its_reason(string json, string reason) =>
        Assert.Contains(reason, Assert.Throws<FormatException>(() => ConfigRows<ConfigAchievement>.FromJson(json)).Message);

    [Fact]
    public void A_table_that_fails_is_reported_once_and_tried_again()
    {
        var settings = AppSettings.Current;
        // The digest depends on this secret, so another one makes the shipped table fail its
        // check.
        _sandbox.Runtime.Set(settings with { ProfileSecret = new string('x', 32) });

        Assert.Null(ConfigItem.GetByKey(ItemManager.KeyCoinId));
        Assert.Empty(ConfigItem.datas);
        Assert.False(ConfigItem.HasLoad);
        // Three accesses failed above, yet there is one entry.
        Assert.Single(_sandbox.Log, entry => entry.Text == "Table ConfigItem did not load: its digest does not match");

        // With the old settings back the next lookup loads the table, so a failure must not be
        // kept as an empty table.
        _sandbox.Runtime.Set(settings);
        Assert.NotNull(ConfigItem.GetByKey(ItemManager.KeyCoinId));
    }
}
