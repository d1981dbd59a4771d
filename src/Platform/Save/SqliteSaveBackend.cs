using System.Globalization;
using System.Text;
using Microsoft.Data.Sqlite;

namespace RunwayDays.Platform.Save;

/// <summary>
/// The save on disk: one SQLite file in WAL mode. Outside a player action a write is one autocommitted
/// statement; an action's writes are one transaction. A committed write is in the log file when the call
/// returns, so it survives the process being killed; the log is synced to the device on <see cref="Flush"/>.
/// The save file itself is locked for the whole run (by its inode, so a second copy is kept off it under
/// any name: a symbolic or a hard link), which keeps a second copy of the game away.
/// </summary>
public sealed class SqliteSaveBackend : ISaveBackend
{
    // The two tables exactly as this game creates them; a file holding anything else is not its save.
    private const string IntsTable = "CREATE TABLE ints(key TEXT PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID";
    private const string FloatsTable = "CREATE TABLE floats(key TEXT PRIMARY KEY, value REAL NOT NULL) WITHOUT ROWID";

    // "RWDS" in the header's application id marks the file as this game's.
    private const int ApplicationId = 0x52574453;

    private static readonly byte[] Header = Encoding.ASCII.GetBytes("SQLite format 3\0");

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

    /// <summary>The save file (symbolic links followed).</summary>
    public string Path { get; }

    /// <summary>Set when the file found at the path was not a readable save and was moved aside.</summary>
    public string? MovedAsideTo { get; private init; }

    /// <summary>
    /// Opens or creates the save. A file that is not a healthy save of this game (unreadable, damaged,
    /// another program's database, or one holding anything but the game's two tables) is kept under a new
    /// name beside it and a fresh save is started. Throws <see cref="SaveInUseException"/> when another
    /// copy of the game has it open, and <see cref="SaveUnavailableException"/> when it cannot be read or
    /// written here (not a file, permission, read-only, disk full); in both cases nothing is changed.
    /// </summary>
    public static SqliteSaveBackend Open(string path)
    {
        var asked = System.IO.Path.GetFullPath(path);
        var real = RealPath(asked);
        var folder = System.IO.Path.GetDirectoryName(real) ?? real;
        CheckPlace(asked, real, folder);

        var created = !File.Exists(real);
        var sidesBefore = Sides(real).Where(File.Exists).ToHashSet(StringComparer.Ordinal);
        var lockFile = TakeLock(asked, real);
        SqliteConnection? connection = null;
        string? movedAside = null;
        try
        {
            connection = OpenChecked(real, lockFile);
            if (connection is null)
            {
                movedAside = MoveAside(real);
                lockFile.Dispose();
                lockFile = TakeLock(asked, real);
                connection = OpenChecked(real, lockFile)
                    ?? throw new SaveUnavailableException(asked, SaveProblem.InputOutput, real);
            }

            // One committed write before the game starts: a disk with no room left shows here, not in play.
            Exec(connection, "PRAGMA user_version = 1");
            return new SqliteSaveBackend(real, lockFile, connection) { MovedAsideTo = movedAside };
        }
        catch (Exception e)
        {
            connection?.Dispose();
            SqliteConnection.ClearAllPools();
            lockFile.Dispose();
            PutBack(real, created, sidesBefore, movedAside);
            if (e is SqliteException sqlite)
            {
                throw sqlite.SqliteErrorCode is 5 or 6 // busy, locked: another program holds the database
                    ? new SaveInUseException(asked, sqlite)
                    : new SaveUnavailableException(asked, ProblemOf(sqlite, folder), real, sqlite);
            }

            throw;
        }
    }

    private static string RealPath(string path)
    {
        try
        {
            var info = new FileInfo(path);
            return info.LinkTarget is null ? path : info.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? path;
        }
        catch (IOException)
        {
            // A loop of links: what is there is then judged as it stands.
            return path;
        }
    }

    /// <summary>Refuses, before touching anything, a path the save cannot live at.</summary>
    private static void CheckPlace(string asked, string real, string folder)
    {
        var (kind, error) = SaveFiles.KindOf(real);
        if (error == SaveFiles.NoPermission)
        {
            throw new SaveUnavailableException(asked, SaveProblem.NoPermission, folder);
        }

        if (kind is SaveFiles.Kind.Directory or SaveFiles.Kind.Other)
        {
            throw new SaveUnavailableException(asked, SaveProblem.NotAFile, real);
        }

        if (SaveFiles.KindOf(folder).Kind == SaveFiles.Kind.Missing)
        {
            try
            {
                Directory.CreateDirectory(folder);
            }
            catch (UnauthorizedAccessException e)
            {
                throw new SaveUnavailableException(asked, SaveProblem.NoPermission, folder, e);
            }
            catch (IOException e)
            {
                throw new SaveUnavailableException(asked, SaveFiles.Full(NearestFolder(folder)) ? SaveProblem.DiskFull : SaveProblem.NotAFile, folder, e);
            }
        }
        else if (SaveFiles.KindOf(folder).Kind != SaveFiles.Kind.Directory)
        {
            throw new SaveUnavailableException(asked, SaveProblem.NotAFile, folder);
        }

        if (kind == SaveFiles.Kind.RegularFile)
        {
            if (SaveFiles.AccessError(real, write: false) != 0)
            {
                throw new SaveUnavailableException(asked, SaveProblem.NoPermission, real);
            }

            if (SaveFiles.AccessError(real, write: true) != 0)
            {
                throw new SaveUnavailableException(asked, SaveProblem.ReadOnly, real);
            }
        }

        // SQLite keeps its log and shared-memory files beside the save.
        foreach (var side in Sides(real).Where(File.Exists))
        {
            if (SaveFiles.AccessError(side, write: true) != 0)
            {
                throw new SaveUnavailableException(asked, SaveProblem.ReadOnly, side);
            }
        }

        if (SaveFiles.AccessError(folder, write: true) != 0)
        {
            throw new SaveUnavailableException(asked, SaveProblem.ReadOnly, folder);
        }
    }

