using System.Globalization;
using RunwayDays.Platform.Save;

// A save writer for the crash tests, killed by them with SIGKILL.
//   SaveWriter SAVE START
//     writes saveKill<n> = n for n = START, START + 1, … and reports each write after it returned.
//   SaveWriter SAVE actions START [STOP-ACTION STOP-AFTER-WRITE]
//     runs player actions n = START, …, each writing saveAct1 … saveAct5 = n and saveActF = n + 0.5 in
//     one action, and reports each action after it returned. Given a stop point, action STOP-ACTION
//     says "inside" after its STOP-AFTER-WRITE-th write and waits there to be killed.
var path = args[0];
var output = Console.Out;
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
