/*
 * Runs the desktop program as a separate process and checks its exit codes, its answers to driver
 * commands and its error text. Start takes the arguments and commands and returns a finished run,
 * while Launch leaves the process running so that a test can talk to it through its pipes. xUnit
 * makes a new instance for each test, so each has its own temporary folder and save path, which
 * Dispose deletes.
 */
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Ui;
using RunwayDays.Tests.Harness;

namespace RunwayDays.Tests.Desktop;

/// <summary>
/// xUnit runs the tests of one collection one after another, so these never overlap with the other
/// classes that name the same collection.
/// </summary>
[Collection(WindowTests.Collection)]
public sealed class DesktopProgramTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("runwaydays-desktop-").FullName;

    private string Save => Path.Combine(folder, "save.db");

    [WindowFact]
    public void TheWindowShowsTheTitleScreen()
    {
        var shot = Path.Combine(folder, "title.png");
        var run = DesktopProgram.Start(["drive", "--window", "--save", Save], ["screen", "wait 0.5", $"shot {shot}", "quit"]);

        Assert.True(run.ExitCode == 0, $"exit {run.ExitCode}: {run.Errors}");
        Assert.Equal(["Title", "ok", "ok", "ok"], run.Answers);
        var png = PngImage.Read(shot);
        Assert.Equal((1280, 720), (png.Width, png.Height));
        Assert.True(png.DistinctColours() > 64, $"only {png.DistinctColours()} colours: the window drew next to nothing");

        // Where the title's layout puts them: the start button's rose pill (left of its text) and the
        // rose letters of the game's name.
        using var layout = GameHarness.Start();
        // The harness lays the title out inside the test process, so the sample points follow the
        // real layout instead of fixed coordinates.
        var button = (Button)layout.App.Root!.FindAll("btnStart").Single();
        var (bx, by, _, bh) = button.CanvasRect();
        // Half the button's height is used both across and down, which lands in the pill's left
        // end at mid-height, clear of the text.
        AssertNear((191, 121, 111), png.Pixel((int)(bx + (bh / 2)), (int)(by + (bh / 2))));
        var (lx, ly, lw, lh) = layout.App.Root.FindAll("textLogo").Single().CanvasRect();
        // Which columns the letters cross is not known, so the logo's middle row is scanned for
        // one pixel within 30 per channel.
        Assert.Contains(Enumerable.Range((int)lx, (int)lw), x => Near((191, 121, 111), png.Pixel(x, (int)(ly + (lh / 2))), 30));
    }

    [Fact]
    public void TheDriverRunsHeadlessWithoutADisplay()
    {
        var run = DesktopProgram.Start(
            ["drive", "--save", Save, "--clock", "2026-03-02T21:00:00", "--seed", "7"],
            ["screen", "fly away", "clock +60", "shot x.png", "set saveIntro 1", "get saveIntro", "quit", "screen"],
            withoutDisplay: true);

        Assert.Equal(0, run.ExitCode);
        Assert.Equal("Title", run.Answers[0]);
        Assert.StartsWith("error: unknown command", run.Answers[1]);
        Assert.Equal("ok", run.Answers[2]);
        Assert.StartsWith("error: shot needs the window", run.Answers[3]);
        // With the four answers above, these make seven for eight commands: neither error ended
        // the run, but quit did, so the last "screen" got no answer.
        Assert.Equal(["ok", "1", "ok"], run.Answers[4..]);
    }

    [Fact]
    public void ASecondCopyOnTheSameSaveRefusesAndLeavesItAlone()
    {
        using var first = DesktopProgram.Launch(["drive", "--save", Save], withoutDisplay: true);
        first.StandardInput.Write("set saveMyGold 1234\n");
        // Waiting for this answer proves the first copy already has the save open; without it the
        // second could start first and win the save.
        Assert.Equal("ok", first.StandardOutput.ReadLine());

        var second = DesktopProgram.Start(["drive", "--save", Save], ["set saveMyGold 1", "quit"], withoutDisplay: true);
        Assert.Equal(3, second.ExitCode);
        // The notice may span lines but an answer is one line, so its line breaks become spaces.
        // It is the only answer, so neither command was carried out.
        Assert.Equal(["error: " + SaveInUseException.Notice.Replace("\n", " ", StringComparison.Ordinal)], second.Answers);

        first.StandardInput.Write("get saveMyGold\nquit\n");
        Assert.Equal("1234", first.StandardOutput.ReadLine());
        Assert.Equal("ok", first.StandardOutput.ReadLine());
        // ExitCode can be read only once the process has ended, hence the wait.
        Assert.True(first.WaitForExit(TimeSpan.FromSeconds(30)));
        Assert.Equal(0, first.ExitCode);
    }

    [Fact]
    public void ASavePathThatIsNotAFileIsRefusedNamingIt()
    {
        // A directory now occupies the save's path, so something exists there that cannot be
        // opened as a file.
        Directory.CreateDirectory(Save);
        var drive = DesktopProgram.Start(["drive", "--save", Save], ["screen", "quit"], withoutDisplay: true);
        Assert.Equal(5, drive.ExitCode);
        Assert.Equal(["error: 저장 파일 자리에 파일이 아닌 것이 있어 게임을 시작할 수 없습니다. 다른 저장 위치를 지정해 주십시오. " + Save], drive.Answers);

        // Without "drive" the same refusal and exit code are expected, but the message arrives in
        // Errors instead of as an answer.
        var play = DesktopProgram.Start(["--save", Save], [], withoutDisplay: true);
        Assert.Equal(5, play.ExitCode);
        Assert.Contains("게임을 시작할 수 없습니다", play.Errors);
        Assert.Contains(Save, play.Errors);
        Assert.True(Directory.Exists(Save));
        // The folder still holds just the directory made above, so neither run left another file
        // beside it.
        Assert.Single(Directory.GetFileSystemEntries(folder));
    }

    [Fact]
    public void PlayingWithoutADisplaySaysSoAndEnds()
    {
        var play = DesktopProgram.Start(["--save", Save], [], withoutDisplay: true);
        Assert.Equal(4, play.ExitCode);
        Assert.Contains("창을 열 수 없습니다", play.Errors);
    }

    [Theory]
    [InlineData("drive --clock tomorrow", "--clock")]
    [InlineData("drive --seed seven", "--seed")]
    [InlineData("drive --save", "--save")]
    [InlineData("fly", "fly")]
    [InlineData("drive --fast", "--fast")]
    public void BadArgumentsAreRefusedWithAReason(string arguments, string named)
    {
        var run = DesktopProgram.Start(arguments.Split(' '), [], withoutDisplay: true);
        Assert.Equal(2, run.ExitCode);
        Assert.Contains(named, run.Errors);
        Assert.Empty(run.Answers);
    }

    private static void AssertNear((int R, int G, int B) expected, (byte R, byte G, byte B) actual) =>
        Assert.True(Near(expected, actual, 12), $"expected about {expected}, found {actual}");

    /// <summary>
    /// Each channel must be within the tolerance on its own: for 191 and a tolerance of 12, 179 to
    /// 203 passes. The bytes widen to int, so the subtraction cannot wrap.
    /// </summary>
    private static bool Near((int R, int G, int B) e, (byte R, byte G, byte B) a, int tolerance) =>
        Math.Abs(e.R - a.R) <= tolerance && Math.Abs(e.G - a.G) <= tolerance && Math.Abs(e.B - a.B) <= tolerance;

    public void Dispose()
    {
        // A folder that cannot be deleted because of an IOException is left behind, so cleanup
        // does not fail a test that passed.
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
