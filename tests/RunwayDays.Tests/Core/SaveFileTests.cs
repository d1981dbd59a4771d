/*
 * Boots the game on a real save file in a temporary directory and checks how it treats a damaged
 * file and a file already open. Launches in one test share SavePath, so a second launch or a
 * relaunch meets what the first left there. Dispose deletes the directory with all that was set
 * aside in it.
 */
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Save;

namespace RunwayDays.Tests.Core;

public sealed class SaveFileTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("runwaydays-boot-").FullName;

    private string SavePath => Path.Combine(dir, "save.db");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    private DriverSession Launch() => new(() => GameBoot.Launch(new BootOptions { SavePath = SavePath, Seed = 1, Clock = new DateTime(2026, 3, 2, 9, 0, 0) }));

    [Fact]
    public void DamagedSaveIsKeptAsideTheTitleSaysSoAndANewGameStarts()
    {
        // Eight bytes cannot be a SQLite database, whose header alone takes 100, so opening the
        // save must fail.
        File.WriteAllBytes(SavePath, [0x50, 0x4B, 0x03, 0x04, 0xFF, 0x00, 0x13, 0x37]);
        using var d = Launch();
        Assert.Equal("true", d.Execute("visible TitleManager.uiTitleNotice"));
        Assert.Contains("손상", d.Execute("text textTitleNotice"));
        Assert.Single(Directory.GetFiles(dir, "save.db.damaged-*"));
        Assert.Equal("ok", d.Execute("op CloseTitleNotice"));
        Assert.Equal("false", d.Execute("visible uiTitleNotice"));
        Assert.Equal("0", d.Execute("get saveIntro"));
        // This value must survive the relaunch, which proves the replacement save is stored and no
        // longer raises the notice.
        Assert.Equal("ok", d.Execute("set saveIntro 1"));
        Assert.Equal("ok", d.Execute("relaunch"));
        Assert.Equal("1", d.Execute("get saveIntro"));
        Assert.Equal("false", d.Execute("visible uiTitleNotice"));
    }

    [Fact]
    public void ASecondCopyOnTheSameSaveIsRefusedBeforeChangingAnything()
    {
        using var first = Launch();
        first.Execute("set saveMyGold 321");
        Assert.Throws<SaveInUseException>(() => Launch());
        Assert.Equal("321", first.Execute("get saveMyGold"));
        // A locked save must not be mistaken for a damaged one, so no copy is set aside.
        Assert.Empty(Directory.GetFiles(dir, "save.db.damaged-*"));
    }
}
