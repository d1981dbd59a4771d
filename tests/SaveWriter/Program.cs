using System.Globalization;
using RunwayDays.Platform.Save;

// Writes saveKill<n> = n for n = 1, 2, … into the save given, reporting each write after it returned,
// until it is killed. The crash test kills it at random moments and checks every reported write.
var path = args[0];
var start = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 1;
using var store = new SaveStore(SqliteSaveBackend.Open(path));
var output = Console.Out;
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
