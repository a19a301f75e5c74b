/*
 * Checks how loosely typed saved data turns into numbers, texts, enumerations and collections, and
 * what becomes of input that does not fit. The JSON cases go through JsonText.ParseObject and a
 * MyJsonData getter; the flat text cases are mostly read and written back, so that the expected
 * text shows which entries were kept.
 */
using System.Globalization;

namespace Kelvo.Tests.Data;

public sealed class JsonValueTests
{
    [Theory]
    [InlineData("12", 12, "12")]
    [InlineData("\" 12 \"", 12, " 12 ")]
    [InlineData("12.0", 12, "12")]
    [InlineData("1.5", 0, "1.5")]
    [InlineData("4294967296", 0, "4294967296")]
    [InlineData("true", 0, "True")]
    [InlineData("null", 0, "")]
    public void A_value_is_read_by_its_text_in_any_culture(string json, int number, string text)
    {
        // With a decimal comma in the current culture, 12.0 still has to read as 12 and 1.5 has to
        // keep its point.
        CultureInfo.CurrentCulture = new CultureInfo("") { NumberFormat = { NumberDecimalSeparator = "," } };
        var dict = JsonText.ParseObject($$"""{"key":{{json}}}""");

        Assert.Equal((number, text), (MyJsonData.GetInt(dict, "key"), MyJsonData.GetString(dict, "key")));
    }

    /// <summary>
    /// One null or string spoils the whole array. A number too large keeps its low 32 bits, so
    /// 4294967298 becomes 2, whereas GetInt gives 0 for 4294967296.
    /// </summary>
    [Theory]
    [InlineData("[1,4294967298]", new[] { 1, 2 })]
    [InlineData("[1,null]", null)]
    [InlineData("[1,\"2\"]", null)]
    [InlineData("1", null)]
    public void An_integer_array_holds_nothing_else(string json, int[]? expected) =>
        Assert.Equal(expected, MyJsonData.GetIntArray(JsonText.ParseObject($$"""{"key":{{json}}}"""), "key"));

    /// <summary>
    /// Case does not matter, an undefined number is kept as it is, and an unknown name falls back
    /// to block.
    /// </summary>
    [Theory]
    [InlineData("ZINNIA", GameMode.zinnia)]
    [InlineData(10004L, GameMode.NumberBlock)]
    [InlineData("12345", (GameMode)12345)]
    [InlineData("nothing", GameMode.block)]
    public void An_enumeration_is_read_by_name_or_number(object value, GameMode expected) =>
        Assert.Equal(expected, value.toEnum<GameMode>());

    [Fact]
    public void The_flat_encodings_skip_what_they_cannot_read()
    {
        using var sandbox = new Sandbox();

        // Read in pairs: x,3 and 2,x are dropped, 1,9 replaces 1,2 in its place, and the last 7
        // has no partner.
        Assert.Equal("1,9,4,5", MyJsonData.ConvertIntIntDictionaryToString(
            MyJsonData.ConvertStringToIntIntDictionary("1,2,x,3,2,x,4,5,1,9,7")));
        Assert.Equal("Hint,True", MyJsonData.convertEnumBoolDictionaryToString(
            MyJsonData.convertStringToEnumBoolDictionary<ItemType>("Hint,true,undo,true,4,true")));
        // An unreadable number becomes 0 and keeps its position, while an unknown name drops its
        // entry. The minus of -3 is not taken for the separator after the name.
        Assert.Equal("Coin-1,0,-3;Gem-4", MyJsonData.convertEnumIntArrayDictionaryToString(
            MyJsonData.convertStringToEnumIntArrayDictionary<ItemType>("Coin-1,x,-3;;Nothing-1;Gem-4")));
        // The pair after the blank line is not read. A value that cannot be parsed, as in the next
        // case, empties the whole result.
        Assert.Equal("a\n1\n", MyJsonData.DictToString(MyJsonData.StringToDict("a\r\n1\n\nb\n2", key => key, int.Parse)));
        Assert.Empty(MyJsonData.StringToDict("a\n1\nb\nx", key => key, int.Parse));
        Assert.Equal([1, 3], MyJsonData.StringToList("1\n\nx\n3\n", int.Parse));
        Assert.Equal(2, sandbox.Log.Count(entry => entry.Text == "Source string could not parse int"));
    }
}
