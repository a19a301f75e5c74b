/*
 * Checks the string, time, storage, row and curve helpers by calling them directly and comparing
 * exact results. Tests open a Sandbox before the first call, and some read its Log to count
 * rejected pieces; the curve and JSON tests do without one. Describe turns an award list into
 * text, so that order, ids and amounts are compared at once.
 */
using System.Text.Json.Serialization;
using Microsoft.Extensions.Time.Testing;

namespace Kelvo.Tests.Framework;

public class UtilitiesTests
{
    /// <summary>
    /// In the last row, "1001" has no amount, "x" is no id, 1.5 is no whole number and 9999999999
    /// does not fit an int, which makes the four log entries. Empty pieces between bars and a third
    /// value such as the 9 are dropped without an entry.
    /// </summary>
    [Theory]
    [InlineData(null, "", 0)]
    [InlineData("|1001:5||1001:5|", "1001:5 1001:5", 0)]
    [InlineData(" 2001 : -3 :9", "2001:-3", 0)]
    [InlineData("1001|x:1|1001:1.5|1001:9999999999|42:1", "42:1", 4)]
    public void Award_strings_keep_their_order_and_skip_what_is_malformed(string? text, string expected, int logged)
    {
        using var box = new Sandbox();
        var awards = Utils.StrToAwardList(text, showHave: true);

        Assert.Equal(expected, Describe(awards));
        // Id 42 has no Config, yet its award stays in the list.
        Assert.All(awards, award => Assert.Equal((true, award.Id != 42), (award.ShowHave, award.Config is not null)));
        Assert.Equal(logged, box.Log.Count);
    }

    [Fact]
    public void Award_strings_merge_across_commas_and_negate_as_costs()
    {
        using var box = new Sandbox();

        // 1001 stands on both sides of the comma, so 5 + 3 = 8 is added up at its first place.
        Assert.Equal("1001:8 2001:1 3001:2", Describe(Utils.StrToAwardListAdd("1001:5|2001:1,3001:2|1001:3")));
        Assert.Equal("1001:-5", Describe(Utils.StrToReduceItemList("1001:5")));
    }

    [Fact]
    public void Lists_survive_bad_pieces()
    {
        using var box = new Sandbox();

        Assert.Equal([1, -3], Utils.StrToIntList("1|x|-3"));
        Assert.Single(box.Log);
        Assert.Equal([1.5f], Utils.StrToArrayByFloat("1.5|1,5"));
        Assert.Equal(new Vector3(1, 0, 0), Utils.StrToVector("1|x"));
        // A name that cannot be read becomes Clear instead of being dropped, so the other colors
        // keep their positions.
        Assert.Equal([Color.White, Color.Clear, Color.Hex(0xFF0000)], Utils.ResNameToColors("#fff&nonsense&red")!);
        Assert.Equal(ThemeType.Default, Kelvo.Framework.Tools.StringToEnum<ThemeType>("star"));
        Assert.Equal(-1, "".TryParseInt(-1));
    }

    [Fact]
    public void Numbers_and_times_as_text()
    {
        // 59.9 seconds gives 00:59, so the fraction is cut and not rounded, and 6000 seconds gives
        // 100 minutes with no hour split off.
        using var box = new Sandbox();
        (string Actual, string Expected)[] cases =
        [
            (TimeUtils.GetHMSTime(3725), "01:02:05"), (TimeUtils.GetMSTime(59.9f), "00:59"),
            (TimeUtils.GetMSTime(6000), "100:00"),
            (TimeUtils.GetMSTime2(65), "1m5s"), (TimeUtils.GetMSTime2(5), "5s"),
            (Utils.SecondToTimeStr(60), "0:0"), (Utils.SecondToTimeStr(3659), "0:60"), (Utils.SecondToTimeStr(3700), "1:1"),
            (Utils.StringK(999), "999"), (Utils.StringK2(1500), "1.50K"), (Utils.StringPer(0.256f), "25.6%"),
            (Utils.FormatDecimal(2.5, 2), "2.5"), (Utils.FormatDecimal(2.5, 0), "2"), (Utils.FormatDecimal(30, 1), "30"),
            (Utils.GetMD5Hash("abc"), "900150983cd24fb0d6963f7d28e17f72"),
        ];

        Assert.All(cases, pair => Assert.Equal(pair.Expected, pair.Actual));
    }