    private static string NearestFolder(string folder)
    {
        var d = folder;
        while (!Directory.Exists(d) && System.IO.Path.GetDirectoryName(d) is { } up)
        {
            d = up;
        }

        return d;
    }

    /// <summary>Locks the save file itself (creating an empty one if there is none); another holder means another copy of the game.</summary>
    private static FileStream TakeLock(string asked, string real)
    {
        try
        {
            return new FileStream(real, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (UnauthorizedAccessException e)
        {
            throw new SaveUnavailableException(asked, SaveProblem.NoPermission, real, e);
        }
        catch (IOException e) when (e.HResult is SharingViolation or WouldBlock)
        {
            throw new SaveInUseException(asked, e);
        }
        catch (IOException e)
        {
            var folder = System.IO.Path.GetDirectoryName(real) ?? real;
            throw new SaveUnavailableException(asked, SaveFiles.Full(folder) ? SaveProblem.DiskFull : SaveProblem.InputOutput, real, e);
        }
    }

    // How a held lock is reported: Windows' sharing violation, or the lock's own EWOULDBLOCK on Unix.
    private const int SharingViolation = unchecked((int)0x80070020);
    private const int WouldBlock = 11;

    /// <summary>
    /// Opens the file and checks that it is a healthy save of this game; null when it is damaged or not
    /// ours. An empty file becomes a new save. Failures of the file system itself are thrown.
    /// </summary>
    private static SqliteConnection? OpenChecked(string path, FileStream lockFile)
    {
        if (!StartsLikeADatabase(lockFile))
        {
            return null;
        }

        var connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = path,
            Mode = SqliteOpenMode.ReadWrite,
            Pooling = false,
        }.ToString());
        try
        {
            connection.Open();

            // Nothing a file brings along may run: no triggers or views are accepted, and no function
            // with side effects may be called from its schema.
            Exec(connection, "PRAGMA trusted_schema = OFF");
            var schema = Schema(connection);
            if (schema.Count == 0)
            {
                Exec(connection, "PRAGMA journal_mode = WAL");
                Exec(connection, $"BEGIN IMMEDIATE; {IntsTable}; {FloatsTable}; PRAGMA application_id = {ApplicationId}; COMMIT");
            }
            else if (!schema.SetEquals([("table", "ints", IntsTable), ("table", "floats", FloatsTable)]))
            {
                connection.Dispose();
                return null;
            }

            if (!string.Equals(Scalar(connection, "PRAGMA integrity_check") as string, "ok", StringComparison.Ordinal)
                || Convert.ToInt64(Scalar(connection, """
                    SELECT (SELECT count(*) FROM ints WHERE typeof(key) <> 'text' OR typeof(value) NOT IN ('integer', 'real'))
                         + (SELECT count(*) FROM floats WHERE typeof(key) <> 'text' OR typeof(value) NOT IN ('integer', 'real'))
                    """), CultureInfo.InvariantCulture) != 0)
            {
                connection.Dispose();
                return null;
            }

            Exec(connection, "PRAGMA journal_mode = WAL");
            Exec(connection, "PRAGMA synchronous = NORMAL");
            return connection;
        }
        catch (SqliteException e) when (e.SqliteErrorCode is Corrupt or NotADatabase)
        {
            connection.Dispose();
            SqliteConnection.ClearAllPools();
            return null;
        }
        catch
        {
            connection.Dispose();
            throw;
        }
    }

    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>An empty file (a new save) or one that begins with SQLite's header; anything else is not a save.</summary>
    private static bool StartsLikeADatabase(FileStream file)
    {
        if (file.Length == 0)
        {
            return true;
        }

        var start = new byte[Header.Length];
        file.Position = 0;
        var read = file.ReadAtLeast(start, start.Length, throwOnEndOfStream: false);
        return read == start.Length && start.AsSpan().SequenceEqual(Header);
    }

