/*
 * Tests CustomLocalization, which serves strings from an XML table or from key = value text,
 * together with the label component and the choice of language by device code. WithTable starts a
 * host and installs a hook that returns the given XML under the name Localization; the table is
 * then read once a test looks up a text or sets a language. The hook, dictionary and language are
 * static, so these tests must not run side by side.
 */
using Game.Core;

namespace Game.Tests.Startup;

[Collection("GameScenes")]
public class LocalizationTests
{
    /// <summary>
    /// The KEY row names the columns. Short and Markup have no Portuguese column, the second Play
    /// repeats a key and the last row has none, so each kind of gap has its own row.
    /// </summary>
    private const string Table = """
        <?xml version="1.0" encoding="utf-8"?>
        <Language>
          <row key="KEY"><c>English</c><c>Portuguese</c></row>
          <!-- a comment row is skipped -->
          <row key="Play"><c>Play</c><c>Jogar</c></row>
          <row key="Play Mobile"><c>Tap to play</c><c>Toque para jogar</c></row>
          <row key="Lines"><c>one\ntwo</c><c>um\ndois</c></row>
          <row key="Short"><c>English only</c></row>
          <row key="Markup"><c><b>Bold</b> &amp; more</c><!-- none --></row>
          <row key="Play"><c>Duplicate</c></row>
          <row><c>No key</c></row>
        </Language>
        """;

    /// <summary>The hook stands in for the resources; without a table nothing is found.</summary>
    private static GameTestHost WithTable(string? xml = Table)
    {
        var t = new GameTestHost();
        CustomLocalization.loadFunction = name => name == "Localization" ? xml : null;
        return t;
    }

    [Fact]
    public void The_table_gives_each_language_its_column()
    {
        using var t = WithTable();
        // The row "Play Mobile" takes precedence over "Play" when "Play" is asked for, which is
        // why the plain text does not come back.
        Assert.Equal("Tap to play", CustomLocalization.Get("Play"));
        Assert.Equal("one\ntwo", CustomLocalization.Get("Lines"));
        // Cell content is kept as raw inner XML: tags survive and &amp; stays escaped.
        Assert.Equal("<b>Bold</b> &amp; more", CustomLocalization.Get("Markup"));
        Assert.Equal(string.Empty, CustomLocalization.Get("Missing"));
        Assert.Equal("English,Portuguese", string.Join(",", CustomLocalization.knownLanguages));

        CustomLocalization.language = "Portuguese";
        Assert.Equal("Portuguese", Preferences.GetString(CustomLocalization.LanguageKey));
        Assert.Equal("Toque para jogar", CustomLocalization.Get("Play"));
        Assert.Equal("um\ndois", CustomLocalization.Get("Lines"));
        // A missing column gives an empty string and does not fall back to English. The comment
        // after the Markup cell is not counted as a column either.
        Assert.Equal(string.Empty, CustomLocalization.Get("Short"));
        Assert.Equal(string.Empty, CustomLocalization.Get("Markup"));
        Assert.True(CustomLocalization.Exists("Play") && !CustomLocalization.Exists("Missing"));
    }

    [Fact]
    public void Bad_rows_are_logged_and_skipped_and_the_first_row_of_a_key_stays()
    {
        using var t = WithTable();
        CustomLocalization.language = "English";
        // The two entries are the repeated Play and the row without a key; the comment row is not
        // reported.
        Assert.Equal(2, t.Host.Log.Entries.Count(e => e.Text.StartsWith("Node: <row", StringComparison.Ordinal)));
        Assert.Equal("Play", CustomLocalization.dictionary["Play"][0]);
    }

    [Fact]
    public void A_language_the_table_lacks_keeps_the_table_and_the_language_in_use()
    {
        using var t = WithTable();
        CustomLocalization.language = "Portuguese";
        // The table has no such column, so the assignment changes neither the language in use nor
        // the stored preference.
        CustomLocalization.language = "VietNamese";
        Assert.Equal("Portuguese", CustomLocalization.language);
        Assert.Equal("Toque para jogar", CustomLocalization.Get("Play"));
        Assert.Equal("Portuguese", Preferences.GetString(CustomLocalization.LanguageKey));

        CustomLocalization.language = "English";
        Assert.Equal("Tap to play", CustomLocalization.Get("Play"));
    }

