using RunwayDays.Game.Core.Boot;
using RunwayDays.Platform.Driver;
using RunwayDays.Platform.Save;
using RunwayDays.Platform.Screens;

namespace RunwayDays.Playthrough;

/// <summary>
/// One game run in-process, spoken to in the driver's own commands. The save lives in memory (or in a
/// SQLite file) and survives <c>relaunch</c>; the wall clock starts where it is told and moves only with
/// the frames and <c>clock</c>.
/// </summary>
public sealed class GameRun : IDisposable
{
    private readonly Func<ISaveBackend> openSave;

    private GameRun(Func<ISaveBackend> openSave, int seed, DateTime clock)
    {
        this.openSave = openSave;
        Session = new DriverSession(() =>
        {
            Backend = this.openSave();
            return GameBoot.Launch(new BootOptions { SaveBackend = Backend, Seed = seed, Clock = clock });
        });
    }

    public DriverSession Session { get; }

    /// <summary>Where the save's values are kept between launches (what a relaunch reads back).</summary>
    public ISaveBackend Backend { get; private set; } = null!;

    public GameApp App => Session.App;

    /// <summary>Starts at the title screen over a save in memory, written with the given keys first.</summary>
    public static GameRun InMemory(int seed, DateTime clock, IReadOnlyDictionary<string, int>? save = null)
    {
        var backend = new MemorySaveBackend();
        foreach (var (k, v) in save ?? new Dictionary<string, int>())
        {
            backend.WriteInt(k, v);
        }

        return new GameRun(() => backend, seed, clock);
    }

    /// <summary>Starts at the title screen over a save file, written with the given keys first; every relaunch opens the file again.</summary>
    public static GameRun OnFile(string path, int seed, DateTime clock, IReadOnlyDictionary<string, int>? save = null)
    {
        using (var first = SqliteSaveBackend.Open(path))
        {
            foreach (var (k, v) in save ?? new Dictionary<string, int>())
            {
                first.WriteInt(k, v);
            }
        }

        return new GameRun(() => SqliteSaveBackend.Open(path), seed, clock);
    }

    /// <summary>Runs one driver command and gives its answer.</summary>
    public string Do(string command) => Session.Execute(command);

    public string Screen => App.Active?.Name ?? "";

    public int Get(string key) => App.Save.GetInt(key);

    public void Dispose() => Session.Dispose();
}
