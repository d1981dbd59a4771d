using System.Globalization;
using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Save;
using RunwayDays.SaveWriter;

// A save writer for the crash tests, killed by them with SIGKILL.
//   SaveWriter SAVE START
//     writes saveKill<n> = n for n = START, START + 1, … and reports each write after it returned.
//   SaveWriter SAVE actions START [STOP-ACTION STOP-AFTER-WRITE]
//     runs player actions n = START, …, each writing saveAct1 … saveAct5 = n and saveActF = n + 0.5 in
//     one action, and reports each action after it returned. Given a stop point, action STOP-ACTION
//     says "inside" after its STOP-AFTER-WRITE-th write and waits there to be killed.
//   SaveWriter SAVE open [KEY …]
//     opens the save as the game does and says how that went (the damage and permission tests run it
//     as another user): "opened" with the keys' values, "moved-aside NAME", "in-use", or
//     "refused PROBLEM WHERE"; an opened save then takes one write.
//   SaveWriter SAVE game STOP-AFTER-WRITE COMMAND … ACTION
//     plays the game on the save (clock 2026-03-02 21:00, seed 1) through driver commands; before the
//     last one, the player's action, it says "before" and every value; then it says "inside" after the
//     action's STOP-AFTER-WRITE-th write and waits to be killed, or (0) runs the action to its end and
//     says "writes N", the writes the action made inside its commit.
var path = args[0];
var output = Console.Out;
if (args.Length > 1 && args[1] == "open")
{
    output.WriteLine(OpenReport(path, args[2..]));
    return;
}

if (args.Length > 1 && args[1] == "game")
{
    var backend = new StoppingBackend(SqliteSaveBackend.Open(path), int.Parse(args[2], CultureInfo.InvariantCulture), output);
    using var session = new DriverSession(() => GameBoot.Launch(new BootOptions { SaveBackend = backend, Seed = 1, Clock = new DateTime(2026, 3, 2, 21, 0, 0) }));
    var commands = args[3..];
    foreach (var command in commands[..^1])
    {
        Check(command, session.Execute(command));
    }

    output.WriteLine("before " + StoppingBackend.Describe(session.App.Save.Ints, session.App.Save.Floats));
    output.Flush();
    backend.Armed = true;
    Check(commands[^1], session.Execute(commands[^1]));
    output.WriteLine("writes " + backend.ActionWrites.ToString(CultureInfo.InvariantCulture));
    return;
}

using var store = new SaveStore(SqliteSaveBackend.Open(path));
if (args.Length > 1 && args[1] == "actions")
{
    var first = int.Parse(args[2], CultureInfo.InvariantCulture);
    var stopAction = args.Length > 4 ? int.Parse(args[3], CultureInfo.InvariantCulture) : -1;
    var stopAfter = args.Length > 4 ? int.Parse(args[4], CultureInfo.InvariantCulture) : -1;
    for (var n = first; ; n++)
    {
        store.Atomic(() =>
        {
            for (var k = 1; k <= 6; k++)
            {
                if (k == 6)
                {
                    store.SetFloat("saveActF", n + 0.5f);
                }
                else
                {
                    store.SetInt("saveAct" + k.ToString(CultureInfo.InvariantCulture), n);
                }

                if (n == stopAction && k == stopAfter)
                {
                    output.WriteLine("inside");
                    output.Flush();
                    Thread.Sleep(Timeout.Infinite);
                }
            }
        });
        output.WriteLine(n.ToString(CultureInfo.InvariantCulture));
        output.Flush();
    }
}

var start = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
for (var n = start; ; n++)
{
    store.SetInt("saveKill" + n.ToString(CultureInfo.InvariantCulture), n);
    if (n % 7 == 0)
    {
        store.SetFloat("saveKillF" + n.ToString(CultureInfo.InvariantCulture), n + 0.5f);
    }

    output.WriteLine(n.ToString(CultureInfo.InvariantCulture));
    output.Flush();
}

static string OpenReport(string path, string[] keys)
{
    try
    {
        using var backend = SqliteSaveBackend.Open(path);
        if (backend.MovedAsideTo is { } aside)
        {
            return "moved-aside " + Path.GetFileName(aside);
        }

        using var store = new SaveStore(backend);
        var values = string.Join(' ', keys.Select(k => store.GetInt(k).ToString(CultureInfo.InvariantCulture)));
        store.SetInt("saveOpenedBy", Environment.ProcessId);
        return ("opened " + values).TrimEnd();
    }
    catch (SaveInUseException)
    {
        return "in-use";
    }
    catch (SaveUnavailableException e)
    {
        return $"refused {e.Problem} {e.Where}";
    }
}

static void Check(string command, string answer)
{
    if (answer.StartsWith("error:", StringComparison.Ordinal))
    {
        throw new InvalidOperationException($"'{command}' answered '{answer}'");
    }
}
