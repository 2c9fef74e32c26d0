/*
 * Covers the everyday contract of the preference store: typed values, defaults, pending changes,
 * deletions, the file format and recovery from damage. Tests usually write through one store,
 * dispose it so that pending changes reach the file, and then look again through a second store or
 * directly through PrefsFile. The Open helper sends warnings from every store of a test into one
 * list, so an empty list at the end speaks for all of them. The file is absent at the start of
 * each test, and opening a store creates it.
 */
using System.Text;

namespace Engine.Tests.Prefs;

public sealed class PreferenceStoreTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = [];
    private readonly string _path;

    public PreferenceStoreTests()
    {
        _path = _folder.File("prefs.db");
    }

    public void Dispose() => _folder.Dispose();

    private PreferenceStore Open() => PreferenceStore.Open(_path, _warnings.Add);

    [Fact]
    public void Values_of_every_type_survive_a_reopen_and_read_only_as_their_own_type()
    {
        using (var store = Open())
        {
            store.SetInt("coins", -42);
            store.SetInt("max", int.MaxValue);
            store.SetFloat("volume", 0.7f);
            store.SetFloat("nan", float.NaN);
            store.SetFloat("low", float.NegativeInfinity);
            store.SetString("name", "Zoë ✓ 'quoted' \"twice\"");
            // A null string is stored as an empty one, so the key exists and the read below gives
            // "" and not the default.
            store.SetString("nothing", null);
            store.SetString("retyped", "text");
            // The last set decides the type as well as the value: the key then reads as int 3, and
            // asking for a string gives the default.
            store.SetInt("retyped", 3);
            store.Commit();
            // Left pending on purpose: Dispose writes it.
            store.SetInt("late", 1);
        }

        using var reopened = Open();
        Assert.Equal(-42, reopened.GetInt("coins"));
        Assert.Equal(int.MaxValue, reopened.GetInt("max"));
        Assert.Equal(0.7f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("nan")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("low"));
        Assert.Equal("Zoë ✓ 'quoted' \"twice\"", reopened.GetString("name"));
        Assert.Equal("", reopened.GetString("nothing", "default"));
        Assert.Equal(3, reopened.GetInt("retyped"));
        Assert.Equal(1, reopened.GetInt("late"));

        // Reads do not convert between types. The float "volume" asked for as an int gives the
        // default 9, not 0 or 1.
        Assert.Equal(9, reopened.GetInt("volume", 9));
        Assert.Equal(9f, reopened.GetFloat("coins", 9f));
        Assert.Equal("d", reopened.GetString("retyped", "d"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void The_file_holds_the_documented_table_in_wal_mode()
    {
        using (var store = Open())
        {
            store.SetInt("i", 7);
            store.SetFloat("f", 0.5f);
            store.SetFloat("nan", float.NaN);
            store.SetString("s", "hi");
        }

        (string, string, object)[] expected =
            [("f", "float", 0.5), ("i", "int", 7L), ("nan", "float", DBNull.Value), ("s", "string", "hi")];
        // SQLite hands integers back as long and reals as double, hence 7L and 0.5. NaN is kept as
        // NULL, and the type column is what still marks that row as a float.
        Assert.Equal(expected, PrefsFile.Rows(_path));
        // WAL mode is recorded in the file itself, so a new connection sees it after the store has
        // closed.
        Assert.Equal("wal", PrefsFile.Scalar(_path, "PRAGMA journal_mode;"));
        var ddl = (string)PrefsFile.Scalar(_path, "SELECT sql FROM sqlite_master WHERE name = 'prefs';")!;
        Assert.Contains("CHECK(type IN ('int','float','string'))", ddl);
    }

    [Fact]
    public void Changes_reach_the_file_only_at_commit_and_an_unchanged_value_is_not_a_change()
    {
        using var store = Open();
        store.SetInt("a", 1);
        store.SetString("b", "x");
        Assert.True(store.HasPendingChanges);
        // PrefsFile reads through its own connection, so it sees committed rows only and not what
        // the store holds in memory.
        Assert.Empty(PrefsFile.Rows(_path));

        store.Commit();
        Assert.False(store.HasPendingChanges);
        Assert.Equal(2, PrefsFile.Rows(_path).Count);

        store.SetInt("a", 1);
        store.SetFloat("nan", float.NaN);
        store.Commit();
        // NaN is not equal to itself under ==, so a plain comparison would count this repeat as a
        // change and leave the store pending after each set.
        store.SetFloat("nan", float.NaN);
        Assert.False(store.HasPendingChanges);
    }

    [Fact]
    public void Reading_a_missing_key_returns_the_default_and_writes_nothing()
    {
        using (var store = Open())
        {
            Assert.Equal(5, store.GetInt("i", 5));
            Assert.Equal(1.5f, store.GetFloat("f", 1.5f));
            Assert.Equal("d", store.GetString("s", "d"));
            // With no default given, a missing string reads as "" and not as null.
            Assert.Equal("", store.GetString("s"));
            Assert.False(store.HasKey("i") || store.HasKey("f") || store.HasKey("s"));
            Assert.False(store.HasPendingChanges);
        }

        Assert.Empty(PrefsFile.Rows(_path));
    }

    [Fact]
    public void Deletions_persist_and_a_set_after_DeleteAll_in_the_same_frame_survives()
    {
        using (var store = Open())
        {
            store.SetInt("a", 1);
            store.SetInt("b", 2);
            store.SetInt("brief", 3);
            // The key is set and deleted before any commit, so the commit has to cope with a
            // deletion of something the file never held.
            store.DeleteKey("brief");
            store.Commit();
            // These deletions, one of them for an unknown key, are left for Dispose to write.
            store.DeleteKey("a");
            store.DeleteKey("never-set");
        }

        using (var store = Open())
        {
            Assert.False(store.HasKey("a"));
            Assert.Equal(2, store.GetInt("b"));
            // Order matters within the frame: were the clearing written after the new value, "c"
            // would be lost, and were it dropped, "b" would remain.
            store.DeleteAll();
            store.SetInt("c", 3);
        }

        Assert.Equal(("c", "int", (object)3L), Assert.Single(PrefsFile.Rows(_path)));
    }

    [Theory]
    [InlineData("garbage")]
    [InlineData("other schema")]
    [InlineData("failed integrity check")]
    public void A_broken_file_is_moved_aside_and_the_store_starts_fresh(string damage)
    {
        Break(damage);
        // Taken before the store opens the file, so the comparison below shows that the damaged
        // file was moved byte for byte and not altered first.
        var brokenBytes = File.ReadAllBytes(_path);

        using (var store = Open())
        {
            var warning = Assert.Single(_warnings);
            Assert.Contains("moved to", warning);
            Assert.False(store.HasKey("name"));
            store.SetString("name", "fresh");
        }

        var aside = Assert.Single(Directory.GetFiles(_folder.Root, "prefs.db.corrupt-*"));
        Assert.Equal(brokenBytes, File.ReadAllBytes(aside));
        // The warning about the move must not come back: the fresh file has to open quietly and
        // hold the value written after the move.
        _warnings.Clear();
        using var reopened = Open();
        Assert.Equal("fresh", reopened.GetString("name"));
        Assert.Empty(_warnings);
    }

    /// <summary>
    /// Creates the damaged file from nothing, before any store has opened the path. The garbage
    /// case is 300 copies of a 15-character text, 4500 bytes without an SQLite header. The other
    /// schema case is a sound database whose prefs table lacks the key, type and value columns.
    /// </summary>
    private void Break(string damage)
    {
        switch (damage)
        {
            case "garbage":
                File.WriteAllBytes(_path, Encoding.ASCII.GetBytes(string.Concat(Enumerable.Repeat("not a database ", 300))));
                break;
            case "other schema":
                PrefsFile.Execute(_path, "CREATE TABLE prefs(name TEXT, score INTEGER); INSERT INTO prefs VALUES ('name', 1);");
                break;
            // The table has the right columns, so its shape alone gives no reason to reject it.
            // The 500 values of 200 characters spread the index over many pages, which stay behind
            // unowned once its schema row is deleted.
            default:
                // Dropping an index behind SQLite's back leaves its pages orphaned, which the integrity check reports.
                PrefsFile.Execute(_path, """
                    CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT, value);
                    CREATE INDEX by_value ON prefs(value);
                    WITH RECURSIVE n(i) AS (SELECT 1 UNION ALL SELECT i + 1 FROM n WHERE i < 500)
                    INSERT INTO prefs SELECT 'name' || i, 'string', printf('%.200c', 'x') FROM n;
                    PRAGMA writable_schema = ON;
                    DELETE FROM sqlite_master WHERE name = 'by_value';
                    """);
                break;
        }
    }

    [Fact]
    public void Rows_that_cannot_be_read_are_skipped_with_a_warning_and_left_alone()
    {
        Open().Dispose();
        PrefsFile.Execute(_path, """
            PRAGMA ignore_check_constraints = ON;
            INSERT INTO prefs VALUES
                ('good', 'int', 7), ('text int', 'int', '42'), ('text float', 'float', '2.5'),
                ('bool', 'bool', 1), ('no type', NULL, 1), ('word', 'int', 'abc'), ('huge', 'int', 10000000000),
                ('fraction', 'int', 1.5), ('bytes', 'string', x'00ff'), ('slow', 'float', 'fast'), (NULL, 'int', 1);
            """);

        using (var store = Open())
        {
            Assert.Equal(7, store.GetInt("good"));
            Assert.Equal(42, store.GetInt("text int"));
            Assert.Equal(2.5f, store.GetFloat("text float"));
            // "huge" is 10000000000, above int.MaxValue, and "fraction" is 1.5, which is no whole
            // number; neither may be cut down to fit.
            string[] bad = ["bool", "no type", "word", "huge", "fraction", "bytes", "slow"];
            Assert.All(bad, key => Assert.False(store.HasKey(key)));
            // Seven named rows plus the one with a NULL key give eight warnings. The last has no
            // name to look for, so only the count covers it.
            Assert.Equal(bad.Length + 1, _warnings.Count);
            Assert.All(bad, key => Assert.Contains(_warnings, w => w.Contains($"\"{key}\"")));
            // Makes the store write on Dispose, so the count below shows that saving a good row
            // leaves all 11 rows in place, skipped ones included.
            store.SetInt("good", 8);
        }

        Assert.Equal(11L, PrefsFile.Scalar(_path, "SELECT count(*) FROM prefs;"));
    }
}
