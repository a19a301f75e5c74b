/*
 * Checks Zinnia's rules on boards and numbers alone, without starting the app. Boards are written
 * as rows of colour digits split by slashes, the last row being the bottom one and a dot an empty
 * cell, and are compared through their text form.
 */
using System.Xml.Linq;
using Kelvo.Games.Blocks;
using Kelvo.Games.Blocks.Zinnia;
using static Kelvo.Games.Blocks.Zinnia.ZinniaDataManager;
using static Kelvo.Tools.ZinniaPlaying;

namespace Kelvo.Tests.Games.Blocks;

public sealed class ZinniaRulesTests
{
    /// <summary>
    /// In the first case column 0 holds 1 above a gap above 4, so the 1 drops one row; column 1 is
    /// empty, so column 2 moves into its place.
    /// </summary>
    [Theory]
    [InlineData("1.2/..3/4.0", ".2/13/40")]
    [InlineData("...1/...2", "1/2")]
    [InlineData("3...4/./0..1", "3/014")]
    public void Flowers_fall_and_empty_columns_close(string rows, string settled)
    {
        var board = Bed(rows);
        board.adjustMatrix();
        Assert.Equal(Bed(settled).ToString(), board.ToString());
    }

    [Fact]
    public void A_group_spreads_from_the_tapped_flower_and_not_across_corners()
    {
        var group = Bed("0.1/11./111/01").GetSelectedList(new Vector2Int(1, 1));

        // The order is part of the expectation: right, left, below and above the tapped flower,
        // then their neighbours. The 1 at (2, 3) touches the group only at a corner and stays out.
        Assert.Equal([new(1, 1), new(2, 1), new(0, 1), new(1, 0), new(1, 2), new(0, 2)], group);
        Assert.True(Bed("01/10").IsEnded());
        Assert.False(Bed("01/21").IsEnded());
    }

    /// <summary>
    /// Up to level 10 the head start is a tenth of the target. At level 11 it drops to 475, and
    /// level 12 adds 250.
    /// </summary>
    [Theory]
    [InlineData(1, 1000, 100)]
    [InlineData(2, 2500, 250)]
    [InlineData(3, 4500, 450)]
    [InlineData(10, 22000, 2200)]
    [InlineData(11, 25000, 475)]
    [InlineData(12, 27500, 725)]
    public void Levels_have_their_targets_and_head_starts(int level, int target, int headStart) =>
        Assert.Equal((target, headStart), (GetScoreByLevel(level), GetReviveScoreByLevel(level)));

    /// <summary>
    /// From 0 to 10 flowers the bonus is 2000 less 20 times the square of the count, so 3 left give
    /// 2000 - 180 = 1820. A negative count gives 0.
    /// </summary>
    [Fact]
    public void The_bonus_falls_to_nothing_at_ten_flowers() =>
        Assert.Equal([0, 2000, 1820, 380, 0], ((int[])[-1, 0, 3, 9, 10]).Select(GetReward));

    [Fact]
    public void Writing_a_cell_again_updates_its_element()
    {
        var root = new XElement("resources");
        root.createBlockElement(1, 2, Color.White);
        root.createClassicBlockElement(1, 2, 4);
        root.createBombElement(1, 2, 9);
        root.createItemElement(1, 2, 5);
        root.createBombElement(2, 1, 7);

        root.createBlockElement(1, 2, new Color(1, 0.5f, 0, 0.2f));
        root.createClassicBlockElement(1, 2, 8);
        root.removeBombNode(1, 2);
        root.removeItemNode(1, 2);

        // Rewriting keeps an element's place and leaves alpha out. The bomb at (2, 1) survives
        // because removal matches row and column together.
        Assert.Equal(
            [
                """<block row="1" col="2"><color r="1" g="0.5" b="0" /></block>""",
                """<classicblock row="1" col="2" val="8" />""",
                """<bomb row="2" col="1" number="7" />""",
            ],
            root.Elements().Select(element => element.ToString(SaveOptions.DisableFormatting)));
    }

    [Fact]
    public void Board_text_lists_column_row_and_colour()
    {
        var first = StarBoard.FirstPlay().ToString();

        Assert.Equal("0|0|2||1|0|4", Bed("24").ToString());
        Assert.StartsWith("0|0|3||1|0|4||2|0|3", first);
        Assert.EndsWith("7|9|1||8|9|4||9|9|4", first);
        Assert.Equal(first, StarBoard.FromString(first)!.ToString());
    }
}
