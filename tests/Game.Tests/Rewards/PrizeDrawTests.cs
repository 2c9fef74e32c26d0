using Game.Core;
using Game.Rewards;

namespace Game.Tests.Rewards;

/// <summary>The weighted draw of the lottery and word-box prize tables, and the check that keeps a broken table from paying.</summary>
public class PrizeDrawTests
{
    [Theory]
    [InlineData(new[] { 0.5f, 0.5f }, 0.5f, 1)]
    [InlineData(new[] { 0.5f, 0.5f }, 0.4999f, 0)]
    [InlineData(new[] { 0f, 0.3f, 0.7f }, 0f, 1)] // a rate-0 entry owns no slice, not even at 0
    [InlineData(new[] { 0.2f, 0f, 0.3f }, 0.45f, 2)]
    [InlineData(new[] { 0.2f, 0.3f }, 0.9f, 0)] // past a sum under 1: entry 0
    [InlineData(new[] { 0.5f, 0.5f }, 1f, 0)] // the word box's r may reach 1
    public void A_draw_falls_in_its_entrys_slice(float[] rates, float r, int entry) =>
        Assert.Equal(entry, PrizeDraw.Pick(rates, r));

    [Theory]
    [InlineData(-0.1f, 1, "t[1].rate")]
    [InlineData(float.NaN, 1, "t[1].rate")]
    [InlineData(0.1f, 0, "t[1].valueReward")]
    [InlineData(0.1f, 1, null)]
    public void A_table_entry_needs_a_share_of_one_and_a_value(float rate, int values, string? field)
    {
        IReadOnlyList<int> list = [.. Enumerable.Repeat(5, values)];
        var problem = PrizeDraw.Check<TypeItem>("t", [(TypeItem.COIN, 0.5f, [500]), (TypeItem.COIN, rate, list)]);
        Assert.Equal(field, problem?.Field);
    }

    [Fact]
    public void A_required_entry_of_the_wrong_kind_or_missing_is_named()
    {
        (TypeItemLottery, float, IReadOnlyList<int>?)[] table = [(TypeItemLottery.COIN, 1f, [1]), (TypeItemLottery.HEART, 0f, [1]), (TypeItemLottery.MAGNET, 0f, [1]), (TypeItemLottery.COIN, 0f, [1])];
        Assert.Equal("t[3]", PrizeDraw.Check("t", table, (3, TypeItemLottery.SKIN))?.Field);
        Assert.Equal("t[4]", PrizeDraw.Check("t", table, (4, TypeItemLottery.SKILL))?.Field);
    }
}
