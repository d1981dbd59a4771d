/*
 * Builds a fresh SQLite database from the values the SaveStore holds in memory, without reading
 * the file at SavePath. Keep picks an unused name, then Exec creates the two tables and Copy fills
 * them inside one transaction. The connection is closed before the file takes its final name.
 * File, access and SQLite errors come back as null; other exceptions reach the caller.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace RunwayDays.Platform.Save;

/// <summary>
/// A backup beside the save file, "save.db.backup-20260302-090000": a save of its own, in the same form,
/// so renaming it to the save's name brings the old game back. Written to a temporary name first, so a
/// backup that exists is whole.
/// </summary>
public sealed class SaveBackupFile(string savePath) : ISaveBackup
{
    public string SavePath { get; } = Path.GetFullPath(savePath);

    public string? Keep(SaveStore save)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{SavePath}.backup-{stamp}";
        // A second backup within the same second gets "-2" after the stamp, a third "-3".
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{SavePath}.backup-{stamp}-{n.ToString(CultureInfo.InvariantCulture)}";
        }

        var temp = target + ".tmp";
        try
        {
            // A leftover temporary file could already hold the tables, and CREATE TABLE would then
            // fail.
            File.Delete(temp);
            // Without pooling, disposing the connection really closes the file, which Windows
            // needs before the move below.
            using (var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = temp, Mode = SqliteOpenMode.ReadWriteCreate, Pooling = false }.ToString()))
            {
                connection.Open();
                using var transaction = connection.BeginTransaction();
                Exec(connection, transaction, "CREATE TABLE ints(key TEXT PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID");
                Exec(connection, transaction, "CREATE TABLE floats(key TEXT PRIMARY KEY, value REAL NOT NULL) WITHOUT ROWID");
                Copy(connection, transaction, "ints", save.Ints.Select(p => (p.Key, (object)p.Value)));
                // Widening float to double is exact, so casting back restores the same value.
                Copy(connection, transaction, "floats", save.Floats.Select(p => (p.Key, (object)(double)p.Value)));
                transaction.Commit();
            }

            // Throws IOException if the target has appeared since the name check, so an existing
            // backup is not overwritten.
            File.Move(temp, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteException)
        {
            try
            {
                File.Delete(temp);
            }
            catch (Exception cleanup) when (cleanup is IOException or UnauthorizedAccessException)
            {
                // A temporary file left behind does no harm.
            }

            return null;
        }
    }

    private static void Exec(SqliteConnection connection, SqliteTransaction transaction, string sql)
    {
        using var cmd = connection.CreateCommand();
        // The SQLite provider refuses a command that lacks its connection's open transaction.
        cmd.Transaction = transaction;
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static void Copy(SqliteConnection connection, SqliteTransaction transaction, string table, IEnumerable<(string Key, object Value)> rows)
    {
        using var cmd = connection.CreateCommand();
        cmd.Transaction = transaction;
        // SQL cannot take a table name as a parameter; callers pass only "ints" or "floats".
        cmd.CommandText = $"INSERT INTO {table}(key, value) VALUES ($k, $v)";
        var k = cmd.Parameters.Add("$k", SqliteType.Text);
        var v = cmd.Parameters.Add("$v", table == "ints" ? SqliteType.Integer : SqliteType.Real);
        foreach (var (key, value) in rows)
        {
            k.Value = key;
            v.Value = value;
            cmd.ExecuteNonQuery();
        }
    }
}