    private static HashSet<(string Type, string Name, string Sql)> Schema(SqliteConnection connection)
    {
        var found = new HashSet<(string, string, string)>();
        using var cmd = connection.CreateCommand();
        cmd.CommandText = "SELECT type, name, coalesce(sql, '') FROM sqlite_schema";
        using var r = cmd.ExecuteReader();
        while (r.Read())
        {
            found.Add((r.GetString(0), r.GetString(1), r.GetString(2)));
        }

        return found;
    }

    private static IEnumerable<string> Sides(string path) => [path + "-wal", path + "-shm"];

    private static string MoveAside(string path)
    {
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var target = $"{path}.damaged-{stamp}";
        for (var n = 2; File.Exists(target); n++)
        {
            target = $"{path}.damaged-{stamp}-{n}";
        }

        File.Move(path, target);
        foreach (var side in Sides(path))
        {
            if (SaveFiles.KindOf(side).Kind == SaveFiles.Kind.RegularFile)
            {
                File.Move(side, target + side[path.Length..]);
            }
        }

        return target;
    }

    /// <summary>After a failed open: removes what this open created and puts a moved-aside file back, so nothing is changed.</summary>
    private static void PutBack(string path, bool created, HashSet<string> sidesBefore, string? movedAside)
    {
        try
        {
            foreach (var side in Sides(path).Where(s => !sidesBefore.Contains(s)))
            {
                File.Delete(side);
            }

            if (created || movedAside is not null)
            {
                File.Delete(path);
            }

            if (movedAside is not null)
            {
                File.Move(movedAside, path);
                foreach (var side in Sides(path))
                {
                    var asideSide = movedAside + side[path.Length..];
                    if (File.Exists(asideSide))
                    {
                        File.Move(asideSide, side);
                    }
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            // Best effort: the failure being reported matters more.
        }
    }

    private static SaveProblem ProblemOf(SqliteException e, string folder) => (e.SqliteErrorCode & 0xFF) switch
    {
        13 => SaveProblem.DiskFull,
        8 => SaveProblem.ReadOnly,
        3 or 23 => SaveProblem.NoPermission,
        _ when SaveFiles.Full(folder) => SaveProblem.DiskFull,
        14 => SaveProblem.NoPermission,
        _ => SaveProblem.InputOutput,
    };

    private static void Exec(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private static object? Scalar(SqliteConnection connection, string sql)
    {
        using var cmd = connection.CreateCommand();
        cmd.CommandText = sql;
        return cmd.ExecuteScalar();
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

    /// <summary>
    /// Every stored value. A number outside what the key's type holds (an edited or damaged file) reads as
    /// the nearest value it can hold, never wrapped: integers clamp to the 32-bit range and whole up a
    /// fraction, floats clamp to the largest finite 32-bit float.
    /// </summary>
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
                ints[r.GetString(0)] = r.GetFieldType(1) == typeof(long)
                    ? (int)Math.Clamp(r.GetInt64(1), int.MinValue, int.MaxValue)
                    : (int)Math.Clamp(Math.Round(r.GetDouble(1)), int.MinValue, int.MaxValue);
            }
        }

        using (var cmd = connection.CreateCommand())
        {
            cmd.CommandText = "SELECT key, value FROM floats";
            using var r = cmd.ExecuteReader();
            while (r.Read())
            {
                floats[r.GetString(0)] = (float)Math.Clamp(r.GetDouble(1), float.MinValue, float.MaxValue);
            }
        }

        return (ints, floats);
    }

    public void WriteInt(string key, int value) => Guard(() =>
    {
        writeInt.Parameters[0].Value = key;
        writeInt.Parameters[1].Value = value;
        writeInt.ExecuteNonQuery();
    });

    public void WriteFloat(string key, float value) => Guard(() =>
    {
        writeFloat.Parameters[0].Value = key;
        writeFloat.Parameters[1].Value = (double)value;
        writeFloat.ExecuteNonQuery();
    });

    /// <summary>Empties both tables; the store runs it inside an action, so it commits as one.</summary>
    public void DeleteAll() => Guard(() => Exec(connection, "DELETE FROM ints; DELETE FROM floats;"));

    public void BeginAction(int depth) => Guard(() =>
        Exec(connection, depth == 1 ? "BEGIN IMMEDIATE" : "SAVEPOINT action" + depth.ToString(CultureInfo.InvariantCulture)));

    public void CommitAction(int depth) => Guard(() =>
        Exec(connection, depth == 1 ? "COMMIT" : "RELEASE action" + depth.ToString(CultureInfo.InvariantCulture)));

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
        Guard(() => Exec(connection, "PRAGMA wal_checkpoint(FULL)"));
    }

    /// <summary>A write the file system refused becomes a <see cref="SaveWriteException"/> naming why.</summary>
    private void Guard(Action write)
    {
        try
        {
            write();
        }
        catch (SqliteException e)
        {
            throw new SaveWriteException(ProblemOf(e, System.IO.Path.GetDirectoryName(Path) ?? Path), e);
        }
    }

    public void Dispose()
    {
        writeInt.Dispose();
        writeFloat.Dispose();
        connection.Dispose();

        // Closed last: closing any handle on the file drops the locks SQLite holds on it.
        lockFile.Dispose();
    }
}
