/*
 * Checks that a save store gives back what was written, undoes failed actions as a whole and keeps
 * its data on disk between openings. Most cases go through Open, which picks an in-memory store or
 * one over an SQLite file, and the theories fed by Backends run the same steps on both. Each test
 * gets its own temporary directory, because xUnit builds a new instance per case and disposes it
 * afterwards. Persistence is tested by closing one store and opening another on the same SavePath,
 * so the first must be disposed before the second opens.
 */
using RunwayDays.Platform.Save;

namespace RunwayDays.Tests.Platform;

public sealed class SaveStoreTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("runwaydays-save-").FullName;

    private string SavePath => Path.Combine(dir, "save.db");

    /// <summary>
    /// Runs after the test body, when its using variables have already closed their stores, so the
    /// save file is no longer held open by them.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static TheoryData<string> Backends => new() { "memory", "sqlite" };

    /// <summary>
    /// A "memory" store starts empty at each call, while any other kind reopens the same file and
    /// so sees earlier writes.
    /// </summary>
    private SaveStore Open(string kind) => kind == "memory" ? SaveStore.InMemory() : new SaveStore(SqliteSaveBackend.Open(SavePath));

    [Theory]
    [MemberData(nameof(Backends))]
    public void NeverWrittenKeysReadZeroAndWritesReadBack(string kind)
    {
        using var store = Open(kind);
        Assert.Equal(0, store.GetInt("saveMyGold"));
        Assert.Equal(0f, store.GetFloat("saveSleepSecond"));
        store.SetInt("saveDress_10001", 1);
        store.SetInt("saveMyGold", -5);
        store.SetFloat("saveSleepSecond", 60f);
        Assert.Equal(1, store.GetInt("saveDress_10001"));
        Assert.Equal(-5, store.GetInt("saveMyGold"));
        Assert.Equal(60f, store.GetFloat("saveSleepSecond"));
        // The key was written only as a float, so the int read still gives 0: the two types are
        // kept apart even under one name.
        Assert.Equal(0, store.GetInt("saveSleepSecond"));
        store.DeleteAll();
        Assert.Equal(0, store.GetInt("saveDress_10001"));
        Assert.Equal(0f, store.GetFloat("saveSleepSecond"));
    }

    /// <summary>
    /// No flush is called between the writes and the end of the using block. The second write to
    /// one key must win (1500, not 1234), and 59.25 has an exact binary form, so the float can be
    /// compared without a tolerance.
    /// </summary>
    [Fact]
    public void WritesSurviveReopeningWithoutFlush()
    {
        using (var store = Open("sqlite"))
        {
            store.SetInt("saveMyGold", 1234);
            store.SetInt("saveMyGold", 1500);
            store.SetInt("saveMin", int.MinValue);
            store.SetFloat("saveExitSleepSecond", 59.25f);
        }

        using (var again = Open("sqlite"))
        {
            Assert.Equal(1500, again.GetInt("saveMyGold"));
            Assert.Equal(int.MinValue, again.GetInt("saveMin"));
            Assert.Equal(59.25f, again.GetFloat("saveExitSleepSecond"));
            again.DeleteAll();
        }

        // A third opening shows that the deletion itself reached the disk, not just the memory of
        // the store that made it.
        using var third = Open("sqlite");
        Assert.Empty(third.Ints);
        Assert.Empty(third.Floats);
    }

    [Theory]
    [MemberData(nameof(Backends))]
    public void AnActionThatThrowsLeavesMemoryAndDiskAsBefore(string kind)
    {
        using (var store = Open(kind))
        {
            store.SetInt("saveMyGold", 100);
            store.SetFloat("saveSleepSecond", 30f);
            var thrown = Assert.Throws<InvalidOperationException>(() => store.Atomic(() =>
            {
                store.SetInt("saveMyGold", 40);
                store.SetInt("saveDress_1001", 1);
                store.SetFloat("saveSleepSecond", 12f);
                // This inner action completes, yet its write must vanish too, because the outer
                // action around it throws.
                store.Atomic(() => store.SetInt("saveMyCash", 9));
                throw new InvalidOperationException("the action failed half-way");
            }));
            Assert.Equal("the action failed half-way", thrown.Message);
            Assert.False(store.InAction);
            Assert.Equal(100, store.GetInt("saveMyGold"));
            Assert.Equal(30f, store.GetFloat("saveSleepSecond"));
            // GetInt returns 0 for a missing key as well as for a stored 0, so the key itself is
            // looked up to show that nothing was left behind.
            Assert.False(store.Ints.ContainsKey("saveDress_1001"));
            Assert.False(store.Ints.ContainsKey("saveMyCash"));

            // A failed inner action is undone alone when the outer one goes on.
            store.Atomic(() =>
            {
                store.SetInt("saveMyGold", 70);
                // Assert.Throws catches the exception inside the outer action, which therefore
                // carries on. The gold goes back to 70, its value when the inner action began, and
                // not to the 100 from before the outer one.
                Assert.Throws<InvalidOperationException>(() => store.Atomic(() =>
                {
                    store.SetInt("saveMyGold", 1);
                    store.SetInt("saveMyCash", 2);
                    throw new InvalidOperationException();
                }));
                Assert.Equal(70, store.GetInt("saveMyGold"));
                store.SetInt("saveMyMaterial01", 20);
            });

            // Deleting everything is undone like any other write, so the 70 gold from the previous
            // action comes back.
            Assert.Throws<InvalidOperationException>(() => store.Atomic(() =>
            {
                store.DeleteAll();
                store.SetInt("saveIntro", 1);
                throw new InvalidOperationException();
            }));
            Assert.Equal(70, store.GetInt("saveMyGold"));
            Assert.Equal(0, store.GetInt("saveIntro"));
            // Opening a memory store again would give an empty one, so only the SQLite case goes
            // on to compare the disk.
            if (kind == "memory")
            {
                return;
            }
        }

        using var again = Open(kind);
        Assert.Equal(70, again.GetInt("saveMyGold"));
        Assert.Equal(20, again.GetInt("saveMyMaterial01"));
        Assert.Equal(30f, again.GetFloat("saveSleepSecond"));
        // The full key list proves that no key from an undone action reached the file; it is
        // sorted so that storage order does not matter.
        Assert.Equal(["saveMyGold", "saveMyMaterial01"], again.Ints.Keys.Order());
    }

    [Fact]
    public void AnActionGoesOutInOneCommitAndInnerActionsJoinIt()
    {
        var backend = new MemorySaveBackend();
        using var store = new SaveStore(backend);
        store.Atomic(() =>
        {
            store.SetInt("saveMyGold", 5);
            store.Atomic(() => store.SetInt("saveMyCash", 1));
            Assert.True(store.InAction);
        });
        // Three levels of work, an outer write, an inner action and its write, add up to a single
        // commit, made for the outermost action.
        Assert.Equal(1, backend.Commits);
        Assert.Equal(1, store.GetInt("saveMyCash"));
    }

    /// <summary>
    /// The second sample begins like a real SQLite header, so a check of the opening words alone
    /// would not tell it from a save.
    /// </summary>
    [Theory]
    [InlineData("this is not a save at all, just some text that a player dropped here")]
    [InlineData("SQLite format 3\0 but truncated")]
    public void UnreadableFileIsMovedAsideKeptAndANewSaveStarts(string content)
    {
        File.WriteAllText(SavePath, content);
        using var backend = SqliteSaveBackend.Open(SavePath);
        Assert.NotNull(backend.MovedAsideTo);
        // The player's file must survive unchanged under its new name, while the old path is free
        // for the new save.
        Assert.Equal(content, File.ReadAllText(backend.MovedAsideTo!));
        using var store = new SaveStore(backend);
        Assert.Equal(0, store.GetInt("saveIntro"));
        store.SetInt("saveIntro", 1);
        Assert.Equal(1, store.GetInt("saveIntro"));
    }

    [Fact]
    public void ASecondCopyIsRefusedAndTheFirstKeepsItsData()
    {
        using var first = Open("sqlite");
        first.SetInt("saveMyGold", 77);
        var refused = Assert.Throws<SaveInUseException>(() => SqliteSaveBackend.Open(SavePath));
        Assert.Contains("in use", refused.Message);
        first.SetInt("saveMyCash", 5);
        Assert.Equal(77, first.GetInt("saveMyGold"));
        // Closing the first store releases the file, which lets the next opening succeed. The
        // using variable disposes it again at the end of the test, so Dispose has to bear a second
        // call.
        first.Dispose();
        using var later = Open("sqlite");
        Assert.Equal(77, later.GetInt("saveMyGold"));
        Assert.Equal(5, later.GetInt("saveMyCash"));
    }
}
