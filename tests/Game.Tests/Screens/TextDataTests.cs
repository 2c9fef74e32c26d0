/*
 * Checks the text formats of the HUD and when its labels are rewritten. The format test runs under
 * two cultures and passes values to TextData directly, or through GameConfig where Format reads
 * its own source. The label tests change Gold and post UpdateCoin, since the label follows the
 * event and not the assignment.
 */
using System.Globalization;
using Game.Core;
using Game.Core.Widgets;
using Game.Screens;

namespace Game.Tests.Screens;

[Collection("GameScenes")]
public sealed class TextDataTests
{
    public static TheoryData<string> Cultures => ["invariant", "comma"];

    [Theory]
    [MemberData(nameof(Cultures))]
    public void FormatsIgnoreTheCulture(string culture)
    {
        var saved = CultureInfo.CurrentCulture;
        // Built from the invariant culture, so no installed culture data is needed. With the
        // separators swapped, a formatter that used the current culture would print 3,25B instead
        // of 3.25B.
        var comma = (CultureInfo)CultureInfo.InvariantCulture.Clone();
        comma.NumberFormat.NumberDecimalSeparator = ",";
        comma.NumberFormat.NumberGroupSeparator = ".";
        CultureInfo.CurrentCulture = culture == "comma" ? comma : CultureInfo.InvariantCulture;
        try
        {
            (float Value, string Text)[] kmb =
            [
                (3_250_000_000f, "3.25B"), (-3_250_000_000f, "-3.25B"), (1_000_000_000f, "1000M"), (1_234_567f, "1.23M"),
                (999_999.5f, "1M"), (999_999f, "999999"), (12.5f, "12.5"), (0f, "0"), (-42f, "-42"),
            ];
            // A suffix starts only above its limit: exactly 1,000,000,000 is still 1000M and
            // 999,999 stays plain, while 999,999.5 is over the limit and rounds to 1M. Negative
            // values follow the same steps by size.
            foreach (var (value, text) in kmb)
            {
                Assert.Equal(text, TextData.ToKMB(value));
            }

            Assert.Equal(["99", "99+", "99+", "0"], new[] { 99, 100, 250, 0 }.Select(TextData.ToPlus));
            // Seconds are cut, not rounded, so 95.9 gives 01:35. There is no hour field: 6000 s is
            // 100:00.
            Assert.Equal(["01:15", "100:00", "01:35", "00:00", "00:59"], new[] { 75f, 6000f, 95.9f, 0f, 59.99f }.Select(TextData.ToTime));
            Assert.Equal(["Level 07", "Level 09", "Level 10", "Level 12", "Level 100"], new[] { 7, 9, 10, 12, 100 }.Select(GamePlayCanvasController.LevelLabel));
            Assert.Equal("01:35", GamePlayCanvasController.MagnetClock(95f));

            using var test = new GameTestHost();
            (float Heart, string Text)[] hearts = [(100f, "100"), (100.5f, "100+"), (7f, "7"), (2.5f, "2.5")];
            foreach (var (heart, text) in hearts)
            {
                GameConfig.Heart = heart;
                Assert.Equal(text, TextData.Format(TextData.DataType.Heart));
            }

            // Unlike LevelLabel above, this format does not pad the number to two digits.
            GameConfig.CurrentLevel = 7;
            Assert.Equal("Level 7", TextData.Format(TextData.DataType.Level));
            GameConfig.MagnetTime = 75f;
            Assert.Equal("01:15", TextData.Format(TextData.DataType.Magnet));
            // A value outside the enum gives null and does not throw.
            Assert.Null(TextData.Format((TextData.DataType)42));
        }
        finally
        {
            // The culture belongs to the thread, so leaving it changed could alter later tests.
            CultureInfo.CurrentCulture = saved;
        }
    }

    [Fact]
    public void HudTextsRedrawOnUpdateCoin()
    {
        using var f = new CanvasFixture(() => GameConfig.Gold = 1_234_567f);
        var coins = f.Canvas.Transform.Find("HUD/Coins/Count")!.GetComponent<Text>()!;
        Assert.Equal("1.23M", coins.text);
        GameConfig.Gold = 250f;
        Assert.Equal("1.23M", coins.text);
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.UpdateCoin, null);
        Assert.Equal("250", coins.text);
    }

    [Fact]
    public void A_post_rewrites_a_hud_text_only_when_its_value_changed_or_something_else_wrote_it()
    {
        using var f = new CanvasFixture(() => GameConfig.Gold = 250f);
        var coins = f.Canvas.Transform.Find("HUD/Coins/Count")!.GetComponent<Text>()!;
        var shown = coins.text;
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.UpdateCoin, null);
        // Compares references, so even an equal but newly built string would fail: an unchanged
        // value must cause no write.
        Assert.Same(shown, coins.text);

        // Gold is unchanged here, so the label has to notice that its own text was altered and not
        // only compare values.
        coins.text = "?";
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.UpdateCoin, null);
        Assert.Equal("250", coins.text);

        GameConfig.Gold = 300f;
        Vexlar.EventDispatcher.PostEvent(Vexlar.EventID.UpdateCoin, null);
        Assert.Equal("300", coins.text);
    }
}
