/*
 * Checks which folder photos are saved to and how their files are named. The folder tests feed
 * PhotoFiles.PicturesFolder a made-up environment and, where a case has one, a user-dirs.dirs
 * file. The writing tests call PhotoFiles.WriteNew with a fixed moment so that names collide on
 * purpose. All of it happens under a temporary home folder that Dispose removes.
 */
using RunwayDays.Platform.Services;

namespace RunwayDays.Tests.Platform;

/// <summary>Where photos go (the desktop's pictures folder) and that a photo never takes another's file.</summary>
public sealed class PhotoFilesTests : IDisposable
{
    private static readonly DateTime Moment = new(2026, 3, 2, 9, 0, 5);

    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees the files of
    /// another.
    /// </summary>
    private readonly string home = Directory.CreateTempSubdirectory("runwaydays-photos-").FullName;

    /// <summary>(XDG_PICTURES_DIR in the environment, the line in user-dirs.dirs, the folder expected; "~" is the home folder).</summary>
    public static TheoryData<string?, string?, string> Folders => new()
    {
        { "/data/pics", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/data/pics" },
        { null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "~/Bilder" },
        { null, "XDG_PICTURES_DIR=\"/srv/사진\"", "/srv/사진" },
        { "relative/pics", "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "~/Bilder" },
        { null, "XDG_PICTURES_DIR=\"Bilder\"", "~/Pictures" },
        { null, "# XDG_PICTURES_DIR=\"$HOME/Old\"", "~/Pictures" },
        { null, null, "~/Pictures" },
    };

    /// <summary>
    /// An absolute path in the environment wins over the file. A relative path is ignored in either
    /// place, and a commented line does not count, which leaves Pictures under the home folder.
    /// </summary>
    [Theory]
    [MemberData(nameof(Folders))]
    public void ThePicturesFolderFollowsTheDesktopsSettings(string? variable, string? userDirsLine, string expected)
    {
        if (userDirsLine is not null)
        {
            Directory.CreateDirectory(Path.Combine(home, ".config"));
            File.WriteAllText(Path.Combine(home, ".config", "user-dirs.dirs"), $"# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Desktop\"\n{userDirsLine}\n");
        }

        // A null variable is stored under its key, but the lookup returns null for it just as for
        // a missing name.
        var environment = new Dictionary<string, string?> { ["HOME"] = home, ["XDG_PICTURES_DIR"] = variable };
        var folder = PhotoFiles.PicturesFolder(name => environment.GetValueOrDefault(name));

        // "~/Bilder" becomes the home path followed by "/Bilder", while absolute paths are
        // compared as they stand.
        Assert.Equal(expected.StartsWith('~') ? home + expected[1..] : expected, folder);
    }

    [Fact]
    public void ASecondPhotoOfTheSameMomentGetsANameOfItsOwnAndNoFileIsReplaced()
    {
        // The folder does not exist yet, so the first write also has to create it.
        var folder = Path.Combine(home, "Pictures");
        var first = PhotoFiles.WriteNew(folder, "런웨이데이즈 코디", Moment, [1, 2, 3]);
        var second = PhotoFiles.WriteNew(folder, "런웨이데이즈 코디", Moment, [4, 5]);

        // Someone else's file under the next name stays as it is.
        var theirs = Path.Combine(folder, "런웨이데이즈 코디 2026-03-02 09.00.05 (3).png");
        // The first two photos took the plain name and (2). Occupying (3) forces the next photo on
        // to (4).
        File.WriteAllBytes(theirs, [9]);
        var third = PhotoFiles.WriteNew(folder, "런웨이데이즈 코디", Moment, [6]);

        Assert.Equal(Path.Combine(folder, "런웨이데이즈 코디 2026-03-02 09.00.05.png"), first);
        Assert.Equal(Path.Combine(folder, "런웨이데이즈 코디 2026-03-02 09.00.05 (2).png"), second);
        Assert.Equal(Path.Combine(folder, "런웨이데이즈 코디 2026-03-02 09.00.05 (4).png"), third);
        Assert.Equal([1, 2, 3], File.ReadAllBytes(first));
        Assert.Equal([4, 5], File.ReadAllBytes(second));
        Assert.Equal([9], File.ReadAllBytes(theirs));
        Assert.Equal([6], File.ReadAllBytes(third));
    }

    [Fact]
    public void AFolderThatCannotBeMadeIsAnErrorAndLeavesNothing()
    {
        // A file stands where the folder should be, so the folder cannot be created.
        var blocker = Path.Combine(home, "Pictures");
        File.WriteAllBytes(blocker, [7]);

        Assert.ThrowsAny<IOException>(() => PhotoFiles.WriteNew(blocker, "런웨이데이즈 코디", Moment, [1]));
        Assert.Equal([7], File.ReadAllBytes(blocker));
        // The blocking file is the sole entry left in the home folder, so the failed write left no
        // partial photo beside it.
        Assert.Single(Directory.EnumerateFileSystemEntries(home));
    }

    public void Dispose()
    {
        // A cleanup that fails with an IOException is ignored, so it does not fail a test that has
        // passed.
        try
        {
            Directory.Delete(home, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
