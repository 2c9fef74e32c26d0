/*
 * Checks the small text, list and JSON helpers used around the remote data: CorrectString, Shuffle
 * and getJsonArray. Shuffle draws random numbers, so its test creates a seeded host first and
 * repeats the draw fifty times; the other two are called without a host.
 */
using Vexlar.FirebaseService;
using Zembrane;

namespace Game.Tests.Remote;

[Collection("GameScenes")]
public class RemoteHelperTests
{
    [Theory]
    [InlineData(null, null)]
    [InlineData("", null)]
    [InlineData("{\r\n\"a\": 1\r\n}", "{\n\"a\": 1\n}")]
    [InlineData("plain", "plain")]
    public void CorrectString_drops_carriage_returns_and_empties_to_null(string? input, string? expected) =>
        Assert.Equal(expected, APIExtention.CorrectString(input));

    [Fact]
    public void Shuffle_moves_every_item_and_leaves_short_lists_alone()
    {
        using var t = new GameTestHost(seed: 7);
        for (var round = 0; round < 50; round++)
        {
            var pair = new List<int> { 1, 2 };
            APIExtention.Shuffle(pair);
            // Two items have a single order in which both have moved, so the result is exact in
            // every round.
            Assert.Equal([2, 1], pair);

            var five = new List<int> { 0, 1, 2, 3, 4 };
            APIExtention.Shuffle(five);
            Assert.Equal([0, 1, 2, 3, 4], five.Order());
            // This is stricter than a plain shuffle, which may leave an item where it was: no
            // value may end at its own index.
            Assert.All(Enumerable.Range(0, 5), i => Assert.NotEqual(i, five[i]));
        }

        var one = new List<int> { 9 };
        APIExtention.Shuffle(one);
        // Lists of no items or one item cannot meet that rule, so the call must return without
        // throwing or looping forever.
        APIExtention.Shuffle(new List<int>());
        Assert.Equal([9], one);
    }

    [Fact]
    public void GetJsonArray_reads_a_bare_array_of_values_or_records()
    {
        Assert.Equal([1, 2, 3], JsonHelper.getJsonArray<int>("[1, 2, 3]"));
        var records = JsonHelper.getJsonArray<level_remote>("""[{"MergeLevelMax":4},{}]""");
        Assert.Equal([4, 0], records.Select(r => r.MergeLevelMax));
    }
}
