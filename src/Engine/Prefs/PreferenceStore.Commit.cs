using Microsoft.Data.Sqlite;
using SQLitePCL;

namespace Engine;

public sealed partial class PreferenceStore
{
    private const int CloseWaitMilliseconds = 5000;

    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;
    private bool _commitFailing;

    /// <summary>
    /// Writes every change since the last commit in one transaction. The engine host calls this at the end
    /// of every frame; with nothing changed it returns at once without touching the disk or allocating.
    /// A failed write is reported once and kept pending, so the next frame tries again.
    /// </summary>
    public void Commit()
    {
        if (!HasPendingChanges)
        {
            return;
        }

        ThrowIfDisposed();
        if (_connection is null)
        {
            ClearPending();
            return;
        }

        // The write lock is asked for once, without waiting: another process holding the file must not stall
        // the frame. The changes stay pending in memory and the next frame asks again.
        var begin = raw.sqlite3_exec(_connection.Handle, "BEGIN IMMEDIATE;");
        if (begin != raw.SQLITE_OK)
        {
            ReportFailure(raw.sqlite3_errstr(begin).utf8_to_string());
            return;
        }

        try
        {
            if (_deleteAllPending)
            {
                using var clear = _connection.CreateCommand();
                clear.CommandText = "DELETE FROM prefs;";
                clear.ExecuteNonQuery();
            }

            foreach (var key in _changedKeys)
            {
                if (_values.TryGetValue(key, out var value))
                {
                    WriteRow(key, value);
                }
                else
                {
                    DeleteRow(key);
                }
            }

            var commit = raw.sqlite3_exec(_connection.Handle, "COMMIT;");
            if (commit != raw.SQLITE_OK)
            {
                throw new SqliteException(raw.sqlite3_errstr(commit).utf8_to_string(), commit);
            }
        }
        catch (SqliteException e)
        {
            raw.sqlite3_exec(_connection.Handle, "ROLLBACK;");
            ReportFailure(e.Message);
            return;
        }

        ClearPending();
        _commitFailing = false;
    }

    private void ReportFailure(string problem)
    {
        if (!_commitFailing)
        {
            _warn($"Preferences: could not write {FilePath} ({problem}); the changes are kept and written when the file is free.");
            _commitFailing = true;
        }
    }

    /// <summary>Commits pending changes and closes the file.</summary>
    public void Dispose()
    {
        if (_disposed)
        {
            return;
        }

        if (HasPendingChanges && _connection is not null)
        {
            // Closing is the last chance to write: here a few seconds' wait for another process's lock is worth it.
            raw.sqlite3_busy_timeout(_connection.Handle, CloseWaitMilliseconds);
            Commit();
            if (HasPendingChanges)
            {
                _warn($"Preferences: {_changedKeys.Count} changes could not be written to {FilePath} before closing.");
            }
        }

        _disposed = true;
        _upsert?.Dispose();
        _delete?.Dispose();
        _connection?.Dispose();
        _connection = null;
    }

    private void WriteRow(string key, in PreferenceValue value)
    {
        if (_upsert is null)
        {
            _upsert = _connection!.CreateCommand();
            _upsert.CommandText =
                "INSERT INTO prefs(key, type, value) VALUES($key, $type, $value) " +
                "ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value;";
            _upsert.Parameters.Add("$key", SqliteType.Text);
            _upsert.Parameters.Add("$type", SqliteType.Text);
            _upsert.Parameters.Add("$value", SqliteType.Blob);
        }

        _upsert.Parameters[0].Value = key;
        (_upsert.Parameters[1].Value, _upsert.Parameters[2].Value, _upsert.Parameters[2].SqliteType) = value.Kind switch
        {
            PreferenceKind.Int => ("int", (object)(long)value.Int, SqliteType.Integer),
            // SQLite cannot hold NaN; NULL under type float reads back as NaN.
            PreferenceKind.Float when float.IsNaN(value.Float) => ("float", DBNull.Value, SqliteType.Real),
            PreferenceKind.Float => ("float", (double)value.Float, SqliteType.Real),
            _ => ("string", value.String!, SqliteType.Text),
        };
        _upsert.ExecuteNonQuery();
    }

    private void DeleteRow(string key)
    {
        if (_delete is null)
        {
            _delete = _connection!.CreateCommand();
            _delete.CommandText = "DELETE FROM prefs WHERE key = $key;";
            _delete.Parameters.Add("$key", SqliteType.Text);
        }

        _delete.Parameters[0].Value = key;
        _delete.ExecuteNonQuery();
    }

    private void ClearPending()
    {
        _changedKeys.Clear();
        _deleteAllPending = false;
    }
}
