/*
 * Gives tests a way into the SQLite file that does not pass through the store under test. Execute,
 * Scalar and Rows each open a connection for one command and close it again, while Connect hands
 * the open connection to the caller, who must dispose it and can hold a transaction on it.
 */
using Microsoft.Data.Sqlite;

namespace Engine.Tests.Prefs;

/// <summary>Reads and writes a preferences file directly, the way an outside script would.</summary>
internal static class PrefsFile
{
    public static SqliteConnection Connect(string path)
    {
        // Without pooling, disposing the connection really closes the file, so no idle handle
        // hinders a later move, delete or open.
        var connection = new SqliteConnection($"Data Source={path};Pooling=False");
        connection.Open();
        return connection;
    }

    public static void Execute(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        command.ExecuteNonQuery();
    }

    public static object? Scalar(string path, string sql)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = sql;
        return command.ExecuteScalar();
    }

    /// <summary>Every row as (key, type, value), ordered by key.</summary>
    public static List<(string Key, string Type, object Value)> Rows(string path)
    {
        using var connection = Connect(path);
        using var command = connection.CreateCommand();
        command.CommandText = "SELECT key, type, value FROM prefs ORDER BY key;";
        using var reader = command.ExecuteReader();
        var rows = new List<(string, string, object)>();
        while (reader.Read())
        {
            // GetString throws on NULL, so this suits only files whose keys and types are filled
            // in; a NULL value comes back as DBNull.
            rows.Add((reader.GetString(0), reader.GetString(1), reader.GetValue(2)));
        }

        return rows;
    }
}