    [Fact]
    public void Day_keys_are_on_the_local_clock()
    {
        // 20:00 UTC plus eight hours is 04:00 on the next local day, so a key taken from UTC would
        // end in 8 instead of 9.
        var clock = new FakeTimeProvider(new DateTimeOffset(2031, 3, 8, 20, 0, 0, TimeSpan.Zero));
        clock.SetLocalTimeZone(TimeZoneInfo.CreateCustomTimeZone("East", TimeSpan.FromHours(8), null, null));
        using var box = new Sandbox(options => options with { Clock = clock });

        Assert.Equal((20310309, 9), (TimeUtils.GetTodayInt(), TimeUtils.GetTodayDay()));
    }

    [Fact]
    public void A_stored_value_starts_from_its_default_and_notifies_only_of_changes()
    {
        using var box = new Sandbox();
        var hints = new StoredValue<int>("hint", 5);
        var seen = new List<int>();
        hints.onValueChanged += () => seen.Add(hints.GetValue());

        hints.ChangeValue(-1);
        hints.SetValue(2);
        box.Restart();

        // ChangeValue(-1) makes 4 of the default 5 and raises the event; SetValue(2) stores its
        // value without raising it.
        Assert.Equal([4], seen);
        Assert.Equal(2, new StoredValue<int>("hint", 5).GetValue());
    }

    [Fact]
    public void GetList_reuses_rows_hides_the_surplus_and_makes_up_a_shortfall()
    {
        using var box = new Sandbox();
        var parent = new Node();
        var three = Utils.GetList(parent, 3, () => new Box());

        // Asking for one row returns the first again and only deactivates the other two; asking
        // for four wakes them and creates just one more.
        Assert.Equal(three[..1], Utils.GetList(parent, 1, () => new Box()));
        Assert.Equal([true, false, false], parent.Children.Select(child => child.Active));
        Assert.Equal(three, Utils.GetList(parent, 4, () => new Box())[..3]);
        Assert.Equal(4, parent.Children.Count(child => child.Active));
    }

    [Fact]
    public void Curves_include_both_ends()
    {
        Assert.Equal([new(0, 0), new(2, 1), new(4, 2)], CurveMove.lineBezier(Vector2.Zero, new Vector2(4, 2), 2));
        // Two segments give three points; the middle one is a quarter of each end plus half of the
        // control point, which is (2, 2).
        Assert.Equal([new(0, 0), new(2, 2), new(4, 0)], CurveMove.quardaticBezier([new(0, 0), new(2, 4), new(4, 0)], 2));
    }

    [Fact]
    public void Record_arrays_travel_in_their_wrapper()
    {
        // PointArrays sets IncludeFields because the serializer skips public fields, such as X and
        // Y, by default.
        var points = PointArrays.Default.WrapperVector2;
        Assert.Equal("""{"private_ad":[]}""", JsonHelper.ToJson<Vector2>([], points));
        Assert.Equal([new Vector2(0, 2)], JsonHelper.FromJson("""{"private_ad":[{"Y":2}]}""", points)!);
        Assert.Null(JsonHelper.FromJson("", points));
    }

    private static string Describe(List<ItemCellData> awards) =>
        string.Join(' ', awards.Select(award => $"{award.Id}:{award.Num}"));
}

[JsonSerializable(typeof(JsonHelper.Wrapper<Vector2>))]
[JsonSourceGenerationOptions(IncludeFields = true)]
internal sealed partial class PointArrays : JsonSerializerContext;