    [Fact]
    public void The_stored_language_is_used_and_a_document_with_a_dtd_is_not_read()
    {
        // The block disposes the first host before the second is made. The preference is written
        // before the first Get, because that call picks the language.
        using (var t = WithTable())
        {
            Preferences.SetString(CustomLocalization.LanguageKey, "Portuguese");
            Assert.Equal("Toque para jogar", CustomLocalization.Get("Play"));
            Assert.Equal("Portuguese", CustomLocalization.language);
        }

        // The entity would expand to "lots" if the DTD were processed. Instead the whole document
        // is refused, so even its KEY row leaves nothing in the dictionary.
        const string WithDtd = """
            <?xml version="1.0"?>
            <!DOCTYPE Language [ <!ENTITY big "lots"> ]>
            <Language><row key="KEY"><c>English</c></row><row key="Play"><c>&big;</c></row></Language>
            """;
        using var d = WithTable(WithDtd);
        Assert.Equal(string.Empty, CustomLocalization.Get("Play"));
        Assert.Empty(CustomLocalization.dictionary);
    }

    [Fact]
    public void Without_a_table_a_key_value_text_serves_its_language()
    {
        using var t = WithTable(xml: null);
        // Covers a byte order mark, a comment, both line endings, spaces around key and value, a
        // line without an equals sign and one with an empty key. Here the last Play wins, whereas
        // the XML table keeps the first.
        var text = "\uFEFF// comment\r\nPlay = Jogar\n  Lines=um\\ndois\nnoequals\n = nokey\nPlay=Jogar agora\n";
        CustomLocalization.Set("Portuguese", System.Text.Encoding.UTF8.GetBytes(text));
        Assert.Equal("Jogar agora", CustomLocalization.Get("Play"));
        Assert.Equal("um\ndois", CustomLocalization.Get("Lines"));
        Assert.Equal("Portuguese", string.Join(",", CustomLocalization.knownLanguages));
        Assert.Equal("Portuguese", CustomLocalization.language);
    }

    [Fact]
    public void The_games_own_table_loads_and_a_label_takes_its_text_unless_its_key_has_none()
    {
        using var t = WithTable(xml: null);
        // With the hook removed, the table comes from the game's own resources.
        CustomLocalization.loadFunction = null;
        t.Host.Scenes.Register("Labels", """
            { "objects": [
              { "name": "A", "components": [ { "type": "TextRenderer", "text": "x" }, { "type": "UICustomLocalize", "key": "Play" } ] },
              { "name": "B", "components": [ { "type": "TextRenderer", "text": "own text" }, { "type": "UICustomLocalize", "key": "NoSuchKey" } ] }
            ] }
            """);
        Assert.True(t.Host.Scenes.LoadScene("Labels"));
        t.Host.RunFrames(1);
        var texts = t.Host.AllObjects.ToDictionary(o => o.Name, o => o.GetComponent<TextRenderer>()!.text);
        Assert.Equal("PLAY", texts["A"]);
        // Get returns an empty string for an unknown key, but the label then keeps its own text
        // and does not go blank.
        Assert.Equal("own text", texts["B"]);
        Assert.Equal("English", CustomLocalization.language);
        Assert.Equal(0, t.Host.Log.ErrorCount);
    }

    /// <summary>
    /// A code without a match, such as de, falls back to English.
    /// </summary>
    [Theory]
    [InlineData("pt", "Portuguese")]
    [InlineData("vi", "VietNamese")]
    [InlineData("en", "English")]
    [InlineData("de", "English")]
    public void The_device_language_picks_the_table_language(string device, string expected) =>
        Assert.Equal(expected, Languagemanager.LanguageFor(device));
}
