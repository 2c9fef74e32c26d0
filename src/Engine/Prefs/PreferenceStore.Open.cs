using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Engine;

public sealed partial class PreferenceStore
{
    private const int SqliteBusy = 5;
    private const int SqliteLocked = 6;

    private SqliteConnection? _connection;

    /// <summary>
    /// Opens (or creates) the store at <paramref name="filePath"/> and loads every value into memory.
    /// </summary>
    /// <remarks>
    /// A file that is not a readable preferences database (not SQLite, another schema, failed integrity check)
    /// is renamed to <c>&lt;name&gt;.corrupt-&lt;UTC time&gt;</c> and the store starts empty; rows of an unknown
    /// type or with a value that does not parse are skipped. Both are reported through <paramref name="warn"/>,
    /// never thrown. When even a fresh file cannot be created the store runs in memory only.
    /// </remarks>
    public static PreferenceStore Open(string filePath, Action<string> warn)
    {
        ArgumentException.ThrowIfNullOrEmpty(filePath);
        ArgumentNullException.ThrowIfNull(warn);

        var store = new PreferenceStore(warn);
        var path = Path.GetFullPath(filePath);
        try
        {
            var folder = Path.GetDirectoryName(path);
            if (!string.IsNullOrEmpty(folder))
            {
                Directory.CreateDirectory(folder);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Preferences: cannot create the folder of {path} ({e.Message}); preferences are kept in memory only.");
            return store;
        }

        if (store.TryAttach(path, out var problem, out var fileIsBad))
        {
            return store;
        }

        if (fileIsBad && MoveAside(path, problem, warn) && store.TryAttach(path, out problem, out _))
        {
            return store;
        }

        warn($"Preferences: cannot open {path} ({problem}); preferences are kept in memory only.");
        return store;
    }

    /// <summary>
    /// Opens the database and loads it. On failure <paramref name="problem"/> says why, and
    /// <paramref name="fileIsBad"/> tells a damaged file (to be moved aside) from a busy one (to be left alone).
    /// </summary>
    private bool TryAttach(string path, out string problem, out bool fileIsBad)
    {
        problem = "";
        fileIsBad = false;
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            // Closing must release the file, so a later Open in this process sees it closed.
            Pooling = false,
            // A file held by another process is given up on after a second, not the driver's default half minute.
            DefaultTimeout = 1,
        }.ToString());

        try
        {
            connection.Open();
            // Only reads until the file has passed the checks, so a file moved aside is exactly as it was found.
            // A row breaking the type CHECK is a bad value, skipped on load, not a damaged file.
            Execute(connection, "PRAGMA ignore_check_constraints=ON;");
            var integrity = IntegrityProblems(connection);
            Execute(connection, "PRAGMA ignore_check_constraints=OFF;");
            var tableExists = false;
            var corruption = integrity is not null
                ? $"integrity check failed: {integrity}"
                : CheckSchema(connection, out tableExists);
            if (corruption is not null)
            {
                problem = corruption;
                fileIsBad = true;
            }
            else
            {
                // WAL with synchronous=NORMAL: each commit is atomic and survives a killed process.
                var journal = Scalar(connection, "PRAGMA journal_mode=WAL;") as string;
                Execute(connection, "PRAGMA synchronous=NORMAL;");
                if (!string.Equals(journal, "wal", StringComparison.OrdinalIgnoreCase))
                {
                    _warn($"Preferences: {path} could not switch to write-ahead logging (journal mode {journal}).");
                }

                if (!tableExists)
                {
                    Execute(connection,
                        "CREATE TABLE prefs(key TEXT PRIMARY KEY, type TEXT CHECK(type IN ('int','float','string')), value);");
                }

                LoadRows(connection, path);
                _connection = connection;
                FilePath = path;
                return true;
            }
        }
        catch (SqliteException e)
        {
            problem = e.Message;
            fileIsBad = e.SqliteErrorCode is not (SqliteBusy or SqliteLocked);
        }

