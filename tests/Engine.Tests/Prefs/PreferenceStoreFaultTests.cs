/*
 * Opens a preference store on files that another SQLite connection has reshaped or locked, and
 * checks both what the store reports and what ends up on disk. PrefsFile plays the other tool, and
 * it works on the same path as the store. Warnings are gathered in a shared list through the
 * callback given to Open, so a test clears the list before it checks a later open. The temp folder
 * lives as long as the test instance and goes with it on Dispose.
 */
using System.Diagnostics;

namespace Engine.Tests.Prefs;

/// <summary>Prefs-file reader and writer under files other tools made or hold: used where readable, never stalled, nothing lost.</summary>
public sealed class PreferenceStoreFaultTests : IDisposable
{
    private readonly TempFolder _folder = new();
    private readonly List<string> _warnings = [];
    private readonly string _path;

    public PreferenceStoreFaultTests() => _path = _folder.File("prefs.db");

    public void Dispose() => _folder.Dispose();

    // Each case: how another tool left the file, and what the store says on opening it (null: nothing).
    [Theory]
    [InlineData("ALTER TABLE prefs ADD COLUMN extra TEXT;", null)]
    [InlineData("ALTER TABLE prefs ADD COLUMN extra INTEGER DEFAULT 5; CREATE TABLE notes(text);", null)]
    [InlineData("CREATE TABLE other(x); DROP TABLE prefs; CREATE TABLE prefs(value, type TEXT, key TEXT PRIMARY KEY, seen INTEGER);", null)]
    [InlineData("DROP TABLE prefs; CREATE TABLE prefs(key TEXT, type TEXT, value);", "is unreadable (unexpected table prefs(key, type, value)); moved to")]
    [InlineData("DROP TABLE prefs; CREATE TABLE prefs(key TEXT, type TEXT, value, PRIMARY KEY(key, type));", "is unreadable (unexpected table prefs(key, type, value)); moved to")]
    public void A_table_with_the_three_columns_is_used_as_it_is_and_only_another_shape_moves_aside(string change, string? warning)
    {
        // The first store creates the table and writes both values when it is disposed, so the SQL
        // below has a real file to change.
        using (var store = PreferenceStore.Open(_path, _warnings.Add))
        {
            store.SetInt("LevelUnlocked", 12);
            store.SetString("name", "kept");
        }

        // Tells whether 12 should still be there: the ALTER cases leave the rows alone and the
        // "seen" case puts them back, while the other two lose the table and must read the default
        // 0.
        var keep = change.StartsWith("ALTER", StringComparison.Ordinal) || change.Contains("seen", StringComparison.Ordinal);
        if (change.Contains("seen", StringComparison.Ordinal))
        {
            // The rebuilt table has its columns in another order, so the insert names them; a
            // store that read by position would mix up value and key.
            change += " INSERT INTO prefs(key, type, value, seen) VALUES ('LevelUnlocked', 'int', 12, 1), ('name', 'string', 'kept', 0);";
        }

        PrefsFile.Execute(_path, change);
        using (var store = PreferenceStore.Open(_path, _warnings.Add))
        {
            if (warning is null)
            {
                Assert.Empty(_warnings);
                Assert.Empty(Directory.GetFiles(_folder.Root, "prefs.db.corrupt-*"));
            }
            else
            {
                Assert.Contains(warning, Assert.Single(_warnings));
            }

            Assert.Equal(keep ? 12 : 0, store.GetInt("LevelUnlocked"));
            store.SetInt("LevelUnlocked", 13);
        }

        // Whether the table was used as found or replaced, the next open must be quiet and find
        // the 13 written above.
        _warnings.Clear();
        using var reopened = PreferenceStore.Open(_path, _warnings.Add);
        Assert.Equal(13, reopened.GetInt("LevelUnlocked"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void Frames_keep_running_while_another_connection_holds_the_lock_and_the_changes_land_after_it()
    {
        using var store = PreferenceStore.Open(_path, _warnings.Add);
        store.SetInt("LevelUnlocked", 1);
        store.Commit();

        using var locker = PrefsFile.Connect(_path);
        using (var begin = locker.CreateCommand())
        {
            begin.CommandText = "BEGIN EXCLUSIVE;";
            begin.ExecuteNonQuery();
        }

        // A frame is a change and a commit; with the lock held none may wait for it.
        var frames = 0;
        // With a 5 ms sleep per frame, 2 s allow at most about 400 frames. Asking for more than
        // 100 means a frame may take just under 20 ms on average, which a commit waiting on the
        // lock would soon exceed.
        var held = Stopwatch.StartNew();
        while (held.Elapsed < TimeSpan.FromSeconds(2))
        {
            store.SetInt("frame", ++frames);
            store.SetInt("LevelUnlocked", 2);
            store.Commit();
            Thread.Sleep(5);
        }

        Assert.True(store.HasPendingChanges);
        Assert.True(frames > 100, $"{frames} frames in 2 s under the lock");
        // Over a hundred commits meet the lock, yet the list must hold a single warning, so a
        // blocked commit may not report itself again on each frame.
        Assert.Contains("kept and written when the file is free", Assert.Single(_warnings));

        using (var rollback = locker.CreateCommand())
        {
            rollback.CommandText = "ROLLBACK;";
            rollback.ExecuteNonQuery();
        }

        // No value is set after the lock is gone, so this commit can write only what was kept
        // pending. The file must then hold the last frame number and not an earlier one.
        store.Commit();
        Assert.False(store.HasPendingChanges);
        Assert.Equal(2L, PrefsFile.Scalar(_path, "SELECT value FROM prefs WHERE key = 'LevelUnlocked';"));
        Assert.Equal((long)frames, PrefsFile.Scalar(_path, "SELECT value FROM prefs WHERE key = 'frame';"));
        Assert.Single(_warnings);
    }
}
