/*
 * Checks the shipped configuration tables as a whole, finding them by reflection instead of naming
 * them. One test follows the references in the loaded rows through Resolves, another goes over the
 * raw JSON for what loading would hide, and the rest hold the ids and limits that other code
 * counts on. Offending cells are gathered as text and AssertNone puts them in the failure message.
 */
using System.Reflection;

namespace Kelvo.Tests.Data;

/// <summary>The tables as shipped, with the rows of every game.</summary>
public sealed class TableTests : IDisposable
{
    /// <summary>
    /// A new table that derives from ConfigBase joins these tests by itself; the count of 29 below
    /// then has to be raised with it.
    /// </summary>
    private static readonly Type[] Tables =
        [.. typeof(ConfigBase).Assembly.GetTypes().Where(type => type.IsSubclassOf(typeof(ConfigBase)) && !type.IsAbstract)];

    private readonly Sandbox _sandbox = new();

    public void Dispose() => _sandbox.Dispose();

    [Fact]
    public void Every_table_loads_and_every_reference_leads_somewhere()
    {
        // The query is lazy: tables are loaded and cells checked when AssertNone runs through it.
        // The log is therefore looked at after that, or load errors would not be in it yet.
        var looseEnds =
            from table in Tables
            from row in RowsOf(table)
            from column in table.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            where !Resolves(column, column.GetValue(row)!)
            select $"{table.Name} {row.Id}: {column.Name} = {column.GetValue(row)}";

        Assert.Equal(29, Tables.Length);
        AssertNone(looseEnds);
        Assert.DoesNotContain(_sandbox.Log, entry => entry.Level >= LogLevel.Error);
    }

    // The loader forgives both, so a slip of the pen would quietly read as 0.
    [Fact]
    public void No_column_or_enumeration_value_is_misspelt()
    {
        // Reads the JSON and not the rows, since a row no longer shows an unknown column or a bad
        // value. Whole numbers parse as long, so 7.5 or "7" in an int column is a slip. TryParse
        // lets any number through for an enumeration; Resolves checks that it is defined.
        var slips =
            from table in Tables
            from row in ((List<object?>)JsonText.Parse(ConfigBase.JsonStr(table.Name))!).Cast<Dictionary<string, object?>>()
            from cell in row
            let type = table.GetProperty(cell.Key)?.PropertyType
            where type is null
                || (type.IsEnum && !Enum.TryParse(type, cell.Value.toStr(), ignoreCase: true, out _))
                || (type == typeof(int) && cell.Value is not long)
            select $"{table.Name} {row["Id"]}: {cell.Key} = {cell.Value}";

        AssertNone(slips);
    }

    [Fact]
    public void Ids_follow_the_rules_that_the_lookups_rely_on()
    {
        // Skips the lowest value of the enumeration. For the others the first item's id follows
        // from the type: type 2 has item 2001.
        Assert.All(Enum.GetValues<ItemType>().Skip(1), type =>
        {
            var item = ConfigItem.GetByKey((int)type * 1000 + 1)!;
            Assert.Equal((type, item.Id), (item.ItemType, item.ResId));
            Assert.NotNull(ItemManager.Instance.ItemIcon(type));
            Assert.NotNull(ItemManager.Instance.ItemQualityIcon(item.Quality));
            // Gem is the one type that must have no exchange row.
            Assert.Equal(type == ItemType.Gem ? null : type, ConfigItemExchage.GetByKey(item.Id)?.ItemType);
        });
        Assert.All(ConfigTip.datas, tip => Assert.Equal((int)tip.TipType, tip.Id));
        Assert.All(ConfigChannel.datas, channel => Assert.True(Enum.IsDefined((ChannelType)channel.Id)));
        Assert.All(ConfigNumberBlockCasual.datas, pack => Assert.Equal(pack.DifficultId, pack.Id));
        Assert.All(ConfigNumberBlockClassic.datas, pack => Assert.Equal(pack.DifficultId, pack.Id));
        // A draw may not reach past the last level of the classic pack of its difficulty. The
        // indexer throws if there is no such pack.
        Assert.All(
            ConfigNumberBlockRandom.datas.Select(draw => (draw.DifficultId, draw.MaxLevel))
                .Concat(ConfigNumberBlockTodayChallenge.datas.Select(draw => (draw.DifficultId, draw.MaxLevel))),
            draw => Assert.InRange(draw.MaxLevel, 1, ConfigNumberBlockClassic.map[draw.DifficultId].MaxLevel));
        // A stage can't hand out more awards than its list holds, nor none.
        Assert.All(ConfigSinged.datas, stage => Assert.InRange(stage.AwardsCount, 1, Utils.StrToAwardList(stage.Awards).Count));
        Assert.All(Enumerable.Range(1, 6), tier => Assert.NotEmpty(ConfigLevelAwards.AwardsFor(tier, stars: 0)));
    }

    /// <summary>
    /// The comparison holds both ways: a game that opens this screen must have this id, and a game
    /// with this id must open this screen.
    /// </summary>
    [Theory]
    [InlineData(UIID.Select1010ModelPopup, RankDataManager.GameIdBlock1010)]
    [InlineData(UIID.ZinniaGameUI, RankDataManager.GameIdZinnia)]
    [InlineData(UIID.HexaBlockGameUI, RankDataManager.GameIdHexaBlock)]
    [InlineData(UIID.SlideBlockGameUI, RankDataManager.GameIdSlideBlock)]
    [InlineData(UIID.JigsawListUI, RankDataManager.GameIdJigsaw)]
    public void A_ranked_game_has_the_id_that_the_server_knows_it_by(UIID firstScreen, int id) =>
        Assert.DoesNotContain(ConfigGame.datas, game => (game.OpenUI == firstScreen) != (game.Id == id));

    private static void AssertNone(IEnumerable<string> cells) => Assert.False(cells.Any(), string.Join('\n', cells));

    /// <summary>
    /// FlattenHierarchy is needed to find a static property that a table inherits. ConfigItem
    /// serves just to spell its name.
    /// </summary>
    private static IEnumerable<ConfigBase> RowsOf(Type table) => (IEnumerable<ConfigBase>)table
        .GetProperty(nameof(ConfigItem.datas), BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy)!
        .GetValue(null)!;

    /// <summary>
    /// The order of the arms matters. An empty text or an int 0 means no reference and passes
    /// first. An enumeration's 0 is not an int here, so it goes on to its own check. UIID comes
    /// before Enum because a panel must be in the catalog, not merely defined. The last arm passes
    /// columns without a target and fails a null or a type that doesn't fit its target.
    /// </summary>
    private static bool Resolves(PropertyInfo column, object value) =>
        (column.GetCustomAttribute<RefersToAttribute>()?.Target, value) switch
        {
            (_, "" or 0) => true,
            (_, UIID panel) => PanelCatalog.Ids.Contains(panel),
            (_, Enum choice) => Enum.IsDefined(choice.GetType(), choice),
            (ColumnTarget.TextKey, string key) => Localization.HasKey(key),
            (ColumnTarget.SpriteName, string name) => AssetsManager.Instance.Exists(name),
            (ColumnTarget.AwardList, string awards) =>
                awards.Split('|').All(award => Utils.StrToAward(award) is { Config: not null, Num: > 0 }),
            (ColumnTarget.ItemList, string ids) => ids.Split('|').All(id => ConfigItem.map.ContainsKey(id.toInt())),
            (ColumnTarget.Condition, int id) => ConfigCondition.map.ContainsKey(id),
            (var target, _) => target is null,
        };
}