        _values.Clear();
        connection.Dispose();
        return false;
    }

    /// <summary>The first few problems the integrity check finds, on one line, or null when it finds none.</summary>
    private static string? IntegrityProblems(SqliteConnection connection)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "PRAGMA integrity_check(5);";
        using var reader = command.ExecuteReader();
        var problems = new List<string>();
        while (reader.Read())
        {
            problems.Add(reader.GetString(0).ReplaceLineEndings(" ").Trim());
        }

        return problems is ["ok"] ? null : string.Join("; ", problems);
    }

    /// <summary>Returns what is wrong when the file has a prefs table of another shape; a file without one is new.</summary>
    private static string? CheckSchema(SqliteConnection connection, out bool tableExists)
    {
        tableExists = Scalar(connection, "SELECT count(*) FROM sqlite_master WHERE type = 'table' AND name = 'prefs';") is long count
            && count > 0;
        if (!tableExists)
        {
            return null;
        }

        using var command = connection.CreateCommand();
        command.CommandText = "SELECT name, pk FROM pragma_table_info('prefs') ORDER BY cid;";
        using var reader = command.ExecuteReader();
        var columns = new List<string>();
        var keyIsPrimary = false;
        var otherKeyPart = false;
        while (reader.Read())
        {
            var name = reader.GetString(0);
            columns.Add(name);
            var pk = reader.GetInt64(1);
            keyIsPrimary |= name == "key" && pk == 1;
            otherKeyPart |= name != "key" && pk > 0;
        }

        // Columns added by another tool are left alone; only the three the store reads and writes must be there.
        var shape = string.Join(", ", columns);
        return columns.Contains("key") && columns.Contains("type") && columns.Contains("value") && keyIsPrimary && !otherKeyPart
            ? null
            : $"unexpected table prefs({shape})";
    }

    private void LoadRows(SqliteConnection connection, string path)
    {
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs;";
        using var reader = command.ExecuteReader();
        while (reader.Read())
        {
            if (reader.IsDBNull(0))
            {
                _warn($"Preferences: {path} has a row without a key; skipped.");
                continue;
            }

            var key = reader.GetString(0);
            var type = reader.IsDBNull(1) ? null : reader.GetString(1);
            var raw = reader.GetValue(2);
            if (TryParseRow(type, raw, out var value))
            {
                _values[key] = value;
            }
            else
            {
                _warn($"Preferences: {path} key \"{key}\" has type {type ?? "null"} and value {Describe(raw)} that cannot be read; skipped.");
            }
        }
    }

    /// <summary>
    /// Reads a stored row leniently: numbers written as text by an outside tool still load, and a float
    /// stored as NULL is NaN (SQLite has no NaN, so that is how <see cref="SetFloat"/> writes it).
    /// </summary>
    private static bool TryParseRow(string? type, object raw, out PreferenceValue value)
    {
        value = default;
        switch (type, raw)
        {
            case ("int", long l) when l is >= int.MinValue and <= int.MaxValue:
                value = PreferenceValue.FromInt((int)l);
                return true;
            case ("int", double d) when d == Math.Floor(d) && d is >= int.MinValue and <= int.MaxValue:
                value = PreferenceValue.FromInt((int)d);
                return true;
            case ("int", string s) when int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var i):
                value = PreferenceValue.FromInt(i);
                return true;
            case ("float", double d):
                value = PreferenceValue.FromFloat((float)d);
                return true;
            case ("float", long l):
                value = PreferenceValue.FromFloat(l);
                return true;
            case ("float", DBNull):
                value = PreferenceValue.FromFloat(float.NaN);
                return true;
            case ("float", string s) when float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var f):
                value = PreferenceValue.FromFloat(f);
                return true;
            case ("string", string s):
                value = PreferenceValue.FromString(s);
                return true;
            case ("string", DBNull):
                value = PreferenceValue.FromString("");
                return true;
            default:
                return false;
        }
    }

    private static string Describe(object raw) => raw switch
    {
        DBNull => "NULL",
        byte[] bytes => $"<{bytes.Length} bytes>",
        string s => $"\"{s}\"",
        _ => Convert.ToString(raw, CultureInfo.InvariantCulture) ?? "?",
    };

    /// <summary>Renames the file and its SQLite side files so the broken set stays together for a post-mortem.</summary>
    private static bool MoveAside(string path, string problem, Action<string> warn)
    {
        var stamp = DateTime.UtcNow.ToString("yyyyMMdd'T'HHmmssfff'Z'", CultureInfo.InvariantCulture);
        var target = $"{path}.corrupt-{stamp}";
        for (var n = 1; File.Exists(target); n++)
        {
            target = $"{path}.corrupt-{stamp}-{n}";
        }

        try
        {
            File.Move(path, target);
            // A stale log next to a fresh file would be replayed into it, so the side files go too.
            foreach (var suffix in new[] { "-wal", "-shm", "-journal" })
            {
                if (File.Exists(path + suffix))
                {
                    File.Move(path + suffix, target + suffix);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            warn($"Preferences: {path} is unreadable ({problem}) and could not be moved aside ({e.Message}).");
            return false;
        }

        warn($"Preferences: {path} is unreadable ({problem}); moved to {target} and starting with empty preferences.");
        return true;
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    private static void Execute(SqliteConnection connection, string sql)
    {
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }
}
