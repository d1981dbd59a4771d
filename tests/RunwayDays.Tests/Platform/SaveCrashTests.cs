using System.Globalization;
using RunwayDays.Platform.Save;

namespace RunwayDays.Tests.Platform;

/// <summary>
/// A writer process killed outright loses no write that had returned before the kill, and a player
/// action killed half-way leaves the save as it was before the action or after it, never a mix.
/// </summary>
public sealed class SaveCrashTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("runwaydays-kill-").FullName;

    private string Save => Path.Combine(dir, "save.db");

    public void Dispose() => Directory.Delete(dir, recursive: true);

    [Fact]
    public void KilledWriterLosesNoReturnedWrite()
    {
        var random = new Random(11);
        var next = 1;
        for (var kill = 0; kill < 12; kill++)
        {
            var reported = LastNumber(KillAfter(TimeSpan.FromMilliseconds(random.Next(30, 160)), Save, Num(next)), next - 1);
            using (var store = new SaveStore(SqliteSaveBackend.Open(Save)))
            {
                for (var n = next; n <= reported; n++)
                {
                    var key = "saveKill" + Num(n);
                    Assert.True(store.GetInt(key) == n, $"kill {kill}: {key} was reported written but reads {store.GetInt(key)}");
                    if (n % 7 == 0)
                    {
                        Assert.Equal(n + 0.5f, store.GetFloat("saveKillF" + Num(n)));
                    }
                }
            }

            next = Math.Max(next, reported + 1);
        }

        Assert.True(next > 12, "the writer wrote almost nothing before being killed");
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(6)]
    public void AnActionKilledAtAChosenWriteLeavesTheStateBeforeIt(int afterWrite)
    {
        // Actions 1 to 3 return; action 4 is killed right after its chosen write.
        var lines = KillWhenInside(Save, "actions", "1", "4", Num(afterWrite));
        Assert.Equal(3, LastNumber(lines, 0));
        Assert.Equal(3, AssertWholeAction(3));
    }

    [Fact]
    public void ActionsKilledAtRandomMomentsAreWholeAndNoneReturnedIsLost()
    {
        var random = new Random(5);
        var next = 1;
        for (var kill = 0; kill < 8; kill++)
        {
            var reported = LastNumber(KillAfter(TimeSpan.FromMilliseconds(random.Next(20, 120)), Save, "actions", Num(next)), next - 1);
            var found = AssertWholeAction(minimum: reported);
            next = Math.Max(next, found + 1);
        }

        Assert.True(next > 8, "the writer finished almost no action before being killed");
    }

    /// <summary>Every key of the action holds the same action's number, at least the last one reported.</summary>
    private int AssertWholeAction(int minimum)
    {
        using var store = new SaveStore(SqliteSaveBackend.Open(Save));
        var n = store.GetInt("saveAct1");
        for (var k = 2; k <= 5; k++)
        {
            Assert.Equal(n, store.GetInt("saveAct" + Num(k)));
        }

        Assert.Equal(n == 0 ? 0f : n + 0.5f, store.GetFloat("saveActF"));
        Assert.True(n >= minimum, $"action {minimum} was reported done but the save holds action {n}");
        return n;
    }

    private static string Num(int n) => n.ToString(CultureInfo.InvariantCulture);

    private static int LastNumber(IEnumerable<string> lines, int none) =>
        lines.Select(l => int.TryParse(l, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n) ? n : none).DefaultIfEmpty(none).Max();

    /// <summary>Runs the writer, lets it get going, and kills it after the given time; its output lines.</summary>
    private static List<string> KillAfter(TimeSpan after, params string[] args) =>
        SaveWriterProgram.RunAndKill(args, lines => lines.Count > 0, after);

    /// <summary>Runs the writer until it says it is inside the action it was told to stop in, then kills it.</summary>
    private static List<string> KillWhenInside(params string[] args)
    {
        var lines = SaveWriterProgram.RunAndKill(args, lines => lines.Contains("inside"), TimeSpan.Zero);
        Assert.Contains("inside", lines);
        return lines;
    }
}
