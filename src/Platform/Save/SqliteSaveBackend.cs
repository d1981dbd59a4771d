using System.Globalization;
using Microsoft.Data.Sqlite;

namespace RunwayDays.Platform.Save;

/// <summary>
/// The save on disk: one SQLite file in WAL mode, one autocommitted statement per write. A committed
/// write is in the log file when the call returns, so it survives the process being killed; the log is
/// synced to the device on <see cref="Flush"/>. A lock file held open for the whole run keeps a second
/// copy of the game off the same save.
/// </summary>
public sealed class SqliteSaveBackend : ISaveBackend
{
    private readonly SqliteConnection connection;
    private readonly FileStream lockFile;
    private readonly SqliteCommand writeInt;
    private readonly SqliteCommand writeFloat;

    private SqliteSaveBackend(string path, FileStream lockFile, SqliteConnection connection)
    {
        Path = path;
        this.lockFile = lockFile;
        this.connection = connection;
        writeInt = Prepare("INSERT INTO ints(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value");
        writeFloat = Prepare("INSERT INTO floats(key, value) VALUES ($k, $v) ON CONFLICT(key) DO UPDATE SET value = excluded.value");
    }

    public string Path { get; }

    /// <summary>Set when the file found at the path was not a readable save and was moved aside.</summary>
    public string? MovedAsideTo { get; private init; }

    /// <summary>
    /// Opens or creates the save. A file that is not a healthy save database is kept under a new name
    /// beside it and a fresh save is started. Throws <see cref="SaveInUseException"/> when another copy
    /// of the game has it open.
    /// </summary>
    public static SqliteSaveBackend Open(string path)
    {
        path = System.IO.Path.GetFullPath(path);
        var dir = System.IO.Path.GetDirectoryName(path);
        if (!string.IsNullOrEmpty(dir))
        {
            Directory.CreateDirectory(dir);
        }

        FileStream lockFile;
        try
        {
            lockFile = new FileStream(path + ".lock", FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException e)
        {
            throw new SaveInUseException(path, e);
        }

        try
        {
            string? movedAside = null;
            var connection = TryOpenHealthy(path);
            if (connection is null)
            {
                movedAside = MoveAside(path);
                connection = TryOpenHealthy(path)
                    ?? throw new IOException($"a new save could not be created at '{path}'");
            }

            return new SqliteSaveBackend(path, lockFile, connection) { MovedAsideTo = movedAside };
        }
        catch
        {
            lockFile.Dispose();
            throw;
        }
    }

    private static SqliteConnection? TryOpenHealthy(string path)
    {
        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();
            Exec(connection, "PRAGMA journal_mode=WAL");
            Exec(connection, "PRAGMA synchronous=NORMAL");
            using (var check = connection.CreateCommand())
            {
                check.CommandText = "PRAGMA quick_check";
                if (!string.Equals(check.ExecuteScalar() as string, "ok", StringComparison.Ordinal))
                {
                    connection.Dispose();
                    return null;
                }
            }

            Exec(connection, "CREATE TABLE IF NOT EXISTS ints(key TEXT PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID");
            Exec(connection, "CREATE TABLE IF NOT EXISTS floats(key TEXT PRIMARY KEY, value REAL NOT NULL) WITHOUT ROWID");
            return connection;
        }
        catch (SqliteException)
        {
            connection.Dispose();
            SqliteConnection.ClearAllPools();
            return null;
        }
    }

    private static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }

        File.Move(path, target);
        foreach (var side in new[] { "-wal", "-shm" })
        {
            if (File.Exists(path + side))
            {
                File.Move(path + side, target + side);
            }
        }

        return target;
    }

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private SqliteCommand Prepare(string sql)
    {
        var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.Parameters.Add("$k", SqliteType.Text);
        cmd.Parameters.Add("$v", sql.Contains("floats", StringComparison.Ordinal) ? SqliteType.Real : SqliteType.Integer);
        cmd.Prepare();
        return cmd;
    }

    public (Dictionary<string, int> Ints, Dictionary<string, float> Floats) LoadAll()
    {
        var ints = new Dictionary<string, int>(StringComparer.Ordinal);
        var floats = new Dictionary<string, float>(StringComparer.Ordinal);
        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT key, value FROM ints";
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                ints[r.GetString(0)] = unchecked((int)r.GetInt64(1));
            }
        }

        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT key, value FROM floats";
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                floats[r.GetString(0)] = (float)r.GetDouble(1);
            }
        }

        return (ints, floats);
    }

    public void WriteInt(string key, int value)
    {
        writeInt.Parameters[0].Value = key;
        writeInt.Parameters[1].Value = value;
        writeInt.ExecuteNonQuery();
    }

    public void WriteFloat(string key, float value)
    {
        writeFloat.Parameters[0].Value = key;
        writeFloat.Parameters[1].Value = (double)value;
        writeFloat.ExecuteNonQuery();
    }

    /// <summary>Empties both tables; the store runs it inside an action, so it commits as one.</summary>
    public void DeleteAll() => Exec(connection, "DELETE FROM ints; DELETE FROM floats;");

    public void BeginAction(int depth) =>
        Exec(connection, depth == 1 ? "BEGIN IMMEDIATE" : "SAVEPOINT action" + depth.ToString(CultureInfo.InvariantCulture));

    public void CommitAction(int depth) =>
        Exec(connection, depth == 1 ? "COMMIT" : "RELEASE action" + depth.ToString(CultureInfo.InvariantCulture));

    public void RollBackAction(int depth)
    {
        if (depth == 1)
        {
            // A commit that failed for want of space may have ended the transaction already.
            if (SQLitePCL.raw.sqlite3_get_autocommit(connection.Handle) == 0)
            {
                Exec(connection, "ROLLBACK");
            }

            return;
        }

        var name = "action" + depth.ToString(CultureInfo.InvariantCulture);
        Exec(connection, $"ROLLBACK TO {name}; RELEASE {name}");
    }

    public void Flush()
    {
        // A full checkpoint moves the log into the database file and syncs both.
        Exec(connection, "PRAGMA wal_checkpoint(FULL)");
    }

    public void Dispose()
    {
        writeInt.Dispose();
        writeFloat.Dispose();
        connection.Dispose();
        lockFile.Dispose();
    }
}
