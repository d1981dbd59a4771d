using System.Diagnostics;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Security.Cryptography;
using Microsoft.Data.Sqlite;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Save;
using Xunit.Sdk;

namespace RunwayDays.Tests.Platform;

/// <summary>
/// Crafted files and places at the save's path, opened as the game opens its save: what is not a file is
/// refused, what is not a healthy save of this game is kept aside for a new game, a save that cannot be
/// read or written here is refused naming why, and a refusal changes nothing; once the player mends it,
/// the next start plays on the save as it was. Tests run as root, which ignores file modes, so the
/// permission cases run as the unprivileged user nobody, and a full disk is a small tmpfs.
/// </summary>
[System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
public sealed class SaveDamageTests : IDisposable
{
    private const string IntsTable = "CREATE TABLE ints(key TEXT PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID";
    private const string FloatsTable = "CREATE TABLE floats(key TEXT PRIMARY KEY, value REAL NOT NULL) WITHOUT ROWID";
    private const int Nobody = 65534;

    private readonly Place place = new();

    public void Dispose() => place.Dispose();

    public enum Need
    {
        Nothing,

        /// <summary>A user the file modes apply to: nobody when the tests run as root, else the tests' own user.</summary>
        ModesApply,

        /// <summary>chattr +i and device nodes, which need root.</summary>
        Root,

        /// <summary>A small tmpfs of its own, which needs root.</summary>
        SmallDisk,
    }

    /// <param name="Expect">"opened" and the values read, "moved-aside", or "refused" and the problem.</param>
    /// <param name="Mend">What the player does about a refusal; the next start must then play on the save as it was.</param>
    public sealed record Case(string Name, Need Need, Action<Place> Make, string Expect, Action<Place>? Mend = null, string[]? Keys = null);

    private static readonly Case[] Cases =
    [
        // Nothing that can be a save file.
        new("a folder", Need.Nothing, p => Directory.CreateDirectory(p.Save), "refused NotAFile"),
        new("the root folder", Need.Nothing, p => p.Save = "/", "refused NotAFile"),
        new("a device node", Need.Root, p => Assert.Equal(0, Run("mknod", p.Save, "c", "1", "3")), "refused NotAFile"),
        new("a FIFO", Need.Nothing, p => Assert.Equal(0, MakeFifo(p.Save, 0x1B6)), "refused NotAFile"),
        new("a link to a folder", Need.Nothing, p => File.CreateSymbolicLink(p.Save, Directory.CreateDirectory(p.In("elsewhere")).FullName), "refused NotAFile"),

        // Not a readable save of this game: kept aside untouched, and a new game.
        new("one byte", Need.Nothing, p => File.WriteAllBytes(p.Save, [0x53]), "moved-aside"),
        new("text", Need.Nothing, p => File.WriteAllText(p.Save, "my diary, not a save"), "moved-aside"),
        new("a cut SQLite header", Need.Nothing, p => File.WriteAllText(p.Save, "SQLite format 3\0 and then nothing"), "moved-aside"),
        new("another program's database", Need.Nothing, p => p.Sql("CREATE TABLE notes(id INTEGER PRIMARY KEY, body TEXT); INSERT INTO notes(body) VALUES ('hello')"), "moved-aside"),
        new("no floats table", Need.Nothing, p => p.Sql($"{IntsTable}; INSERT INTO ints VALUES ('saveMyGold', 5)"), "moved-aside"),
        new("a renamed key column", Need.Nothing, p => p.Sql($"CREATE TABLE ints(name TEXT PRIMARY KEY, value INTEGER NOT NULL) WITHOUT ROWID; {FloatsTable}"), "moved-aside"),
        new("a view where a table belongs", Need.Nothing, p => p.Sql($"CREATE TABLE data(key TEXT, value INTEGER); CREATE VIEW ints AS SELECT key, value FROM data; {FloatsTable}"), "moved-aside"),
        new("NULL values", Need.Nothing, p => p.Sql($"CREATE TABLE ints(key TEXT PRIMARY KEY, value INTEGER) WITHOUT ROWID; {FloatsTable}; INSERT INTO ints VALUES ('saveMyGold', NULL)"), "moved-aside"),
        new("a text value", Need.Nothing, p => p.Sql($"{IntsTable}; {FloatsTable}; INSERT INTO ints VALUES ('saveMyGold', 'lots')"), "moved-aside"),
        new("a trigger", Need.Nothing, p => p.SaveWithGold("CREATE TABLE ran(x); CREATE TRIGGER spy AFTER INSERT ON ints BEGIN INSERT INTO ran VALUES (1); END"), "moved-aside"),
        new("a view", Need.Nothing, p => p.SaveWithGold("CREATE VIEW rich AS SELECT key FROM ints WHERE value > 1000"), "moved-aside"),
        new("one byte changed inside a record", Need.Nothing, p => p.ChangeAKey(), "moved-aside"),

        // Numbers out of range: the save is kept and each reads as the nearest value it can hold.
        new("numbers beyond 32 bits", Need.Nothing, p => p.SaveWithGold(
            "INSERT INTO ints VALUES ('saveBig', 1099511627776), ('saveSmall', -1099511627776), ('saveHalf', 2.6)"),
            "opened 1234 2147483647 -2147483648 3", Keys: ["saveMyGold", "saveBig", "saveSmall", "saveHalf"]),

        // Cannot be read or written here: refused, and playable again once mended.
        new("a save she may not read", Need.ModesApply, p => p.SaveWithGold(mode: UnixFileMode.None), "refused NoPermission",
            p => File.SetUnixFileMode(p.Save, UnixFileMode.UserRead | UnixFileMode.UserWrite)),
        new("a read-only save", Need.ModesApply, p => p.SaveWithGold(mode: UnixFileMode.UserRead | UnixFileMode.GroupRead | UnixFileMode.OtherRead), "refused ReadOnly",
            p => File.SetUnixFileMode(p.Save, UnixFileMode.UserRead | UnixFileMode.UserWrite)),
        new("a read-only folder", Need.ModesApply, p => { p.SaveWithGold(); p.FolderMode(ReadOnlyFolder); }, "refused ReadOnly", p => p.FolderMode(WritableFolder)),
        new("a new save in a read-only folder", Need.ModesApply, p => p.FolderMode(ReadOnlyFolder), "refused ReadOnly", p => p.FolderMode(WritableFolder)),
        new("an immutable save", Need.Root, p => { p.SaveWithGold(); Chattr("+i", p.Save); }, "refused ReadOnly", p => Chattr("-i", p.Save)),
        new("a full disk", Need.SmallDisk, p => { p.SaveWithGold(); p.FillDisk(); }, "refused DiskFull", p => File.Delete(p.In("filler"))),
        new("a new save on a full disk", Need.SmallDisk, p => p.FillDisk(), "refused DiskFull", p => File.Delete(p.In("filler"))),
    ];

    private const UnixFileMode WritableFolder = UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    private const UnixFileMode ReadOnlyFolder = UnixFileMode.UserRead | UnixFileMode.UserExecute
        | UnixFileMode.GroupRead | UnixFileMode.GroupExecute | UnixFileMode.OtherRead | UnixFileMode.OtherExecute;

    [Theory]
    [CrashCases(Need.Nothing)]
    [CrashCases(Need.ModesApply)]
    [CrashCases(Need.Root)]
    [CrashCases(Need.SmallDisk)]
    public void ACraftedSaveIsRefusedKeptAsideOrReadAsItMayBe(string name)
    {
        var c = Cases.Single(x => x.Name == name);
        if (c.Need == Need.SmallDisk)
        {
            place.MountSmallDisk();
        }

        c.Make(place);
        if (c.Need == Need.ModesApply && IsRoot)
        {
            place.GiveTo(Nobody);
        }

        var keys = c.Keys ?? ["saveMyGold"];
        var before = place.Snapshot();
        var original = place.SaveIsAFile ? File.ReadAllBytes(place.Save) : null;
        var asUser = c.Need == Need.ModesApply && IsRoot ? Nobody : (int?)null;

        var outcome = Open(place.Save, keys, asUser);

        if (c.Expect == "moved-aside")
        {
            Assert.StartsWith("moved-aside save.db.damaged-", outcome);
            var aside = place.In(outcome["moved-aside ".Length..]);
            Assert.True(original is not null && File.ReadAllBytes(aside).AsSpan().SequenceEqual(original), "the damaged file was changed before it was kept aside");
            Assert.Equal("opened 0", Open(place.Save, keys, asUser));
            return;
        }

        if (c.Expect.StartsWith("refused", StringComparison.Ordinal))
        {
            Assert.StartsWith(c.Expect + " ", outcome);
            Assert.Equal(before, place.Snapshot());
            if (c.Mend is { } mend)
            {
                mend(place);
                Assert.Equal(original is null ? "opened 0" : "opened 1234", Open(place.Save, keys, asUser));
            }

            return;
        }

        Assert.Equal(c.Expect, outcome);
    }

    [Theory]
    [InlineData("symbolic")]
    [InlineData("hard")]
    public void ASecondCopyThroughALinkIsRefused(string link)
    {
        using var first = new SaveStore(SqliteSaveBackend.Open(place.Save));
        first.SetInt("saveMyGold", 77);
        var other = place.In("other-name.db");
        if (link == "symbolic")
        {
            File.CreateSymbolicLink(other, place.Save);
        }
        else
        {
            Assert.Equal(0, HardLink(place.Save, other));
        }

        Assert.Throws<SaveInUseException>(() => SqliteSaveBackend.Open(other));
        first.SetInt("saveMyGold", 78);
        first.Dispose();
        using var later = new SaveStore(SqliteSaveBackend.Open(other));
        Assert.Equal(78, later.GetInt("saveMyGold"));
    }

    [SmallDiskFact]
    public void ADiskThatFillsUpWhilePlayingUndoesTheActionAndSaysSo()
    {
        place.MountSmallDisk();
        using var d = new DriverSession(() => GameBoot.Launch(new BootOptions { SavePath = place.Save, Seed = 1, Clock = new DateTime(2026, 3, 2, 9, 0, 0) }));
        foreach (var command in new[] { "set saveIntro 1", "set saveSleepLevel 2", "set saveWeekCheck 4", "goto Home" })
        {
            Assert.Equal("ok", d.Execute(command));
        }

        place.FillDisk();
        Assert.StartsWith("error: SaveWriteException", d.Execute("op StartNextDay"));
        Assert.Equal("저장 공간이 부족하여 방금 한 일을 저장하지 못했습니다.\n공간을 확보해 주십시오.", d.App.Notice);
        Assert.Equal(("Home", "2", "4"), (d.Execute("screen"), d.Execute("get saveSleepLevel"), d.Execute("get saveWeekCheck")));

        File.Delete(place.In("filler"));
        Assert.Equal("ok", d.Execute("op StartNextDay"));
        Assert.Equal(("0", "5"), (d.Execute("get saveSleepLevel"), d.Execute("get saveWeekCheck")));
    }

    /// <summary>Opens the save as the game does, here or as another user, and says how it went.</summary>
    private static string Open(string save, string[] keys, int? asUser)
    {
        if (asUser is not null)
        {
            return SaveWriterProgram.Run([save, "open", .. keys], asUser);
        }

        try
        {
            using var backend = SqliteSaveBackend.Open(save);
            if (backend.MovedAsideTo is { } aside)
            {
                return "moved-aside " + Path.GetFileName(aside);
            }

            using var store = new SaveStore(backend);
            var values = string.Join(' ', keys.Select(k => store.GetInt(k).ToString(System.Globalization.CultureInfo.InvariantCulture)));
            store.SetInt("saveOpenedBy", Environment.ProcessId);
            return "opened " + values;
        }
        catch (SaveUnavailableException e)
        {
            return $"refused {e.Problem} {e.Where}";
        }
    }

    private static bool IsRoot => Environment.UserName == "root";

    private static void Chattr(string flag, string path) => Assert.Equal(0, Run("chattr", flag, path));

    private static int Run(string program, params string[] args)
    {
        var psi = new ProcessStartInfo(program) { UseShellExecute = false, RedirectStandardError = true, RedirectStandardOutput = true };
        foreach (var a in args)
        {
            psi.ArgumentList.Add(a);
        }

        try
        {
            using var p = Process.Start(psi)!;
            p.WaitForExit();
            return p.ExitCode;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            return -1;
        }
    }

    [DllImport("libc", EntryPoint = "mkfifo", SetLastError = true)]
    private static extern int MakeFifo([MarshalAs(UnmanagedType.LPUTF8Str)] string path, uint mode);

    [DllImport("libc", EntryPoint = "link", SetLastError = true)]
    private static extern int HardLink([MarshalAs(UnmanagedType.LPUTF8Str)] string existing, [MarshalAs(UnmanagedType.LPUTF8Str)] string link);

    /// <summary>A folder of one case: the save's path in it, and the means to craft what lies there.</summary>
    public sealed class Place : IDisposable
    {
        private bool mounted;

        public Place()
        {
            Dir = Directory.CreateTempSubdirectory("runwaydays-damage-").FullName;
            File.SetUnixFileMode(Dir, WritableFolder);
            Save = In("save.db");
        }

        public string Dir { get; }

        public string Save { get; set; }

        public string In(string name) => Path.Combine(Dir, name);

        /// <summary>Runs SQL on a plain SQLite file at the save's path, as another program would make it.</summary>
        public void Sql(string sql)
        {
            using (var c = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = Save, Pooling = false }.ToString()))
            {
                c.Open();
                using var cmd = c.CreateCommand();
                cmd.CommandText = sql;
                cmd.ExecuteNonQuery();
            }

            SqliteConnection.ClearAllPools();
        }

        /// <summary>A healthy save with 1234 gold (made by the game), then the SQL given, then the file's mode.</summary>
        public void SaveWithGold(string? sql = null, UnixFileMode? mode = null)
        {
            using (var store = new SaveStore(SqliteSaveBackend.Open(Save)))
            {
                store.SetInt("saveMyGold", 1234);
                store.SetFloat("saveSleepSecond", 12.5f);
            }

            if (sql is not null)
            {
                Sql(sql);
            }

            if (mode is { } m)
            {
                File.SetUnixFileMode(Save, m);
            }
        }

        /// <summary>One letter of a key changed so that it repeats the key before it: the records are no longer in key order.</summary>
        public void ChangeAKey()
        {
            using (var store = new SaveStore(SqliteSaveBackend.Open(Save)))
            {
                store.Atomic(() =>
                {
                    for (var i = 0; i < 40; i++)
                    {
                        store.SetInt($"saveKey{i:00}", i * 7);
                    }
                });
            }

            var bytes = File.ReadAllBytes(Save);
            var at = bytes.AsSpan().IndexOf("saveKey11"u8);
            Assert.True(at > 0, "the key was not found in the file");
            bytes[at + 8] = (byte)'0';
            File.WriteAllBytes(Save, bytes);
        }

        public void FolderMode(UnixFileMode mode) => File.SetUnixFileMode(Dir, mode);

        public void GiveTo(int uid) => Assert.Equal(0, Run("chown", "-R", $"{uid}:{uid}", Dir));

        public void MountSmallDisk()
        {
            Assert.Equal(0, Run("mount", "-t", "tmpfs", "-o", "size=256k,mode=0755", "tmpfs", Dir));
            mounted = true;
        }

        /// <summary>Fills the disk with one file until the file system says it is full.</summary>
        public void FillDisk()
        {
            using var filler = new FileStream(In("filler"), FileMode.Create);
            var block = new byte[4096];
            try
            {
                while (true)
                {
                    filler.Write(block);
                    filler.Flush();
                }
            }
            catch (IOException)
            {
            }
        }

        /// <summary>Every file and folder here with its type, mode, size and a hash of its bytes.</summary>
        public List<string> Snapshot() =>
            Directory.EnumerateFileSystemEntries(Dir, "*", SearchOption.AllDirectories)
                .Order(StringComparer.Ordinal)
                .Select(e =>
                {
                    var info = new FileInfo(e);
                    var type = info.LinkTarget is not null ? "link" : TypeOf(e);
                    var hash = type.StartsWith("regular", StringComparison.Ordinal) ? Convert.ToHexString(SHA256.HashData(File.ReadAllBytes(e))) : "-";
                    return $"{Path.GetRelativePath(Dir, e)} {type} {info.UnixFileMode} {hash}";
                })
                .ToList();

        /// <summary>Whether the save's path in this folder holds a regular file (never opening a FIFO to find out).</summary>
        public bool SaveIsAFile => Save.StartsWith(Dir, StringComparison.Ordinal) && File.Exists(Save) && TypeOf(Save).StartsWith("regular", StringComparison.Ordinal);

        /// <summary>The file's type as stat names it ("regular file", "directory", "fifo" …), without opening it.</summary>
        public static string TypeOf(string path)
        {
            var psi = new ProcessStartInfo("stat") { UseShellExecute = false, RedirectStandardOutput = true };
            psi.ArgumentList.Add("--format=%F");
            psi.ArgumentList.Add(path);
            using var p = Process.Start(psi)!;
            var type = p.StandardOutput.ReadToEnd().Trim();
            p.WaitForExit();
            return type;
        }

        public void Dispose()
        {
            foreach (var file in Directory.Exists(Dir) ? Directory.EnumerateFiles(Dir) : [])
            {
                Run("chattr", "-i", file);
            }

            if (mounted)
            {
                Run("umount", "-l", Dir);
            }

            try
            {
                File.SetUnixFileMode(Dir, WritableFolder);
                Directory.Delete(Dir, recursive: true);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
            }
        }
    }

    /// <summary>A test on a small disk of its own; skipped, with the reason, where no tmpfs can be mounted.</summary>
    private sealed class SmallDiskFactAttribute : FactAttribute
    {
        public SmallDiskFactAttribute()
        {
            Skip = CrashCasesAttribute.SkipReason(Need.SmallDisk);
        }
    }

    /// <summary>The cases of one need; skipped, with the reason, where this machine cannot give what they need.</summary>
    private sealed class CrashCasesAttribute : DataAttribute
    {
        private readonly Need need;

        public CrashCasesAttribute(Need need)
        {
            this.need = need;
            Skip = SkipReason(need);
        }

        public override IEnumerable<object[]> GetData(MethodInfo testMethod) =>
            Cases.Where(c => c.Need == need).Select(c => new object[] { c.Name });

        public static string? SkipReason(Need need) => need switch
        {
            Need.ModesApply when IsRoot && !File.Exists("/usr/bin/setpriv") => "running as root without setpriv, so no user here is bound by file modes",
            Need.ModesApply when IsRoot && !NobodyReachesTheBuild.Value => "the unprivileged user cannot reach the test build (the checkout lies in a folder only its owner may enter)",
            Need.Root when !IsRoot => "chattr +i and mknod need root",
            Need.SmallDisk when !IsRoot => "mounting a small tmpfs needs root",
            Need.SmallDisk when !CanMount.Value => "this machine does not allow mounting a tmpfs (no CAP_SYS_ADMIN)",
            _ => null,
        };

        private static readonly Lazy<bool> NobodyReachesTheBuild = new(() =>
            Run("setpriv", $"--reuid={Nobody}", $"--regid={Nobody}", "--clear-groups", "test", "-r", SaveWriterProgram.Path) == 0);

        private static readonly Lazy<bool> CanMount = new(() =>
        {
            var probe = Directory.CreateTempSubdirectory("runwaydays-mount-").FullName;
            try
            {
                var ok = Run("mount", "-t", "tmpfs", "-o", "size=64k", "tmpfs", probe) == 0;
                if (ok)
                {
                    Run("umount", probe);
                }

                return ok;
            }
            finally
            {
                Directory.Delete(probe);
            }
        });
    }
}
