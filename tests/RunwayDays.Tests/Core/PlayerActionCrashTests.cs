using System.Globalization;
using RunwayDays.Platform.Save;
using RunwayDays.Tests.Platform;

namespace RunwayDays.Tests.Core;

/// <summary>
/// The game played in a process of its own on the real save, killed (SIGKILL) at a chosen write inside
/// one player action: the save then holds what it held before the action, never a part of it. Run to
/// its end, the same action changes the save, so the kill really fell inside it.
/// </summary>
public sealed class PlayerActionCrashTests : IDisposable
{
    private readonly string dir = Directory.CreateTempSubdirectory("runwaydays-action-").FullName;

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public static TheoryData<string> Actions => new(Setups.Keys);

    private static readonly Dictionary<string, string[]> Setups = new()
    {
        ["starting the next day"] = ["set saveIntro 1", "set saveSleepLevel 2", "set saveWeekCheck 4", "set saveLifeDay 3", "set saveDayHp 25", "set saveHappyDay 1", "goto Home", "op StartNextDay"],
        ["closing the sleep panel after the sleep"] = ["set saveIntro 1", "set saveSleepLevel 2", "set saveWeekCheck 0", "set saveDayHp 23", "set saveHappyDay 2", "goto Home", "op CloseSleep"],
        ["a diamond skip"] = ["set saveIntro 1", "set saveMyCash 3", "set saveDayHp 23", "goto Home", "op StartSleep", "frames 3", "op UseCash"],
        ["loading an outfit set"] = ["set saveIntro 1", "set saveTop 1", "set saveBottom 1", "set saveHair 1", "set saveBackUp3Top 2", "set saveBackUp3Bottom 3", "set saveBackUp3Bag 1", "goto Closet", "wait 1", "op KeepMyDress", "op LoadMySet03"],
        ["keeping an outfit set"] = ["set saveIntro 1", "set saveTop 4", "set saveBottom 2", "set saveShoes 3", "set saveBackUp3Top 1", "goto Closet", "wait 1", "op KeepMyDress", "op SaveMySet03"],
    };

    [Theory]
    [MemberData(nameof(Actions))]
    public void AKillInsideAnActionLeavesTheSaveAsBeforeIt(string action)
    {
        var commands = Setups[action];
        var whole = SaveWriterProgram.Run([Save("whole"), "game", "0", .. commands]).Split('\n');
        var before = whole.Single(l => l.StartsWith("before ", StringComparison.Ordinal))["before ".Length..];
        var writes = int.Parse(whole.Single(l => l.StartsWith("writes ", StringComparison.Ordinal))["writes ".Length..], CultureInfo.InvariantCulture);
        Assert.True(writes >= 3, $"the action wrote {writes} values in its commit");
        Assert.NotEqual(before, Read(Save("whole")));

        foreach (var at in new[] { 1, writes / 2, writes - 1 }.Distinct())
        {
            var save = Save("killed" + at.ToString(CultureInfo.InvariantCulture));
            var lines = SaveWriterProgram.RunAndKill([save, "game", at.ToString(CultureInfo.InvariantCulture), .. commands], l => l.Contains("inside"), TimeSpan.Zero);
            Assert.Contains("inside", lines);
            Assert.Equal(before, lines.Single(l => l.StartsWith("before ", StringComparison.Ordinal))["before ".Length..]);
            Assert.True(before == Read(save), $"killed after write {at} of {writes}: the save holds part of the action");
        }
    }

    private string Save(string name) => Path.Combine(dir, name + ".db");

    /// <summary>Every value of the save in key order, written as the save writer writes its "before" line.</summary>
    private static string Read(string save)
    {
        using var store = new SaveStore(SqliteSaveBackend.Open(save));
        return string.Join(';', store.Ints.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + kv.Value.ToString(CultureInfo.InvariantCulture))
            .Concat(store.Floats.OrderBy(kv => kv.Key, StringComparer.Ordinal).Select(kv => kv.Key + "=" + kv.Value.ToString("R", CultureInfo.InvariantCulture))));
    }
}
