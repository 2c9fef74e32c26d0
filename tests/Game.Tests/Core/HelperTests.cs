/*
 * Checks small static helpers: number and duration texts, file names from URLs, dictionary merging
 * and typed dictionary reads. They are called directly with no host, and the expected texts are
 * exact, down to trailing spaces and letter case.
 */
using Game.Core;

namespace Game.Tests.Core;

public class HelperTests
{
    /// <summary>
    /// The tenth is cut, not rounded: 1,999,999,999 gives 1.9B and not 2.0B. int.MinValue is
    /// included because its positive counterpart does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(999, "999")]
    [InlineData(1000, "1.0K")]
    [InlineData(1500, "1.5K")]
    [InlineData(2_345_678, "2.3M")]
    [InlineData(1_999_999_999, "1.9B")]
    [InlineData(-1500, "-1.5K")]
    [InlineData(int.MinValue, "-2.1B")]
    public void Numbers_abbreviate_with_a_truncated_tenth(int number, string expected) =>
        Assert.Equal(expected, AbbrevationUtility.AbbreviateNumber(number));

    [Fact]
    public void Durations_read_as_clock_and_unit_texts()
    {
        Assert.Equal("01:02:05", AbbrevationUtility.AbbrevationTimeHMS(3725f));
        Assert.Equal("01:02:05", AbbrevationUtility.AbbrevationTimeAuto(3725f));
        Assert.Equal("59:59", AbbrevationUtility.AbbrevationTimeAuto(3599f));
        // Nine days split into one week and two days; units that are zero are left out, as the
        // next two cases show.
        Assert.Equal("1W 2D 3H 4M 5S", AbbrevationUtility.AbbreviateTimeWeekToSecond((9 * 86400) + (3 * 3600) + (4 * 60) + 5));
        Assert.Equal("1W ", AbbrevationUtility.AbbreviateTimeWeekToSecond(7 * 86400));
        Assert.Equal("", AbbrevationUtility.AbbreviateTimeWeekToSecond(0));
        // With days present the 5 seconds are dropped, while the next case has no days and shows
        // them, with a small "s".
        Assert.Equal("2D 3H ", AbbrevationUtility.AbbreviateTimeDayToMinus((2 * 86400) + (3 * 3600) + 5));
        Assert.Equal("3H 4M 5s", AbbrevationUtility.AbbreviateTimeDayToMinus((3 * 3600) + (4 * 60) + 5));
        Assert.Equal("1.234.567", AbbrevationUtility.FormatNumber3WithDot(1234567));
        Assert.Equal("12", AbbrevationUtility.FormatNumber3WithDot(12));
        Assert.Equal(1.24f, AbbrevationUtility.RoundToFloatDecimal(1.235f, 2), 3);
    }

    /// <summary>
    /// In "a?b/c" the slash belongs to the query, so cutting at the last slash first would give
    /// "c". Text without a slash has no file name and gives null.
    /// </summary>
    [Theory]
    [InlineData("https://cdn.example.com/promo/icon.png?v=3", "icon.png")]
    [InlineData("https://cdn.example.com/a?b/c", "a")]
    [InlineData("plain", null)]
    [InlineData(null, null)]
    public void Url_file_names_cut_the_query_first(string? url, string? expected) =>
        Assert.Equal(expected, Zembrane.Utility.GetUrlFilename(url));

    [Fact]
    public void AddRange_merges_in_order_and_stops_at_a_duplicate_key()
    {
        var target = new Dictionary<string, object> { ["b"] = 0 };
        var source = new List<KeyValuePair<string, object>> { new("a", 1), new("b", 2), new("c", 3) };
        // The merge is not undone on failure: "a" was added before "b" collided, "b" keeps its old
        // 0 and "c" is never reached.
        var e = Assert.Throws<ArgumentException>(() => Vexlar.Utility.AddRange(target, source));
        Assert.IsNotType<ArgumentNullException>(e);
        Assert.Equal(1, target["a"]);
        Assert.Equal(0, target["b"]);
        Assert.False(target.ContainsKey("c"));
        Assert.Equal("target", Assert.Throws<ArgumentNullException>(() => Vexlar.Utility.AddRange(null!, source)).ParamName);
        Assert.Equal("source", Assert.Throws<ArgumentNullException>(() => Vexlar.Utility.AddRange(target, null!)).ParamName);
    }

    [Fact]
    public void Stored_values_come_back_typed()
    {
        var d = new Dictionary<string, object>();
        d.Set("n", 3);
        // A second Set on the same key replaces the value and does not throw.
        d.Set("n", 4);
        Assert.Equal(4, d.Get<int>("n"));
        Assert.Throws<InvalidCastException>(() => d.Get<string>("n"));
        Assert.Throws<KeyNotFoundException>(() => d.Get<int>("m"));
    }
}
